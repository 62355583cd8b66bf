using System.Text;

namespace Spades.Desktop.Host;

/// <summary>
/// Reads the full symbol table of an ELF64 shared library (not only its exports), so a function the
/// library keeps to itself can still be found: its address is the library's load base plus the value here.
/// </summary>
public static class ElfSymbols
{
    private const uint SymbolTable = 2; // SHT_SYMTAB
    private const int FunctionType = 2; // STT_FUNC

    /// <summary>The values of the named function symbols that the file holds; absent names are left out.</summary>
    public static Dictionary<string, ulong> Functions(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>();
        byte[] elf;
        try { elf = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return found; }
        if (elf.Length < 64 || elf[0] != 0x7F || elf[1] != 'E' || elf[2] != 'L' || elf[3] != 'F' || elf[4] != 2 || elf[5] != 1)
            return found;

        ulong sectionsAt = BitConverter.ToUInt64(elf, 0x28);
        int sectionSize = BitConverter.ToUInt16(elf, 0x3A);
        int sectionCount = BitConverter.ToUInt16(elf, 0x3C);
        for (int i = 0; i < sectionCount; i++)
        {
            long header = (long)sectionsAt + (long)i * sectionSize;
            if (header + 64 > elf.Length || BitConverter.ToUInt32(elf, (int)header + 4) != SymbolTable) continue;
            long symbolsAt = (long)BitConverter.ToUInt64(elf, (int)header + 0x18);
            long symbolsSize = (long)BitConverter.ToUInt64(elf, (int)header + 0x20);
            int stringsIndex = (int)BitConverter.ToUInt32(elf, (int)header + 0x28);
            long stringsHeader = (long)sectionsAt + (long)stringsIndex * sectionSize;
            if (stringsHeader + 64 > elf.Length) continue;
            long stringsAt = (long)BitConverter.ToUInt64(elf, (int)stringsHeader + 0x18);
            for (long s = symbolsAt; s + 24 <= symbolsAt + symbolsSize && s + 24 <= elf.Length; s += 24)
            {
                if ((elf[s + 4] & 0xF) != FunctionType) continue;
                ulong value = BitConverter.ToUInt64(elf, (int)s + 8);
                if (value == 0) continue;
                var name = ReadName(elf, stringsAt + BitConverter.ToUInt32(elf, (int)s));
                if (name != null && names.Contains(name)) found.TryAdd(name, value);
            }
        }
        return found;
    }

    private static string ReadName(byte[] elf, long at)
    {
        if (at < 0 || at >= elf.Length) return null;
        long end = at;
        while (end < elf.Length && elf[end] != 0) end++;
        return Encoding.ASCII.GetString(elf, (int)at, (int)(end - at));
    }
}
