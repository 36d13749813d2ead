using System.Buffers.Binary;
using System.Text;
using Raylib_cs;

namespace BrumbleDrink.Desktop.Toolkit;

/// <summary>
/// Writes the game's icon as the file each system's packages expect: a PNG for Linux menus, an ICO for the Windows
/// executable, an ICNS for the macOS bundle. Every size is drawn afresh from the game's own icon, never scaled up.
/// </summary>
internal static unsafe class IconFile
{
    /// <summary>The sizes an ICO holds: the small ones for lists and the title bar, 256 for large icon views.</summary>
    private static readonly int[] IcoSizes = [16, 24, 32, 48, 64, 256];

    /// <summary>The PNG-coded entries of an ICNS, from the 16-pixel list icon up to the 1024-pixel Retina icon.</summary>
    private static readonly (string Type, int Size)[] IcnsEntries =
    [
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024),
    ];

    /// <summary>The size of a lone PNG icon: what menus and launchers pick for a large icon.</summary>
    private const int PngSize = 256;

    /// <summary>Writes the icon in the format the file's extension names; returns the exit code.</summary>
    public static int Write(string path, TextWriter errors)
    {
        byte[]? bytes = Path.GetExtension(path).ToLowerInvariant() switch
        {
            ".png" => Png(PngSize),
            ".ico" => Ico(),
            ".icns" => Icns(),
            _ => null,
        };
        if (bytes == null)
        {
            errors.WriteLine($"cannot write the icon to '{path}': name a .png, .ico or .icns file");
            return 2;
        }
        if (Path.GetDirectoryName(Path.GetFullPath(path)) is { } folder)
            Directory.CreateDirectory(folder);
        File.WriteAllBytes(path, bytes);
        return 0;
    }

    /// <summary>The icon as a PNG, drawn at its own size: the monogram smooths its edges for every size.</summary>
    public static byte[] Png(int size)
    {
        var image = WindowIcon.Draw(size);
        try
        {
            var length = 0;
            fixed (byte* type = ".png\0"u8)
            {
                var data = Raylib.ExportImageToMemory(image, (sbyte*)type, &length);
                if (data == null)
                    throw new IOException("the icon could not be coded as PNG");
                try
                {
                    return new ReadOnlySpan<byte>(data, length).ToArray();
                }
                finally
                {
                    Raylib.MemFree(data);
                }
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>An ICO whose entries are PNG-coded, as Windows has read them since Vista.</summary>
    private static byte[] Ico()
    {
        var pngs = IcoSizes.Select(Png).ToArray();
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write((ushort)0); // reserved
        writer.Write((ushort)1); // an icon, not a cursor
        writer.Write((ushort)pngs.Length);
        var offset = 6 + 16 * pngs.Length;
        for (var i = 0; i < pngs.Length; i++)
        {
            var size = IcoSizes[i];
            writer.Write((byte)(size >= 256 ? 0 : size)); // 0 stands for 256
            writer.Write((byte)(size >= 256 ? 0 : size));
            writer.Write((byte)0); // no palette
            writer.Write((byte)0);
            writer.Write((ushort)1); // colour planes
            writer.Write((ushort)32); // bits per pixel
            writer.Write(pngs[i].Length);
            writer.Write(offset);
            offset += pngs[i].Length;
        }
        foreach (var png in pngs)
            writer.Write(png);
        writer.Flush();
        return file.ToArray();
    }

    /// <summary>An ICNS: a big-endian header, then one typed, sized entry per icon.</summary>
    private static byte[] Icns()
    {
        var entries = IcnsEntries.Select(entry => (entry.Type, Png: Png(entry.Size))).ToArray();
        var length = 8 + entries.Sum(entry => 8 + entry.Png.Length);
        var file = new byte[length];
        var at = 0;
        void Tag(string type, int size)
        {
            Encoding.ASCII.GetBytes(type, file.AsSpan(at, 4));
            BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(at + 4, 4), size);
            at += 8;
        }
        Tag("icns", length);
        foreach (var (type, png) in entries)
        {
            Tag(type, 8 + png.Length);
            png.CopyTo(file, at);
            at += png.Length;
        }
        return file;
    }
}
