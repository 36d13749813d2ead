using System.Runtime.InteropServices;

namespace BrumbleDrink.Desktop.Text;

/// <summary>
/// A font file read into native memory, given back as soon as its glyphs are rasterised. Read into an array,
/// each file (hundreds of kilobytes) would lie in the managed large-object heap, which only a full collection
/// frees: the start reads several, and the process would keep them all.
/// </summary>
internal sealed unsafe class FontBytes : IDisposable
{
    private FontBytes(byte* data, int length)
    {
        Data = data;
        Length = length;
    }

    public byte* Data { get; private set; }

    public int Length { get; }

    public ReadOnlySpan<byte> Span => new(Data, Length);

    /// <summary>Reads the whole file; throws as <see cref="File.ReadAllBytes"/> does.</summary>
    public static FontBytes Read(string path)
    {
        using var handle = File.OpenHandle(path);
        var length = RandomAccess.GetLength(handle);
        if (length > int.MaxValue)
            throw new IOException($"{path} is too large for a font");
        var data = (byte*)NativeMemory.Alloc((nuint)Math.Max(1, length));
        var bytes = new FontBytes(data, (int)length);
        try
        {
            for (var at = 0; at < bytes.Length;)
            {
                var read = RandomAccess.Read(handle, new Span<byte>(data + at, bytes.Length - at), at);
                if (read == 0)
                    throw new IOException($"{path} ended while it was read");
                at += read;
            }
            return bytes;
        }
        catch
        {
            bytes.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        NativeMemory.Free(Data);
        Data = null;
    }
}
