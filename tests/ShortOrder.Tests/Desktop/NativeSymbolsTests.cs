/*
 * Checks NativeSymbols.TryValueOf against two symbol table formats. The Linux case reads the real
 * libraylib.so from the test output folder, so it can only check that the two names are found and
 * have different values. The macOS case builds a tiny file in memory with MachO, which lets it fix
 * the addresses and assert them exactly.
 */
using System.Buffers.Binary;
using System.Text;
using ShortOrder.Desktop;

namespace ShortOrder.Tests.Desktop;

/// <summary>The window library's button callback setter is found in its symbol table, on Linux and on macOS.</summary>
public sealed class NativeSymbolsTests
{
    [Fact]
    public void TryValueOf_FindsTheCallbackSetterAndItsAnchor_InTheLinuxLibraryBesideTheGame()
    {
        var elf = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "libraylib.so"));
        Assert.True(NativeSymbols.TryValueOf(elf, "glfwSetMouseButtonCallback", out ulong setter));
        Assert.True(NativeSymbols.TryValueOf(elf, "SetMouseCursor", out ulong anchor));
        Assert.NotEqual(setter, anchor);
        // One letter longer than a name that exists, so a lookup that compares only the known
        // name's length would wrongly succeed.
        Assert.False(NativeSymbols.TryValueOf(elf, "glfwSetMouseButtonCallbackX", out _));
    }

    [Fact]
    public void TryValueOf_ReadsAMachOSymbolTable_SkippingDebugEntriesOfTheSameName()
    {
        // The debug entry (type 0x24, with bits of the 0xE0 debug mask set) comes first under the
        // same name, so taking the first name match would give 0x9999 instead of 0x120834. Mach-O
        // puts an underscore before C names; the lookups below leave it out.
        var macho = MachO(("_glfwSetMouseButtonCallback", 0x24, 0x9999), ("_glfwSetMouseButtonCallback", 0x0E, 0x120834), ("_SetMouseCursor", 0x0F, 0x8AC1C));
        Assert.True(NativeSymbols.TryValueOf(macho, "glfwSetMouseButtonCallback", out ulong setter));
        Assert.Equal(0x120834UL, setter);
        Assert.True(NativeSymbols.TryValueOf(macho, "SetMouseCursor", out ulong anchor));
        Assert.Equal(0x8AC1CUL, anchor);
        // A mere prefix of a stored name must not match: the comparison has to run to the
        // terminating zero.
        Assert.False(NativeSymbols.TryValueOf(macho, "glfwSetMouseButton", out _));
    }

    // a 64-bit Mach-O header, one symbol table command, the symbols (name, type, address) and their names
    private static byte[] MachO(params (string Name, byte Type, ulong Address)[] symbols)
    {
        const int header = 32, command = 24, symbol = 16;
        // Offset 0 is the empty name, so the first symbol's name starts at 1. With the three
        // symbols above, the offsets are 1, 29 and 57.
        var names = new List<byte> { 0 };
        var offsets = new List<int>();
        foreach (var s in symbols)
        {
            offsets.Add(names.Count);
            names.AddRange(Encoding.ASCII.GetBytes(s.Name));
            names.Add(0);
        }
        // Layout is header, command, symbols, names: three symbols start at 56 and their names at
        // 56 + 3 * 16 = 104.
        int symbolsAt = header + command, stringsAt = symbolsAt + symbols.Length * symbol;
        var file = new byte[stringsAt + names.Count];
        BinaryPrimitives.WriteUInt32LittleEndian(file, 0xFEEDFACF);
        // One load command, then the total size of the commands.
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(16), 1);
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(20), command);
        var table = file.AsSpan(header);
        // Command type 2 is the symbol table; its offsets count from the start of the file.
        BinaryPrimitives.WriteUInt32LittleEndian(table, 2);
        BinaryPrimitives.WriteUInt32LittleEndian(table[4..], command);
        BinaryPrimitives.WriteUInt32LittleEndian(table[8..], (uint)symbolsAt);
        BinaryPrimitives.WriteUInt32LittleEndian(table[12..], (uint)symbols.Length);
        BinaryPrimitives.WriteUInt32LittleEndian(table[16..], (uint)stringsAt);
        BinaryPrimitives.WriteUInt32LittleEndian(table[20..], (uint)names.Count);
        for (int i = 0; i < symbols.Length; i++)
        {
            // An entry holds the name offset at 0, the type at 4 and the address at 8; the section
            // and description bytes between stay zero.
            var entry = file.AsSpan(symbolsAt + i * symbol);
            BinaryPrimitives.WriteUInt32LittleEndian(entry, (uint)offsets[i]);
            entry[4] = symbols[i].Type;
            BinaryPrimitives.WriteUInt64LittleEndian(entry[8..], symbols[i].Address);
        }
        names.CopyTo(file, stringsAt);
        return file;
    }
}
