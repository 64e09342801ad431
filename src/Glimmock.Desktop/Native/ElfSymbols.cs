using System.Buffers.Binary;
using System.Text;

namespace Glimmock.Desktop.Native;

/// <summary>
/// Reads function addresses from the full symbol table (<c>.symtab</c>) of a 64-bit little-endian ELF shared
/// library, the table that holds the library's internal functions as well as its exported ones.
/// </summary>
internal static class ElfSymbols
{
    private const uint SymbolTableSection = 2;
    private const int FunctionType = 2;

    /// <summary>The addresses (relative to the library's load address) of the named functions that the file
    /// defines; names it lacks are left out. A file that is not such a library gives an empty answer.</summary>
    public static Dictionary<string, ulong> Find(string path, params string[] names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        byte[] elf;
        try
        {
            elf = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return found;
        }
        // "\x7FELF", 64-bit, little-endian.
        if (elf.Length < 64 || elf[0] != 0x7F || elf[1] != (byte)'E' || elf[2] != (byte)'L' || elf[3] != (byte)'F' || elf[4] != 2 || elf[5] != 1)
            return found;
        var span = elf.AsSpan();
        var sectionsAt = BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
        int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3A..]);
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        if (sectionSize < 64 || sectionsAt + (ulong)(sectionSize * sectionCount) > (ulong)elf.Length)
            return found;
        var wanted = new HashSet<string>(names, StringComparer.Ordinal);
        for (var s = 0; s < sectionCount; s++)
        {
            var header = span.Slice((int)sectionsAt + s * sectionSize, sectionSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTableSection)
                continue;
            var tableAt = BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]);
            var tableSize = BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]);
            var link = (int)BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
            var entrySize = BinaryPrimitives.ReadUInt64LittleEndian(header[0x38..]);
            if (link >= sectionCount || entrySize < 24 || tableAt + tableSize > (ulong)elf.Length)
                return found;
            var names0 = span.Slice((int)sectionsAt + link * sectionSize, sectionSize);
            var stringsAt = BinaryPrimitives.ReadUInt64LittleEndian(names0[0x18..]);
            var stringsSize = BinaryPrimitives.ReadUInt64LittleEndian(names0[0x20..]);
            if (stringsAt + stringsSize > (ulong)elf.Length)
                return found;
            var strings = span.Slice((int)stringsAt, (int)stringsSize);
            for (var at = tableAt; at + entrySize <= tableAt + tableSize; at += entrySize)
            {
                var symbol = span.Slice((int)at, (int)entrySize);
                var value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                if ((symbol[4] & 0xF) != FunctionType || value == 0)
                    continue;
                var nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                if (nameAt >= strings.Length)
                    continue;
                var rest = strings[nameAt..];
                var end = rest.IndexOf((byte)0);
                var name = Encoding.ASCII.GetString(end < 0 ? rest : rest[..end]);
                if (wanted.Contains(name))
                    found[name] = value;
            }
        }
        return found;
    }
}
