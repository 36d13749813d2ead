using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

// The yardstick for the game's own costs: a bare Raylib-cs window that loads the same font with a
// comparable character set and fills and draws one screen of wrapped text, for a fixed number of frames.
//   Baseline [FRAMES] [FONT] [WIDTHxHEIGHT] [--wait]
// At the game's own size (540x960 when none is given). With --wait it draws a frame only when an event
// comes, as an idle game waits for its players, instead of drawing 60 frames a second.
var frames = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 600;
var fontPath = args.Length > 1 ? args[1] : "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
var (width, height) = args.Length > 2 && args[2].Split('x') is [var w, var h] ? (int.Parse(w), int.Parse(h)) : (540, 960);
var waiting = args.Contains("--wait");

const string Text = "Vous rencontrez la fée du ménage\n\nLes gens qui changent leurs draps moins d'une fois par mois perdent 2 vies";

Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(width, height, "Baseline");
Raylib.SetTargetFPS(60);
if (waiting)
    Raylib.EnableEventWaiting();

var codepoints = Enumerable.Range(32, 95).Concat(Enumerable.Range(0xA0, 0x60)).Concat([0x152, 0x153, 0x2019, 0x201C, 0x201D, 0x2026, 0x20AC]).ToArray();
var font = Raylib.LoadFontEx(fontPath, 72, codepoints, codepoints.Length);
Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);

var words = Text.Split(' ');
for (var frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(14, 26, 69, 255));
    // Greedy word wrap at a fixed width, measured every frame like a naive renderer would.
    var y = 200f;
    var line = "";
    foreach (var word in words)
    {
        var candidate = line.Length == 0 ? word : line + " " + word;
        if (Raylib.MeasureTextEx(font, candidate, 40, 1).X > 460 || word.Contains('\n'))
        {
            Raylib.DrawTextEx(font, line, new Vector2(40, y), 40, 1, Color.White);
            y += 48;
            line = word.Replace("\n", "");
        }
        else
        {
            line = candidate;
        }
    }
    Raylib.DrawTextEx(font, line, new Vector2(40, y), 40, 1, Color.White);
    Raylib.EndDrawing();
    if (frame == 0)
        Console.WriteLine($"first-frame-ms: {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0}");
}

Raylib.UnloadFont(font);
Raylib.CloseWindow();
