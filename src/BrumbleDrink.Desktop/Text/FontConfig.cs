using System.Runtime.InteropServices;

namespace BrumbleDrink.Desktop.Text;

/// <summary>
/// Asks the system's fontconfig library, inside the game's own process, which font files serve: the answers
/// the fc-match and fc-list programs would print, without starting a process for each question.
/// </summary>
/// <remarks>
/// Only the loading of the configuration and the font list touches the disk, and a missing or broken cache makes
/// fontconfig scan every font folder there. A call cannot be stopped the way a child program could be killed, so
/// that loading runs on a thread of its own and the questions wait for it at most <see cref="Patience"/> in all, from
/// the first one: a start that runs out of patience takes the known font paths, the loading finishes on its own
/// thread, and questions asked once it has get fontconfig's answers. Matching and listing are lookups in memory.
/// </remarks>
internal static unsafe class FontConfig
{
    /// <summary>How long, in milliseconds, the questions wait for fontconfig to load before they are answered as if there were none.</summary>
    private const long Patience = 2000;

    private const int FcResultMatch = 0;
    private const int FcMatchPattern = 0;

    /// <summary>One config for the whole game, and every call into it under this lock: old fontconfig versions do not promise that one config serves two threads at once.</summary>
    private static readonly Lock Gate = new();

    private static Thread? _loader;
    private static long _patientUntil;
    private static Library? _library;

    /// <summary>
    /// The file fontconfig's best match for <paramref name="pattern"/> names, like <c>fc-match -f %{file} PATTERN</c>;
    /// null when fontconfig is missing, not loaded in time, or names no file.
    /// </summary>
    public static string? Match(string pattern)
    {
        if (Loaded() is not { } fc)
            return null;
        var text = Marshal.StringToCoTaskMemUTF8(pattern);
        try
        {
            lock (Gate)
            {
                var wanted = fc.NameParse((byte*)text);
                if (wanted == null)
                    return null;
                try
                {
                    fc.ConfigSubstitute(fc.Config, wanted, FcMatchPattern);
                    fc.DefaultSubstitute(wanted);
                    int result;
                    var font = fc.FontMatch(fc.Config, wanted, &result);
                    if (font == null)
                        return null;
                    try
                    {
                        return FileOf(fc, font);
                    }
                    finally
                    {
                        fc.PatternDestroy(font);
                    }
                }
                finally
                {
                    fc.PatternDestroy(wanted);
                }
            }
        }
        finally
        {
            Marshal.FreeCoTaskMem(text);
        }
    }

    /// <summary>
    /// The files of every installed font that has <paramref name="codepoint"/>, like <c>fc-list :charset=HEX file</c>;
    /// empty when fontconfig is missing or not loaded in time.
    /// </summary>
    public static IReadOnlyList<string> Covering(int codepoint)
    {
        if (Loaded() is not { } fc)
            return [];
        var files = new List<string>();
        lock (Gate)
        {
            var wanted = fc.PatternCreate();
            var characters = fc.CharSetCreate();
            var objects = fc.ObjectSetCreate();
            try
            {
                fixed (byte* charset = "charset\0"u8, file = "file\0"u8)
                {
                    if (wanted == null || characters == null || objects == null || fc.CharSetAddChar(characters, (uint)codepoint) == 0
                        || fc.PatternAddCharSet(wanted, charset, characters) == 0 || fc.ObjectSetAdd(objects, file) == 0)
                        return files;
                }
                var set = fc.FontList(fc.Config, wanted, objects);
                if (set == null)
                    return files;
                try
                {
                    for (var i = 0; i < set->Count; i++)
                        if (FileOf(fc, set->Fonts[i]) is { } path)
                            files.Add(path);
                }
                finally
                {
                    fc.FontSetDestroy(set);
                }
            }
            finally
            {
                if (objects != null)
                    fc.ObjectSetDestroy(objects);
                if (characters != null)
                    fc.CharSetDestroy(characters); // the pattern holds its own reference
                if (wanted != null)
                    fc.PatternDestroy(wanted);
            }
        }
        return files;
    }

    /// <summary>The pattern's file name, copied out before fontconfig frees the pattern.</summary>
    private static string? FileOf(Library fc, void* pattern)
    {
        byte* file;
        fixed (byte* name = "file\0"u8)
            return fc.PatternGetString(pattern, name, 0, &file) == FcResultMatch && file != null ? Marshal.PtrToStringUTF8((nint)file) : null;
    }

