/*
 * Checks the search for function addresses in an ELF library file, using the raylib library in the
 * test output folder. It must find every wanted name there, and answer false for input that lacks
 * them or cannot be read as such a file.
 */
using Sward.Desktop.Native;

namespace Sward.Desktop.Tests.Native;

public sealed class ElfSymbolsTests
{
    private static readonly string[] Names = ["InitWindow", "glfwWaitEventsTimeout", "glfwPostEmptyEvent", "glfwGetCurrentContext", "glfwSetMouseButtonCallback"];

    private static string ShippedLibrary => Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    [Fact]
    public void The_shipped_library_lists_the_window_functions_the_game_calls()
    {
        using var file = File.OpenRead(ShippedLibrary);

        Assert.True(ElfSymbols.TryFind(file, Names, out var addresses));
        Assert.All(addresses, a => Assert.NotEqual(0UL, a));
        // Distinct addresses rule out one symbol being returned for several names.
        Assert.Equal(addresses.Length, addresses.Distinct().Count());
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("not elf")]
    [InlineData("cut short")]
    [InlineData("unknown name")]
    public void Anything_else_is_a_plain_no(string kind)
    {
        // Only the last kind reads the whole library unchanged, so there the name alone causes the
        // refusal.
        byte[] bytes = kind switch
        {
            "empty" => [],
            "not elf" => new byte[4096],
            "cut short" => File.ReadAllBytes(ShippedLibrary)[..100_000],
            _ => File.ReadAllBytes(ShippedLibrary),
        };
        string[] names = kind == "unknown name" ? ["NoSuchFunctionAnywhere"] : Names;

        Assert.False(ElfSymbols.TryFind(new MemoryStream(bytes), names, out _));
    }
}
