using System.Buffers.Binary;
using System.Formats.Tar;
using System.IO.Compression;
using BrumbleDrink.Tests.Desktop;

namespace BrumbleDrink.Tests.Packaging;

/// <summary>Where CI leaves the built packages: the tests of the packages themselves run only when it names that folder.</summary>
public static class PublishedPackages
{
    public const string Variable = "PUBLISHED_PACKAGES";

    public static string? Folder => Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } folder ? folder : null;

    public const string Missing = $"no built packages: set {Variable} to the folder packaging/release.sh filled (artifacts/)";

    /// <summary>A package's archive, by the name its layout gives it.</summary>
    public static string Archive(string rid) => Path.Combine(Folder!, ReleaseScript.Layout(rid).Archive);
}

public sealed class PublishedPackageFactAttribute : FactAttribute
{
    public PublishedPackageFactAttribute()
    {
        if (PublishedPackages.Folder == null)
            Skip = PublishedPackages.Missing;
    }
}

public sealed class PublishedPackageTheoryAttribute : TheoryAttribute
{
    public PublishedPackageTheoryAttribute()
    {
        if (PublishedPackages.Folder == null)
            Skip = PublishedPackages.Missing;
    }
}

/// <summary>
/// The packages as players get them. Linux's is unpacked with tar and played with no .NET anywhere on its path; the
/// Windows and macOS executables cannot run here, so their headers are read for what their systems look at.
/// </summary>
[Trait("Category", "Window")]
public sealed class PublishedPackageTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("brumble-published-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [PublishedPackageTheory]
    [InlineData("linux-x64")]
    [InlineData("win-x64")]
    [InlineData("osx-arm64")]
    [InlineData("osx-x64")]
    public void Every_archive_holds_exactly_the_files_of_its_layout_with_the_executables_runnable(string rid)
    {
        var layout = ReleaseScript.Layout(rid);

        var entries = Entries(PublishedPackages.Archive(rid)).Where(entry => !entry.Path.EndsWith('/')).ToList();

        Assert.Equal(layout.Files.Select(file => file.Path).Order(), entries.Select(entry => entry.Path).Order());
        foreach (var file in layout.Files)
            Assert.True(file.Executable == entries.Single(entry => entry.Path == file.Path).Executable,
                $"{file.Path} should{(file.Executable ? "" : " not")} be runnable");
    }

    [PublishedPackageFact]
    public void The_Windows_exe_is_a_windowed_program_that_carries_the_games_icon()
    {
        var exe = Read(PublishedPackages.Archive("win-x64"), "BrumbleDrink/BrumbleDrink.exe");

        var header = BinaryPrimitives.ReadInt32LittleEndian(exe.AsSpan(0x3c));
        Assert.Equal("PE\0\0", System.Text.Encoding.ASCII.GetString(exe, header, 4));
        var optional = header + 24;
        Assert.Equal(0x20b, BinaryPrimitives.ReadUInt16LittleEndian(exe.AsSpan(optional))); // 64-bit
        Assert.Equal(2, BinaryPrimitives.ReadUInt16LittleEndian(exe.AsSpan(optional + 68))); // the GUI subsystem: no console window
        var types = ResourceTypes(exe, header);
        Assert.Contains(3, types); // the icon's pictures
        Assert.Contains(14, types); // the icon group Explorer shows
    }

    /// <summary>
    /// What Explorer's properties and the task manager show of the game, read back from the executable's version
    /// resource and its manifest: the game's name, version and maker, not the build's assembly name or the
    /// compiler's placeholder identity.
    /// </summary>
    [PublishedPackageFact]
    public void The_Windows_exe_names_the_game_its_version_and_its_maker()
    {
        var exe = Read(PublishedPackages.Archive("win-x64"), "BrumbleDrink/BrumbleDrink.exe");
        var header = BinaryPrimitives.ReadInt32LittleEndian(exe.AsSpan(0x3c));

        var strings = new Dictionary<string, string>();
        VersionStrings(Resource(exe, header, 16), strings); // RT_VERSION
        Assert.Equal(ReleaseScript.ProjectName, strings["FileDescription"]);
        Assert.Equal(ReleaseScript.ProjectName, strings["ProductName"]);
        Assert.Equal(ReleaseScript.ProjectCompany, strings["CompanyName"]);
        Assert.Equal(ReleaseScript.ProjectVersion, strings["ProductVersion"]);
        Assert.StartsWith(ReleaseScript.ProjectVersion, strings["FileVersion"], StringComparison.Ordinal);

        var manifest = System.Xml.Linq.XDocument.Parse(System.Text.Encoding.UTF8.GetString(Resource(exe, header, 24)).TrimStart('\uFEFF')); // RT_MANIFEST
        System.Xml.Linq.XNamespace v1 = "urn:schemas-microsoft-com:asm.v1";
        var identity = manifest.Root!.Element(v1 + "assemblyIdentity")!;
        Assert.Equal(("BrumbleDrink", $"{ReleaseScript.ProjectVersion}.0"), ((string?)identity.Attribute("name"), (string?)identity.Attribute("version")));
        Assert.Equal(ReleaseScript.ProjectName, manifest.Root.Element(v1 + "description")?.Value);
        Assert.Equal("asInvoker", manifest.Descendants().Single(e => e.Name.LocalName == "requestedExecutionLevel").Attribute("level")?.Value);
    }

    [PublishedPackageTheory]
    [InlineData("osx-arm64", 0x0100000C)]
    [InlineData("osx-x64", 0x01000007)]
    public void The_macOS_executable_is_built_for_its_processor_and_signed_ad_hoc(string rid, int processor)
    {
        var executable = Read(PublishedPackages.Archive(rid), $"{ReleaseScript.ProjectName}.app/Contents/MacOS/BrumbleDrink");

        Assert.Equal(0xFEEDFACFu, BinaryPrimitives.ReadUInt32LittleEndian(executable)); // 64-bit Mach-O
        Assert.Equal(processor, BinaryPrimitives.ReadInt32LittleEndian(executable.AsSpan(4)));
        // Apple silicon runs no code without at least an ad-hoc signature; Intel Macs take it too.
        Assert.Contains(0x1d, LoadCommands(executable)); // LC_CODE_SIGNATURE
    }

    [PublishedPackageFact]
    public void The_unpacked_Linux_game_plays_a_scripted_round_in_a_window_with_no_dotnet_on_its_path()
    {
        var unpack = DesktopApp.Start("tar", ["-xzf", Path.GetFullPath(PublishedPackages.Archive("linux-x64")), "-C", _folder], null);
        Assert.True(unpack.ExitCode == 0, unpack.ToString());
        var game = Path.Combine(_folder, "BrumbleDrink", "BrumbleDrink");
        var shot = Path.Combine(_folder, "round.png");

        var version = Bare(game, "--version");
        var run = Bare(game, "--script", "type:Alice;key:Enter;type:Bob;key:Enter;press:Commencer;wait:5;press:Commencer;wait:30;key:Enter;wait:5",
            "--frames", "90", "--screenshot", shot, "--report");

        Assert.True(version.ExitCode == 0, version.ToString());
        Assert.Equal($"{ReleaseScript.ProjectName} {ReleaseScript.ProjectVersion}", version.Output.TrimEnd());
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("screen: BrExplanation2", run.Output.Split('\n').Select(line => line.Trim()));
        // Compiled to native code, the toolkit still finds the window's own character events: no mark of raylib's 16 a frame.
        Assert.Contains("typed: 8", run.Output.Split('\n').Select(line => line.Trim()));
        var image = PngImage.Read(shot);
        Assert.True(image.DistinctColours() > 200, $"the frame holds only {image.DistinctColours()} colours");
    }

    /// <summary>
    /// The unpacked game draws with the faces it carries, on a machine whose fontconfig knows no font but DejaVu; with
    /// its fonts folder gone it takes the machine's faces without a word, and plays on.
    /// </summary>
    [PublishedPackageFact]
    public void The_unpacked_Linux_game_finds_its_own_faces_and_without_them_falls_back_to_the_machine_faces_silently()
    {
        var unpack = DesktopApp.Start("tar", ["-xzf", Path.GetFullPath(PublishedPackages.Archive("linux-x64")), "-C", _folder], null);
        Assert.True(unpack.ExitCode == 0, unpack.ToString());
        var game = Path.Combine(_folder, "BrumbleDrink", "BrumbleDrink");
        var fonts = Path.Combine(_folder, "BrumbleDrink", "fonts");
        var config = Path.Combine(_folder, "fonts.conf");
        File.WriteAllText(config, $"<?xml version=\"1.0\"?><fontconfig><dir>/usr/share/fonts/truetype/dejavu</dir><cachedir>{_folder}/cache</cachedir></fontconfig>");

        var own = BareWithFonts(config, game, "--check-font");
        Directory.Delete(fonts, recursive: true);
        var fallback = BareWithFonts(config, game, "--check-font");
        var shot = Path.Combine(_folder, "fallback.png");
        var played = BareWithFonts(config, game, "--frames", "30", "--screenshot", shot);

        Assert.True(own.ExitCode == 0, own.ToString());
        Assert.Equal([$"regular: {fonts}/OpenSans-Regular.ttf", $"bold: {fonts}/OpenSans-Bold.ttf", $"display: {fonts}/LeagueSpartan-Bold.otf"],
            own.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => line[..line.IndexOf(" covers", StringComparison.Ordinal)]));
        Assert.All(fallback.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries), line => Assert.Contains("/usr/share/fonts/truetype/dejavu/", line));
        Assert.True(played.ExitCode == 0, played.ToString());
        Assert.Equal("", played.Output + played.Errors);
        Assert.True(PngImage.Read(shot).DistinctColours() > 200, "the frame without the game's faces holds no picture");
    }

    /// <summary>
    /// Runs the unpacked game on a virtual X server with an environment holding only the display and a PATH of one
    /// empty folder: no SDK, no runtime, no DOTNET_ variables, no programs at all (fontconfig is asked in-process).
    /// </summary>
    private Run Bare(string game, params string[] args) => BareWithFonts(null, game, args);

    /// <summary>As <see cref="Bare"/>, with fontconfig reading <paramref name="config"/> where one is given.</summary>
    private Run BareWithFonts(string? config, string game, params string[] args)
    {
        var path = Directory.CreateDirectory(Path.Combine(_folder, "path")).FullName;
        Assert.Empty(Directory.EnumerateFileSystemEntries(path));
        var fonts = config == null ? "" : $"FONTCONFIG_FILE=\"{config}\" ";
        return DesktopApp.OnVirtualScreen("sh", ["-c",
            $"exec env -i DISPLAY=\"$DISPLAY\" XAUTHORITY=\"$XAUTHORITY\" HOME=\"$HOME\" PATH=\"$0\" {fonts}\"$@\"", path, game, .. args]);
    }

    /// <summary>An archive's entries with whether each may be run, from the Unix modes tar and zip keep.</summary>
    private static IEnumerable<(string Path, bool Executable)> Entries(string archive)
    {
        if (archive.EndsWith(".tar.gz", StringComparison.Ordinal))
        {
            using var reader = new TarReader(new GZipStream(File.OpenRead(archive), CompressionMode.Decompress));
            var entries = new List<(string, bool)>();
            while (reader.GetNextEntry() is { } entry)
                entries.Add((entry.EntryType == TarEntryType.Directory ? entry.Name.TrimEnd('/') + "/" : entry.Name,
                    entry.Mode.HasFlag(UnixFileMode.UserExecute)));
            return entries;
        }
        using var zip = ZipFile.OpenRead(archive);
        return zip.Entries.Select(entry => (entry.FullName, (entry.ExternalAttributes >> 16 & 0b001_000_000) != 0)).ToList();
    }

    private static byte[] Read(string archive, string path)
    {
        using var zip = ZipFile.OpenRead(archive);
        using var stream = (zip.GetEntry(path) ?? throw new FileNotFoundException($"{archive} has no {path}")).Open();
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }

    /// <summary>The resource types at the root of a PE file's resource directory.</summary>
    private static List<int> ResourceTypes(byte[] exe, int header)
    {
        var (root, _) = ResourceRoot(exe, header);
        var count = BinaryPrimitives.ReadUInt16LittleEndian(exe.AsSpan(root + 12)) + BinaryPrimitives.ReadUInt16LittleEndian(exe.AsSpan(root + 14));
        return Enumerable.Range(0, count).Select(i => BinaryPrimitives.ReadInt32LittleEndian(exe.AsSpan(root + 16 + 8 * i))).ToList();
    }

    /// <summary>The bytes of the first resource of a type (its first name, in its first language).</summary>
    private static byte[] Resource(byte[] exe, int header, int type)
    {
        var (root, rvaToFile) = ResourceRoot(exe, header);
        var types = ResourceTypes(exe, header);
        Assert.Contains(type, types);
        // Type, then name, then language: each first entry points at the next level's directory (high bit set), the last at the data.
        var entry = root + 16 + 8 * types.IndexOf(type);
        var offset = BinaryPrimitives.ReadInt32LittleEndian(exe.AsSpan(entry + 4));
        while (offset < 0)
        {
            entry = root + (offset & 0x7fffffff) + 16;
            offset = BinaryPrimitives.ReadInt32LittleEndian(exe.AsSpan(entry + 4));
        }
        var (rva, size) = (BinaryPrimitives.ReadInt32LittleEndian(exe.AsSpan(root + offset)), BinaryPrimitives.ReadInt32LittleEndian(exe.AsSpan(root + offset + 4)));
        return exe.AsSpan(rvaToFile(rva), size).ToArray();
    }

    /// <summary>
    /// The text pairs of a version resource, found by walking its blocks: each is a length, a value length, a type
    /// (1: text), a key in UTF-16, then its value and its children, every part aligned to four bytes.
    /// </summary>
    private static void VersionStrings(ReadOnlySpan<byte> block, Dictionary<string, string> into)
    {
        static int Align(int at) => (at + 3) & ~3;
        var length = BinaryPrimitives.ReadUInt16LittleEndian(block);
        var valueLength = BinaryPrimitives.ReadUInt16LittleEndian(block[2..]);
        var text = BinaryPrimitives.ReadUInt16LittleEndian(block[4..]) == 1;
        var key = System.Text.Encoding.Unicode.GetString(block[6..length]);
        key = key[..key.IndexOf('\0')];
        var value = Align(6 + 2 * (key.Length + 1));
        var valueBytes = text ? 2 * valueLength : valueLength;
        if (text && valueLength > 0)
            into[key] = System.Text.Encoding.Unicode.GetString(block.Slice(value, valueBytes)).TrimEnd('\0');
        for (var child = Align(value + valueBytes); child < length; child = Align(child + BinaryPrimitives.ReadUInt16LittleEndian(block[child..])))
            VersionStrings(block[child..length], into);
    }

    /// <summary>Where a PE file's resource directory starts in the file, and how its addresses map to file offsets.</summary>
    private static (int Root, Func<int, int> RvaToFile) ResourceRoot(byte[] exe, int header)
    {
        var sections = BinaryPrimitives.ReadUInt16LittleEndian(exe.AsSpan(header + 6));
        var optionalSize = BinaryPrimitives.ReadUInt16LittleEndian(exe.AsSpan(header + 20));
        var optional = header + 24;
        var resources = BinaryPrimitives.ReadInt32LittleEndian(exe.AsSpan(optional + 112 + 2 * 8)); // data directory 2
        int? RvaToFile(int rva)
        {
            for (var i = 0; i < sections; i++)
            {
                var section = exe.AsSpan(optional + optionalSize + 40 * i, 40);
                var (size, address, raw) = (BinaryPrimitives.ReadInt32LittleEndian(section[8..]),
                    BinaryPrimitives.ReadInt32LittleEndian(section[12..]), BinaryPrimitives.ReadInt32LittleEndian(section[20..]));
                if (rva >= address && rva < address + size)
                    return rva - address + raw;
            }
            return null;
        }
        var root = RvaToFile(resources) ?? throw new Xunit.Sdk.XunitException("the exe has no resources");
        return (root, rva => RvaToFile(rva) ?? throw new Xunit.Sdk.XunitException($"no section of the exe holds the address {rva:x}"));
    }

    private static List<int> LoadCommands(byte[] macho)
    {
        var count = BinaryPrimitives.ReadInt32LittleEndian(macho.AsSpan(16));
        var commands = new List<int>();
        for (int i = 0, at = 32; i < count; i++)
        {
            commands.Add(BinaryPrimitives.ReadInt32LittleEndian(macho.AsSpan(at)));
            at += BinaryPrimitives.ReadInt32LittleEndian(macho.AsSpan(at + 4));
        }
        return commands;
    }
}