    /// <summary>Fontconfig with its config loaded, or null when this system has none or it is still loading after <see cref="Patience"/>.</summary>
    private static Library? Loaded()
    {
        Thread loader;
        lock (Gate)
        {
            if (_loader == null)
            {
                // Windows and macOS find their fonts at known paths; fontconfig is the Unix desktops' way.
                if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
                    return null;
                _loader = new Thread(Load) { IsBackground = true, Name = "fontconfig" };
                _loader.Start();
                _patientUntil = Environment.TickCount64 + Patience;
            }
            loader = _loader;
        }
        return loader.Join((int)Math.Clamp(_patientUntil - Environment.TickCount64, 0, Patience)) ? _library : null;
    }

    private static void Load()
    {
        if (!NativeLibrary.TryLoad("libfontconfig.so.1", out var handle))
            return;
        var library = Library.Bind(handle);
        if (library?.Load() is { } loaded)
            lock (Gate)
                _library = loaded;
    }

    /// <summary>What fontconfig's FcFontList returns: <c>{ int nfont; int sfont; FcPattern **fonts; }</c>.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct FontSet
    {
        public int Count;
        public int Size;
        public void** Fonts;
    }

    /// <summary>The fontconfig calls the game makes, bound once; a library lacking any of them counts as none.</summary>
    private sealed class Library
    {
        public void* Config;
        public delegate* unmanaged<void*> InitLoadConfigAndFonts;
        public delegate* unmanaged<byte*, void*> NameParse;
        public delegate* unmanaged<void*, void*, int, int> ConfigSubstitute;
        public delegate* unmanaged<void*, void> DefaultSubstitute;
        public delegate* unmanaged<void*, void*, int*, void*> FontMatch;
        public delegate* unmanaged<void*, byte*, int, byte**, int> PatternGetString;
        public delegate* unmanaged<void*> PatternCreate;
        public delegate* unmanaged<void*, void> PatternDestroy;
        public delegate* unmanaged<void*, byte*, void*, int> PatternAddCharSet;
        public delegate* unmanaged<void*> CharSetCreate;
        public delegate* unmanaged<void*, uint, int> CharSetAddChar;
        public delegate* unmanaged<void*, void> CharSetDestroy;
        public delegate* unmanaged<void*> ObjectSetCreate;
        public delegate* unmanaged<void*, byte*, int> ObjectSetAdd;
        public delegate* unmanaged<void*, void> ObjectSetDestroy;
        public delegate* unmanaged<void*, void*, void*, FontSet*> FontList;
        public delegate* unmanaged<FontSet*, void> FontSetDestroy;

        public static Library? Bind(nint handle)
        {
            var missing = false;
            void* Export(string name)
            {
                if (NativeLibrary.TryGetExport(handle, name, out var address))
                    return (void*)address;
                missing = true;
                return null;
            }

            var library = new Library
            {
                InitLoadConfigAndFonts = (delegate* unmanaged<void*>)Export("FcInitLoadConfigAndFonts"),
                NameParse = (delegate* unmanaged<byte*, void*>)Export("FcNameParse"),
                ConfigSubstitute = (delegate* unmanaged<void*, void*, int, int>)Export("FcConfigSubstitute"),
                DefaultSubstitute = (delegate* unmanaged<void*, void>)Export("FcDefaultSubstitute"),
                FontMatch = (delegate* unmanaged<void*, void*, int*, void*>)Export("FcFontMatch"),
                PatternGetString = (delegate* unmanaged<void*, byte*, int, byte**, int>)Export("FcPatternGetString"),
                PatternCreate = (delegate* unmanaged<void*>)Export("FcPatternCreate"),
                PatternDestroy = (delegate* unmanaged<void*, void>)Export("FcPatternDestroy"),
                PatternAddCharSet = (delegate* unmanaged<void*, byte*, void*, int>)Export("FcPatternAddCharSet"),
                CharSetCreate = (delegate* unmanaged<void*>)Export("FcCharSetCreate"),
                CharSetAddChar = (delegate* unmanaged<void*, uint, int>)Export("FcCharSetAddChar"),
                CharSetDestroy = (delegate* unmanaged<void*, void>)Export("FcCharSetDestroy"),
                ObjectSetCreate = (delegate* unmanaged<void*>)Export("FcObjectSetCreate"),
                ObjectSetAdd = (delegate* unmanaged<void*, byte*, int>)Export("FcObjectSetAdd"),
                ObjectSetDestroy = (delegate* unmanaged<void*, void>)Export("FcObjectSetDestroy"),
                FontList = (delegate* unmanaged<void*, void*, void*, FontSet*>)Export("FcFontList"),
                FontSetDestroy = (delegate* unmanaged<FontSet*, void>)Export("FcFontSetDestroy"),
            };
            return missing ? null : library;
        }

        /// <summary>Loads the config and the font list (the slow part), or null when fontconfig cannot.</summary>
        public Library? Load()
        {
            Config = InitLoadConfigAndFonts();
            return Config == null ? null : this;
        }
    }
}
