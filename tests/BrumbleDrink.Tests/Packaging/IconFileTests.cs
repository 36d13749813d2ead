using System.Buffers.Binary;
using System.Text;
using BrumbleDrink.Tests.Desktop;

namespace BrumbleDrink.Tests.Packaging;

/// <summary>
/// The icon files the packages carry, written by the game itself: Windows and macOS read them only on their own
/// systems, so their containers are taken apart here, entry by entry, down to each picture's size.
/// </summary>
public sealed class IconFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("brumble-icon-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_png_icon_is_a_256_pixel_lettered_monogram_on_a_disc_with_transparent_corners()
    {
        var icon = PngImage.Read(Write("brumble-drink.png"));

        Assert.Equal((256, 256), (icon.Width, icon.Height));
        Assert.Equal((byte)0, icon[0, 0].R); // transparent black outside the disc
        AssertMonogram(icon);
        Assert.True(icon.DistinctColours() > 20, "the edges should be smoothed, not stepped");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(5)]
    public void Every_size_of_the_ico_shows_the_monogram_its_own_size_drew(int entry)
    {
        var file = File.ReadAllBytes(Write("BrumbleDrink.ico"));
        var at = 6 + 16 * entry;
        var (length, offset) = (BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(at + 8)), BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(at + 12)));
        var path = Path.Combine(_folder, $"entry-{entry}.png");
        File.WriteAllBytes(path, file.AsSpan(offset, length).ToArray());

        AssertMonogram(PngImage.Read(path));
    }

    /// <summary>The letter's stem is pale, its upper counter and the disc around it dark: a lettered B, not a blob.</summary>
    private static void AssertMonogram(PngImage icon)
    {
        // The icon is laid out on a 64-unit grid: the stem stands at 17 to 27 across, the upper counter at 27 to 36.
        (byte R, byte G, byte B) At(float x, float y) => icon[(int)(x * icon.Width / 64), (int)(y * icon.Height / 64)];
        bool Pale((byte R, byte G, byte B) c) => c.R > 200 && c.G > 190 && c.B > 170;
        Assert.True(Pale(At(22, 34)), $"the stem is {At(22, 34)}, not the pale letter ({icon.Width} pixels)");
        Assert.False(Pale(At(31, 22)), $"the upper counter is {At(31, 22)}: the B lost its hole ({icon.Width} pixels)");
        Assert.False(Pale(At(11, 32)), $"the disc left of the letter is {At(11, 32)} ({icon.Width} pixels)");
    }

    [Fact]
    public void The_ico_lists_every_size_from_16_to_256_each_entry_a_png_of_that_size()
    {
        var file = File.ReadAllBytes(Write("BrumbleDrink.ico"));

        // An ICO opens with three little-endian 16-bit fields: a reserved zero, 1 for icons, and
        // the number of entries.
        Assert.Equal(0, BinaryPrimitives.ReadUInt16LittleEndian(file));
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(2)));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(4));
        var sizes = new List<int>();
        // Where the next picture must begin. The first follows the 6-byte header and the 16-byte
        // entries, so six entries put it at 102.
        var end = 6 + 16 * count;
        for (var i = 0; i < count; i++)
        {
            var entry = file.AsSpan(6 + 16 * i, 16);
            // The width is one byte and cannot hold 256, which the format writes as 0.
            var size = entry[0] == 0 ? 256 : entry[0];
            var length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            var offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            Assert.Equal(end, offset); // entries follow one another, nothing between or overlapping
            end += length;
            Assert.Equal((size, size), Picture(file.AsSpan(offset, length)));
            sizes.Add(size);
        }
        // The last picture must end the file, with no bytes left over.
        Assert.Equal(file.Length, end);
        Assert.Equal([16, 24, 32, 48, 64, 256], sizes);
    }

    [Fact]
    public void The_icns_walks_from_its_header_to_its_end_through_one_png_entry_per_size()
    {
        var file = File.ReadAllBytes(Write("BrumbleDrink.icns"));

        Assert.Equal("icns", Encoding.ASCII.GetString(file, 0, 4));
        Assert.Equal(file.Length, BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(4)));
        var sizes = new Dictionary<string, int>();
        for (var at = 8; at < file.Length;)
        {
            var type = Encoding.ASCII.GetString(file, at, 4);
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at + 4));
            var (width, height) = Picture(file.AsSpan(at + 8, length - 8));
            Assert.Equal(width, height);
            sizes[type] = width;
            at += length;
            Assert.InRange(at, 8, file.Length);
        }
        // The types macOS reads as PNG pictures, each at its own size.
        Assert.Equal(new Dictionary<string, int>
        {
            ["icp4"] = 16,
            ["icp5"] = 32,
            ["icp6"] = 64,
            ["ic07"] = 128,
            ["ic08"] = 256,
            ["ic09"] = 512,
            ["ic10"] = 1024,
        }, sizes);
    }

    [Fact]
    public void An_icon_file_of_another_kind_is_refused_with_one_line_and_exit_code_2()
    {
        // The target sits directly in the existing folder, so a missing directory cannot be why no
        // file appears.
        var run = DesktopApp.WithoutDisplay("--write-icon", Path.Combine(_folder, "icon.bmp"));

        Assert.Equal(2, run.ExitCode);
        // The closing newline is trimmed first, or the split would yield a second, empty line.
        Assert.Single(run.Errors.TrimEnd('\n').Split('\n'));
        Assert.False(File.Exists(Path.Combine(_folder, "icon.bmp")));
    }

    private string Write(string name)
    {
        // Nothing here creates "nested", so the game has to make the missing folder itself.
        var path = Path.Combine(_folder, "nested", name);
        var run = DesktopApp.WithoutDisplay("--write-icon", path);
        Assert.True(run.ExitCode == 0, run.ToString());
        return path;
    }

    /// <summary>The size of a PNG held inside a container, read back whole.</summary>
    private (int Width, int Height) Picture(ReadOnlySpan<byte> png)
    {
        // A fresh name for each picture keeps the entries of one container from overwriting each
        // other.
        var path = Path.Combine(_folder, $"entry-{Guid.NewGuid():N}.png");
        File.WriteAllBytes(path, png.ToArray());
        var image = PngImage.Read(path);
        return (image.Width, image.Height);
    }
}
