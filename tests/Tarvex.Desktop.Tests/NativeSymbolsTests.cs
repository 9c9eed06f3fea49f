/*
 * Checks the reader that finds function addresses in a native library's bytes, once on the real
 * Linux library and once on junk that must give an empty result without throwing.
 */
namespace Tarvex.Desktop.Tests;

public class NativeSymbolsTests
{
    private static readonly string[] Names = ["InitWindow", "glfwSetMouseButtonCallback"];

    [Fact]
    public void The_shipped_linux_library_lists_the_hidden_mouse_function()
    {
        var lib = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        Assert.True(File.Exists(lib), lib);
        var found = NativeSymbols.ReadFunctions(File.ReadAllBytes(lib), Names);
        // Both sides are sorted because the order of the found names does not matter.
        Assert.Equal(Names.Order(), found.Keys.Order());
        Assert.All(found.Values, v => Assert.NotEqual(0UL, v));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(16)]
    [InlineData(4096)]
    public void Anything_else_gives_no_symbols(int length)
    {
        var bytes = new byte[length];
        // Seeding with the length makes the junk the same on every run.
        new System.Random(length).NextBytes(bytes);
        // The longer inputs start with 0x7F, the first byte of an ELF file, but the rest stays
        // random.
        if (length >= 6) "\x7F"u8.CopyTo(bytes);
        Assert.Empty(NativeSymbols.ReadFunctions(bytes, Names));
    }
}
