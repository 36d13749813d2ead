using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;
using Raylib_cs;

namespace BrumbleDrink.Desktop.Toolkit;

/// <summary>
/// Functions and variables of the GLFW and miniaudio that raylib's library carries inside it. The library exports
/// only raylib's own functions, but its Linux and macOS builds keep their full symbol table, which names the bundled
/// ones too: an address there, moved by as much as the loader moved one of raylib's exports, is where it lives in the
/// running process. The Windows build keeps no such table, so there (and for a library stripped of it) nothing is found.
/// </summary>
internal static unsafe class LibrarySymbols
{
    /// <summary>An exported function of raylib's, whose loaded address tells how far the loader moved the library.</summary>
    private const string Anchor = "GetCharPressed";

    /// <summary>The loaded addresses of <paramref name="names"/> in raylib's library, in their order; 0 for any not found.</summary>
    public static nint[] Find(params string[] names)
    {
        var found = new nint[names.Length];
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()) || !Environment.Is64BitProcess)
            return found;
        try
        {
            var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
            var anchor = NativeLibrary.GetExport(library, Anchor);
            if (Loader.FileOf(anchor) is not { } path)
                return found;
            var values = Read(path, [Anchor, .. names]);
            if (values[0] == 0)
                return found;
            var moved = anchor - (nint)values[0];
            for (var i = 0; i < names.Length; i++)
                found[i] = values[i + 1] == 0 ? 0 : moved + (nint)values[i + 1];
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or IOException or UnauthorizedAccessException
            or ArgumentException or InvalidDataException)
        {
            Array.Clear(found);
        }
        return found;
    }

    /// <summary>The values the symbol table of the library at <paramref name="path"/> gives <paramref name="names"/>; 0 for any it lacks.</summary>
    public static ulong[] Read(string path, string[] names)
    {
        using var file = File.OpenHandle(path);
        var header = new byte[64];
        ReadAt(file, 0, header);
        var magic = BinaryPrimitives.ReadUInt32LittleEndian(header);
        var values = new ulong[names.Length];
        if (magic == ElfMagic)
            Elf(file, header, names, values);
        else if (magic == MachMagic)
            Mach(file, header, names, values);
        return values;
    }

    private const uint ElfMagic = 0x464C457F; // "\x7FELF"
    private const uint MachMagic = 0xFEEDFACF; // a 64-bit Mach-O file, little-endian

    /// <summary>An ELF file's SHT_SYMTAB section, read through the string table it links to.</summary>
    private static void Elf(SafeFileHandle file, byte[] header, string[] names, ulong[] values)
    {
        if (header[4] != 2 || header[5] != 1)
            return; // only 64-bit little-endian files
        var sections = (long)BinaryPrimitives.ReadUInt64LittleEndian(header.AsSpan(0x28));
        var sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3A));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3C));
        var table = new byte[sectionSize * count];
        ReadAt(file, sections, table);
        for (var i = 0; i < count; i++)
        {
            var section = table.AsSpan(i * sectionSize, sectionSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != 2) // SHT_SYMTAB
                continue;
            var link = BinaryPrimitives.ReadUInt32LittleEndian(section[40..]);
            var strings = Bytes(file, table.AsSpan((int)link * sectionSize, sectionSize));
            var symbols = Bytes(file, section);
            for (var at = 0; at + 24 <= symbols.Length; at += 24)
            {
                var symbol = symbols.AsSpan(at, 24);
                var kind = symbol[4] & 0xF;
                // A function or a variable that the library defines (a section index of 0 is a symbol it takes from elsewhere).
                if (kind is not (1 or 2) || BinaryPrimitives.ReadUInt16LittleEndian(symbol[6..]) == 0)
                    continue;
                Match(strings, (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol), BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]), "", names, values);
            }
        }
    }

    /// <summary>The bytes a section header points at.</summary>
    private static byte[] Bytes(SafeFileHandle file, ReadOnlySpan<byte> section)
    {
        var bytes = new byte[checked((int)BinaryPrimitives.ReadUInt64LittleEndian(section[32..]))];
        ReadAt(file, (long)BinaryPrimitives.ReadUInt64LittleEndian(section[24..]), bytes);
        return bytes;
    }

    /// <summary>A Mach-O file's LC_SYMTAB: its C names start with an underscore.</summary>
    private static void Mach(SafeFileHandle file, byte[] header, string[] names, ulong[] values)
    {
        var commandCount = BinaryPrimitives.ReadUInt32LittleEndian(header.AsSpan(16));
        var commands = new byte[BinaryPrimitives.ReadUInt32LittleEndian(header.AsSpan(20))];
        ReadAt(file, 32, commands);
        for (int i = 0, at = 0; i < commandCount && at + 8 <= commands.Length; i++)
        {
            var command = commands.AsSpan(at);
            var size = (int)BinaryPrimitives.ReadUInt32LittleEndian(command[4..]);
            if (BinaryPrimitives.ReadUInt32LittleEndian(command) == 2) // LC_SYMTAB
            {
                var symbols = new byte[checked(16 * (int)BinaryPrimitives.ReadUInt32LittleEndian(command[12..]))];
                ReadAt(file, BinaryPrimitives.ReadUInt32LittleEndian(command[8..]), symbols);
                var strings = new byte[BinaryPrimitives.ReadUInt32LittleEndian(command[20..])];
                ReadAt(file, BinaryPrimitives.ReadUInt32LittleEndian(command[16..]), strings);
                for (var s = 0; s + 16 <= symbols.Length; s += 16)
                {
                    var symbol = symbols.AsSpan(s, 16);
                    // Defined in a section, and no debugger's entry.
                    if ((symbol[4] & 0xE0) != 0 || (symbol[4] & 0x0E) != 0x0E)
                        continue;
                    Match(strings, (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol), BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]), "_", names, values);
                }
            }
            if (size <= 0)
                break;
            at += size;
        }
    }

    private static void Match(byte[] strings, int at, ulong value, string prefix, string[] names, ulong[] values)
    {
        if (at <= 0 || at >= strings.Length)
            return;
        var end = Array.IndexOf(strings, (byte)0, at);
        var name = strings.AsSpan(at, (end < 0 ? strings.Length : end) - at);
        if (!name.StartsWith(Encoding.ASCII.GetBytes(prefix)))
            return;
        name = name[prefix.Length..];
        for (var i = 0; i < names.Length; i++)
            if (values[i] == 0 && name.Length == names[i].Length && Encoding.ASCII.GetString(name) == names[i])
                values[i] = value;
    }

    private static void ReadAt(SafeFileHandle file, long offset, byte[] into)
    {
        if (RandomAccess.Read(file, into, offset) != into.Length)
            throw new InvalidDataException("the library ends before its symbol table does");
    }

    /// <summary>The dynamic loader's own answer to which file holds an address.</summary>
    private static class Loader
    {
        [StructLayout(LayoutKind.Sequential)]
        private struct Info
        {
            public byte* FileName;
            public nint FileBase;
            public byte* SymbolName;
            public nint SymbolAddress;
        }

        public static string? FileOf(nint address)
        {
            var library = OperatingSystem.IsMacOS() ? "/usr/lib/libSystem.B.dylib" : "libdl.so.2";
            if (!NativeLibrary.TryLoad(library, out var handle) || !NativeLibrary.TryGetExport(handle, "dladdr", out var dladdr))
                return null;
            Info info;
            if (((delegate* unmanaged<nint, Info*, int>)dladdr)(address, &info) == 0 || info.FileName == null)
                return null;
            return Marshal.PtrToStringUTF8((nint)info.FileName);
        }
    }
}
