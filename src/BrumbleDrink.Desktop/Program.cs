using BrumbleDrink.Desktop.Text;
using BrumbleDrink.Desktop.Toolkit;

namespace BrumbleDrink.Desktop;

internal static class Program
{
    /// <summary>0: played or ran as asked; 1: could not start or a scripted step failed; 2: the command line was wrong.</summary>
    private static int Main(string[] args)
    {
        ParentConsole.Attach();
        NativeHeap.ReturnLargeBlocks();
        Options options;
        try
        {
            options = Options.Parse(args);
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }

        if (options.Help)
        {
            Console.WriteLine(Options.HelpText);
            return 0;
        }
        if (options.Version)
        {
            Console.WriteLine(GameVersion.Line);
            return 0;
        }

        try
        {
            // The toolkit behind the window; nothing else of the game names it.
            using var host = new RaylibHost(options.Verbose);
            // A font file that cannot serve is told once, by the font loader, as the system's font takes its place.
            if (options.Font is { } font)
                FontFinder.Choose(font);
            if (options.CheckFont)
                return FontCheck.Run(Console.Out, Console.Error);
            if (options.LoadFonts is { } list)
                return FontTrial.Run(File.ReadAllLines(list), host.Rasteriser, Console.Out);
            if (options.WriteIcon is { } icon)
                return IconFile.Write(icon, Console.Error);
            if (DisplayProbe.Problem() is { } problem)
            {
                Console.Error.WriteLine(problem);
                return 1;
            }
            return GameWindow.Run(host, options, Console.Out, Console.Error);
        }
        catch (BrumbleDrink.Content.ContentException e)
        {
            Console.Error.WriteLine($"cannot start: {e.Message}");
            return 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Console.Error.WriteLine($"cannot start: {e.Message}");
            return 1;
        }
        catch (Exception e)
        {
            // A player gets one line to pass on, not a trace; the game's own log has already echoed what led here.
            Console.Error.WriteLine($"Brumble Drink stopped: {e.GetType().Name}: {e.Message}");
            return 1;
        }
    }
}
