/*
 * Computes the run-time address of a function that a library keeps private, by pairing the library
 * file's symbol table with one function that it does export. FindLocal reads the file and asks
 * TryValueOf for two values, the wanted function's and the anchor's; TryValueOf picks the Mach-O
 * or ELF parser from the first four bytes. FindLocal then looks up the anchor in memory and adds
 * the difference between the two values. The parsers return false for a missing symbol, while
 * damaged offsets mostly surface as exceptions, which FindLocal turns into zero and a reason.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;

namespace ShortOrder.Desktop;

/// <summary>
/// Finds a function that a native library contains but does not export, through the library's own symbol table
/// (64-bit ELF as shipped for Linux, 64-bit Mach-O as shipped for macOS): its distance from an exported anchor in
/// the file is its distance in memory.
/// </summary>
internal static class NativeSymbols
{
    /// <summary>
    /// The ELF section type of the full symbol table, which also lists local functions; the dynamic
    /// table has another type and would not name them.
    /// </summary>
    private const uint SymbolTable = 2;

    /// <summary>
    /// The address of <paramref name="symbol"/> in the loaded <paramref name="library"/> (beside the game), or
    /// zero with the reason when it cannot be found.
    /// </summary>
    public static IntPtr FindLocal(string library, string symbol, string exportedAnchor, out string reason)
    {
        string path = Path.Combine(AppContext.BaseDirectory, library);
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()) || !File.Exists(path))
        {
            reason = $"{library} is not a Linux or macOS library beside the game";
            return IntPtr.Zero;
        }
        try
        {
            var bytes = File.ReadAllBytes(path);
            // Both values must come from the same file, since only their difference means anything
            // in memory.
            if (!TryValueOf(bytes, symbol, out ulong target) || !TryValueOf(bytes, exportedAnchor, out ulong anchor))
            {
                reason = $"{library} has no symbol table entry for {symbol}";
                return IntPtr.Zero;
            }
            // The handle is not freed, so the library stays loaded and the returned address stays
            // valid.
            var handle = NativeLibrary.Load(path);
            var anchorAddress = NativeLibrary.GetExport(handle, exportedAnchor);
            reason = "";
            // With the anchor at 0x1000 and the target at 0x1800 in the file, an anchor loaded at
            // 0x7F001000 gives 0x7F001800.
            return (IntPtr)((long)anchorAddress - (long)anchor + (long)target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or BadImageFormatException or ArgumentOutOfRangeException or OverflowException)
        {
            reason = $"{library} could not be read: {e.Message}";
            return IntPtr.Zero;
        }
    }

    /// <summary>The value (file-relative address) of a named function in the symbol table of a 64-bit ELF or Mach-O <paramref name="library"/>.</summary>
    internal static bool TryValueOf(ReadOnlySpan<byte> library, string name, out ulong value) =>
        library.Length >= 4 && BinaryPrimitives.ReadUInt32LittleEndian(library) == MachO64
            ? TryMachOValueOf(library, name, out value)
            : TryElfValueOf(library, name, out value);

    private const uint MachO64 = 0xFEEDFACF, MachOSymbolTable = 0x2;
    private const int MachOHeaderSize = 32, MachOSymbolSize = 16;

    // a thin 64-bit Mach-O: its symbol table command names the symbols (with a leading underscore) and their addresses
    private static bool TryMachOValueOf(ReadOnlySpan<byte> macho, string name, out ulong value)
    {
        value = 0;
        if (macho.Length < MachOHeaderSize) return false;
        int commands = (int)BinaryPrimitives.ReadUInt32LittleEndian(macho[16..]);
        var wanted = Encoding.ASCII.GetBytes("_" + name);
        int at = MachOHeaderSize;
        for (int c = 0; c < commands; c++)
        {
            var command = macho[at..];
            uint kind = BinaryPrimitives.ReadUInt32LittleEndian(command);
            int size = (int)BinaryPrimitives.ReadUInt32LittleEndian(command[4..]);
            // A zero size would read the same command again on each pass, and one above
            // int.MaxValue turns negative here and would step backwards.
            if (size <= 0) return false;
            // Moves on before the kind is tested, so the continue below lands on the next command.
            at = checked(at + size);
            if (kind != MachOSymbolTable) continue;
            int symbolsAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(command[8..]);
            int count = (int)BinaryPrimitives.ReadUInt32LittleEndian(command[12..]);
            int stringsAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(command[16..]);
            int stringsSize = (int)BinaryPrimitives.ReadUInt32LittleEndian(command[20..]);
            var symbols = macho.Slice(symbolsAt, checked(count * MachOSymbolSize));
            var strings = macho.Slice(stringsAt, stringsSize);
            for (int i = 0; i < count; i++)
            {
                var symbol = symbols[(i * MachOSymbolSize)..];
                // debugging entries (stabs) repeat names with other meanings
                if ((symbol[4] & 0xE0) != 0) continue;
                int nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                // The byte after the name is read too, so it must lie inside the string table: a
                // 3-byte name at 10 needs index 13.
                if (nameAt + wanted.Length >= strings.Length) continue;
                var candidate = strings[nameAt..];
                // The zero byte ends the stored name; without this test a longer name with the
                // same beginning would match.
                if (!candidate.StartsWith(wanted) || candidate[wanted.Length] != 0) continue;
                value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                // An undefined symbol carries the value 0, which gives no distance, so it counts
                // as not found.
                return value != 0;
            }
        }
        return false;
    }

    private static bool TryElfValueOf(ReadOnlySpan<byte> elf, string name, out ulong value)
    {
        value = 0;
        // Accepts only 64-bit (2), little-endian (1) files; the 64-byte minimum covers the header
        // fields read below.
        if (elf.Length < 64 || elf[0] != 0x7f || elf[1] != (byte)'E' || elf[2] != (byte)'L' || elf[3] != (byte)'F' || elf[4] != 2 || elf[5] != 1) return false;
        ulong sectionsAt = BinaryPrimitives.ReadUInt64LittleEndian(elf[0x28..]);
        int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3A..]);
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3C..]);
        var wanted = Encoding.ASCII.GetBytes(name);
        for (int s = 0; s < sectionCount; s++)
        {
            // Section headers lie back to back: with the table at 0x2000 and 64-byte entries,
            // section 3 starts at 0x20C0.
            var section = elf[checked((int)sectionsAt + s * sectionSize)..];
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTable) continue;
            var symbols = Slice(elf, section);
            // The symbol table's link field is the index of the section holding its names.
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[40..]);
            var strings = Slice(elf, elf[checked((int)sectionsAt + link * sectionSize)..]);
            // Each entry takes 24 bytes, with the name's offset at 0 and the value at 8; an
            // incomplete last entry is skipped.
            for (int at = 0; at + 24 <= symbols.Length; at += 24)
            {
                int nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbols[at..]);
                if (nameAt + wanted.Length >= strings.Length) continue;
                var candidate = strings[nameAt..];
                if (!candidate.StartsWith(wanted) || candidate[wanted.Length] != 0) continue;
                value = BinaryPrimitives.ReadUInt64LittleEndian(symbols[(at + 8)..]);
                return value != 0;
            }
        }
        // A library stripped of its symbol table ends here.
        return false;
    }

    /// <summary>
    /// Cuts out a section's contents using the file offset and size in its header; either one
    /// beyond int range throws instead of wrapping.
    /// </summary>
    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> elf, ReadOnlySpan<byte> section)
    {
        ulong offset = BinaryPrimitives.ReadUInt64LittleEndian(section[24..]);
        ulong size = BinaryPrimitives.ReadUInt64LittleEndian(section[32..]);
        return elf.Slice(checked((int)offset), checked((int)size));
    }
}
