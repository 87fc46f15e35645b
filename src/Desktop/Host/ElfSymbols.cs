/*
 * Looks up symbol values by walking an ELF image in memory: file header to section headers, symbol
 * table to its linked string table, then each entry to its name. The path overload only loads the
 * bytes; the span overload parses them. Table offsets read from the file are bounds-checked before
 * they are narrowed to int and used.
 */
using System.Buffers.Binary;
using System.Text;

namespace MageLegions.Desktop.Host;

/// <summary>
/// Reads the values of named symbols from the full symbol table (<c>.symtab</c>) of a 64-bit little-endian
/// ELF shared library: the offsets of its internal functions, which its export table does not list.
/// Null for a file that is not such a library, has no full symbol table, or lacks a name.
/// </summary>
public static class ElfSymbols
{
    private const uint SymbolTable = 2; // SHT_SYMTAB

    public static Dictionary<string, ulong>? Find(string path, params string[] names)
    {
        byte[] elf;
        try { elf = File.ReadAllBytes(path); }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
        return Find(elf, names);
    }

    public static Dictionary<string, ulong>? Find(ReadOnlySpan<byte> elf, params string[] names)
    {
        // "\x7fELF", 64-bit, little-endian.
        if (elf.Length < 64 || elf[0] != 0x7f || elf[1] != (byte)'E' || elf[2] != (byte)'L' || elf[3] != (byte)'F'
            || elf[4] != 2 || elf[5] != 1) return null;
        ulong sectionsAt = U64(elf, 0x28);
        int sectionSize = U16(elf, 0x3a), sectionCount = U16(elf, 0x3c);
        // At least 64 bytes per header, because the furthest field read below is 8 bytes at 0x38.
        if (sectionSize < 64 || !Fits(elf, sectionsAt, (ulong)sectionSize * (ulong)sectionCount)) return null;

        var wanted = new HashSet<string>(names);
        var found = new Dictionary<string, ulong>();
        for (int s = 0; s < sectionCount; s++)
        {
            int h = (int)sectionsAt + s * sectionSize;
            if (U32(elf, h + 4) != SymbolTable) continue;
            ulong at = U64(elf, h + 0x18), size = U64(elf, h + 0x20), entry = U64(elf, h + 0x38);
            uint link = U32(elf, h + 0x28);
            // The link field is the index of the section holding this table's names.
            if (entry < 24 || link >= sectionCount || !Fits(elf, at, size)) continue;
            int sh = (int)sectionsAt + (int)link * sectionSize;
            ulong namesAt = U64(elf, sh + 0x18), namesSize = U64(elf, sh + 0x20);
            if (!Fits(elf, namesAt, namesSize)) continue;
            var strings = elf.Slice((int)namesAt, (int)namesSize);
            // A trailing partial entry is ignored: size 50 with entry 24 reads offsets 0 and 24
            // only.
            for (ulong e = 0; e + entry <= size; e += entry)
            {
                int sym = (int)(at + e);
                uint nameAt = U32(elf, sym);
                ulong value = U64(elf, sym + 8);
                // Undefined symbols, such as imports, have value 0 and so count as missing.
                if (value == 0 || nameAt >= strings.Length) continue;
                var rest = strings[(int)nameAt..];
                int end = rest.IndexOf((byte)0);
                if (end <= 0) continue;
                var name = Encoding.ASCII.GetString(rest[..end]);
                // A name that occurs again overwrites the earlier value, so the last non-zero one
                // wins.
                if (wanted.Contains(name)) found[name] = value;
            }
        }
        // Names requested twice count once, as wanted is a set.
        return found.Count == wanted.Count ? found : null;
    }

    /// <summary>
    /// Subtracting avoids wrap-around: at 100 with size ulong.MaxValue would sum to 99 and seem to
    /// fit.
    /// </summary>
    private static bool Fits(ReadOnlySpan<byte> elf, ulong at, ulong size) => at <= (ulong)elf.Length && size <= (ulong)elf.Length - at;
    private static ushort U16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt16LittleEndian(b[at..]);
    private static uint U32(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt32LittleEndian(b[at..]);
    private static ulong U64(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt64LittleEndian(b[at..]);
}
