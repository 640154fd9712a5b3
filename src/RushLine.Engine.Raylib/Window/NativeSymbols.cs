/*
 * Finds functions that raylib does not export by combining two sources: the symbol values stored
 * in the library file and the address where one exported function really sits in memory. Find
 * takes the file's path from LoadedPath, has Read collect the values, and works out the load base
 * that turns each value into an address. The result is all or nothing: one missing name, or a file
 * that cannot be read, gives null.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace RushLine.Engine.Raylib.Window;

/// <summary>
/// Addresses of functions inside the loaded raylib library that it does not export (its windowing layer is
/// built in), read from the library file's ELF symbol table and placed by an exported function's address.
/// Linux only; null wherever that does not work, and the caller falls back to what raylib exports.
/// </summary>
static class NativeSymbols
{
    /// <summary>
    /// Section type 2 is the full symbol table, which also lists functions that are not exported; a
    /// library stripped of it yields no values, so Find returns null.
    /// </summary>
    const int SymbolTable = 2, SymbolSize = 24, SectionHeaderSize = 64;

    /// <summary>The addresses of <paramref name="names"/> in the loaded library named <paramref name="fileName"/>, or null.</summary>
    public static Dictionary<string, nint>? Find(string fileName, string exported, params string[] names)
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            if (LoadedPath(fileName) is not { } path) return null;
            var values = Read(path, [exported, .. names]);
            if (!values.TryGetValue(exported, out ulong exportedValue)) return null;
            // Loading a path that is already mapped returns a handle to that same copy, so the
            // export's address belongs to the library in use.
            var handle = NativeLibrary.Load(path);
            if (!NativeLibrary.TryGetExport(handle, exported, out nint address)) return null;
            // With an exported value of 0x1000 found at 0x7f0000001000, the base is
            // 0x7f0000000000, and a symbol of value 0x2500 lies at 0x7f0000002500.
            nint loadBase = address - (nint)exportedValue;
            var found = new Dictionary<string, nint>();
            foreach (var name in names)
            {
                if (!values.TryGetValue(name, out ulong value) || value == 0) return null;
                found[name] = loadBase + (nint)value;
            }
            return found;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or BadImageFormatException or DllNotFoundException or ArgumentOutOfRangeException)
        {
            return null;
        }
    }

    static string? LoadedPath(string fileName)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            // The path is the last column of a maps line, so it starts at the first slash;
            // anonymous mappings have none.
            int slash = line.IndexOf('/');
            if (slash >= 0 && line.EndsWith("/" + fileName, StringComparison.Ordinal)) return line[slash..];
        }
        return null;
    }

    static Dictionary<string, ulong> Read(string path, string[] wanted)
    {
        var elf = File.ReadAllBytes(path);
        var result = new Dictionary<string, ulong>();
        // 64-bit little-endian ELF only.
        if (elf.Length < 64 || elf[0] != 0x7f || elf[1] != (byte)'E' || elf[4] != 2 || elf[5] != 1) return result;
        var span = elf.AsSpan();
        long sectionHeaders = (long)BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        for (int s = 0; s < sectionCount; s++)
        {
            // A header outside the file makes Slice throw ArgumentOutOfRangeException, which Find
            // turns into null.
            var header = span.Slice((int)(sectionHeaders + s * SectionHeaderSize), SectionHeaderSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTable) continue;
            int offset = (int)BinaryPrimitives.ReadUInt64LittleEndian(header[24..]);
            int size = (int)BinaryPrimitives.ReadUInt64LittleEndian(header[32..]);
            // The link field is the index of the section holding this table's names.
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(header[40..]);
            var names = span.Slice((int)(sectionHeaders + link * SectionHeaderSize), SectionHeaderSize);
            int namesOffset = (int)BinaryPrimitives.ReadUInt64LittleEndian(names[24..]);
            for (int at = offset; at + SymbolSize <= offset + size; at += SymbolSize)
            {
                var symbol = span.Slice(at, SymbolSize);
                int nameAt = namesOffset + (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                int end = span[nameAt..].IndexOf((byte)0);
                var name = System.Text.Encoding.ASCII.GetString(span.Slice(nameAt, end));
                // If a wanted name occurs more than once, the last value read wins.
                if (Array.IndexOf(wanted, name) >= 0) result[name] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
            }
        }
        return result;
    }
}
