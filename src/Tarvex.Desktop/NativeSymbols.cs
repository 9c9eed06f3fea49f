/*
 * Turns the name of an unexported function into an address that can be called in the running
 * process. FindHidden takes the loader's addresses for two exports, asks MappingOf which file
 * backs the first, and has ReadFunctions look up the values of all three names in that file. The
 * difference between an export's address and its value then places the hidden function. No state
 * is kept between calls, so each call reads the process map and the whole library again. Failures
 * to read either file are thrown to the caller, while failed lookups and checks return zero with a
 * reason.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tarvex.Desktop;

/// <summary>
/// Finds a function that Raylib's Linux library contains but does not export, through the
/// library's ELF symbol table: its address is where the library was loaded plus the symbol's
/// value. Every step is checked (the file mapped, the symbol a function, a second export found
/// where the table says), and anything unexpected gives up with a reason instead of guessing.
/// </summary>
internal static class NativeSymbols
{
    private const uint SectionSymbols = 2; // SHT_SYMTAB
    private const int SymbolFunction = 2;  // STT_FUNC

    /// <summary>The address of <paramref name="hidden"/>, placed by the exported <paramref name="exported"/>; zero and why when it cannot be found.</summary>
    public static IntPtr FindHidden(string exported, string hidden, out string? why)
    {
        why = null;
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var lib)
            || !NativeLibrary.TryGetExport(lib, exported, out var anchor)
            || !NativeLibrary.TryGetExport(lib, "CloseWindow", out var check))
        {
            why = "Raylib's library or its exports not found";
            return IntPtr.Zero;
        }
        // The path comes from the process map because the symbol table must be that of the very
        // file loaded here.
        var (path, executable) = MappingOf((ulong)anchor);
        if (path is null)
        {
            why = "the library's file is not in the process map";
            return IntPtr.Zero;
        }
        var symbols = ReadFunctions(File.ReadAllBytes(path), [exported, hidden, "CloseWindow"]);
        if (!symbols.TryGetValue(exported, out ulong anchorValue) || !symbols.TryGetValue(hidden, out ulong hiddenValue)
            || !symbols.TryGetValue("CloseWindow", out ulong checkValue))
        {
            why = $"{Path.GetFileName(path)} has no symbol table with {hidden}";
            return IntPtr.Zero;
        }
        // With the export at 0x7f0000012000 and its value 0x12000, the base is 0x7f0000000000; a
        // hidden value of 0x15000 then gives 0x7f0000015000.
        ulong loadBase = (ulong)anchor - anchorValue;
        ulong address = loadBase + hiddenValue;
        // The base comes from one export alone, so a second one must land on its real address too,
        // and the result must lie in executable memory of the same file, before anyone calls it.
        if (loadBase + checkValue != (ulong)check || !executable.Any(r => address >= r.Start && address < r.End))
        {
            why = "the symbol table does not match the loaded library";
            return IntPtr.Zero;
        }
        return (IntPtr)address;
    }

    // the file mapped at an address, and its executable ranges
    private static (string? Path, List<(ulong Start, ulong End)> Executable) MappingOf(ulong address)
    {
        // Read once, so that both passes below see the same snapshot of the map.
        var lines = File.ReadAllLines("/proc/self/maps");
        string? path = null;
        foreach (var line in lines)
        {
            var (start, end, _, file) = ParseMap(line);
            if (file is not null && address >= start && address < end) path = file;
        }
        var executable = new List<(ulong, ulong)>();
        if (path is null) return (null, executable);
        // A library is mapped in several pieces with different permissions, so its code ranges are
        // gathered by path in a second pass, once the path is known.
        foreach (var line in lines)
        {
            var (start, end, exec, file) = ParseMap(line);
            if (exec && file == path) executable.Add((start, end));
        }
        return (path, executable);
    }

    private static (ulong Start, ulong End, bool Exec, string? File) ParseMap(string line)
    {
        // start-end perms offset dev inode path
        var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        // The split stops at six parts, which keeps a path with spaces whole. Anonymous memory has
        // no sixth part and entries such as [heap] have no leading slash; both come back with a
        // null file, which MappingOf passes over.
        if (parts.Length < 6 || !parts[5].StartsWith('/')) return (0, 0, false, null);
        var range = parts[0].Split('-');
        if (range.Length != 2
            || !ulong.TryParse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out ulong start)
            || !ulong.TryParse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out ulong end))
            return (0, 0, false, null);
        return (start, end, parts[1].Contains('x', StringComparison.Ordinal), parts[5].Trim());
    }

    /// <summary>The values of the named function symbols in a 64-bit little-endian ELF file's symbol table.</summary>
    internal static Dictionary<string, ulong> ReadFunctions(ReadOnlySpan<byte> elf, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        // Byte 4 is 2 for 64-bit and byte 5 is 1 for little-endian; the offsets below hold only
        // for that layout. Anything else gives an empty result, which FindHidden reports as a
        // missing symbol.
        if (elf.Length < 64 || elf[0] != 0x7F || elf[1] != (byte)'E' || elf[2] != (byte)'L' || elf[3] != (byte)'F'
            || elf[4] != 2 || elf[5] != 1)
            return found;
        ulong sectionsAt = BinaryPrimitives.ReadUInt64LittleEndian(elf[0x28..]);
        int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3A..]);
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3C..]);
        // The last header field read below ends at byte 64, so shorter section headers are
        // refused.
        if (sectionSize < 64 || sectionsAt + (ulong)(sectionSize * sectionCount) > (ulong)elf.Length) return found;

        for (int s = 0; s < sectionCount; s++)
        {
            var header = elf.Slice((int)sectionsAt + s * sectionSize, sectionSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SectionSymbols) continue;
            ulong at = BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]);
            ulong size = BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]);
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
            ulong entry = BinaryPrimitives.ReadUInt64LittleEndian(header[0x38..]);
            if (entry < 24 || link >= sectionCount || at + size > (ulong)elf.Length) return found;
            // A symbol table's link field is the index of the section that holds its names.
            var strings = elf.Slice((int)sectionsAt + link * sectionSize, sectionSize);
            ulong stringsAt = BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..]);
            ulong stringsSize = BinaryPrimitives.ReadUInt64LittleEndian(strings[0x20..]);
            if (stringsAt + stringsSize > (ulong)elf.Length) return found;
            var table = elf.Slice((int)stringsAt, (int)stringsSize);

            // A partial record at the end is left out: 50 bytes of 24-byte entries give two
            // symbols.
            for (ulong off = at; off + entry <= at + size; off += entry)
            {
                var sym = elf.Slice((int)off, (int)entry);
                // The low four bits hold the type and the high four the binding, so 0x12, a global
                // function, passes and 0x11, a global data object, does not.
                if ((sym[4] & 0xF) != SymbolFunction) continue;
                int nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(sym);
                if (nameAt >= table.Length) continue;
                var rest = table[nameAt..];
                int end = rest.IndexOf((byte)0);
                if (end < 0) continue;
                string name = System.Text.Encoding.ASCII.GetString(rest[..end]);
                // A name that occurs twice keeps the value read last; a name not found has no
                // entry.
                if (names.Contains(name)) found[name] = BinaryPrimitives.ReadUInt64LittleEndian(sym[8..]);
            }
        }
        return found;
    }
}
