/*
 * Looks up function addresses by reading an ELF file's bytes directly, without loading the
 * library. Find checks the file header, walks the section headers for symbol tables, follows each
 * table's link to the section that holds its names, and keeps the function symbols whose names
 * were asked for. A header that fails the checks gives an empty dictionary and a table that fails
 * them is passed over, but a file that cannot be read throws from ReadAllBytes.
 */
using System.Buffers.Binary;

namespace CardTable.Host.Desktop;

/// <summary>
/// Reads the addresses of functions from the full symbol table of a 64-bit little-endian ELF
/// library, including those it keeps local and does not export.
/// </summary>
internal static class ElfSymbols
{
    /// <summary>
    /// Section type of the full symbol table. The dynamic table of exported symbols has another
    /// type and is not read, so a library stripped of its full table yields no addresses.
    /// </summary>
    private const int SymbolTableSection = 2;
    private const int FunctionType = 2;

    /// <summary>The link-time address of each named function found; names the table lacks are left out.</summary>
    public static Dictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>();
        byte[] file = File.ReadAllBytes(path);
        // An ELF64 header is 64 bytes long, so this length check keeps the header reads below in
        // bounds. Bytes 4 and 5 select the 64-bit class and little-endian order that every later
        // read relies on.
        if (file.Length < 64 || file[0] != 0x7F || file[1] != (byte)'E' || file[2] != (byte)'L' || file[3] != (byte)'F'
            || file[4] != 2 || file[5] != 1)
        {
            return found;
        }
        ReadOnlySpan<byte> data = file;
        long sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(data[0x28..]);
        int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(data[0x3A..]);
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(data[0x3C..]);
        // The whole section header table must fit: 30 headers of 64 bytes at offset 10000 need a
        // file of at least 11920 bytes.
        if (sectionSize < 64 || sectionsAt <= 0 || sectionsAt + (long)sectionSize * sectionCount > file.Length)
        {
            return found;
        }
        var wanted = new HashSet<string>(names);
        for (int s = 0; s < sectionCount; s++)
        {
            ReadOnlySpan<byte> header = data.Slice((int)(sectionsAt + (long)s * sectionSize), sectionSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTableSection)
            {
                continue;
            }
            long symbolsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(header[24..]);
            long symbolsSize = (long)BinaryPrimitives.ReadUInt64LittleEndian(header[32..]);
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(header[40..]);
            long entrySize = (long)BinaryPrimitives.ReadUInt64LittleEndian(header[56..]);
            if (entrySize < 24 || link >= sectionCount || symbolsAt + symbolsSize > file.Length)
            {
                continue;
            }
            // A symbol table's link field is the index of the section that holds its names.
            ReadOnlySpan<byte> strings = data.Slice((int)(sectionsAt + (long)link * sectionSize), sectionSize);
            long stringsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(strings[24..]);
            long stringsSize = (long)BinaryPrimitives.ReadUInt64LittleEndian(strings[32..]);
            if (stringsAt + stringsSize > file.Length)
            {
                continue;
            }
            ReadOnlySpan<byte> table = data.Slice((int)stringsAt, (int)stringsSize);
            // Steps by the file's own entry size and leaves a partial last entry unread: with
            // 24-byte entries in 60 bytes, only offsets 0 and 24 are visited.
            for (long at = symbolsAt; at + entrySize <= symbolsAt + symbolsSize; at += entrySize)
            {
                ReadOnlySpan<byte> symbol = data.Slice((int)at, (int)entrySize);
                ulong value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                // The low four bits hold the type and the high four the binding, so local (0x02)
                // and global (0x12) functions both pass. Undefined symbols have the value 0 and no
                // address to give.
                if ((symbol[4] & 0xF) != FunctionType || value == 0)
                {
                    continue;
                }
                int nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                if (nameAt >= table.Length)
                {
                    continue;
                }
                ReadOnlySpan<byte> rest = table[nameAt..];
                int end = rest.IndexOf((byte)0);
                string name = System.Text.Encoding.ASCII.GetString(end < 0 ? rest : rest[..end]);
                if (wanted.Contains(name))
                {
                    // When several symbols share a name, the last one read wins.
                    found[name] = value;
                }
            }
        }
        return found;
    }
}
