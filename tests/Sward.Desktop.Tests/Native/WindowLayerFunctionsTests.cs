/*
 * Checks that the window functions are found inside the running process, each at an address of its
 * own.
 */
using Sward.Desktop.Native;

namespace Sward.Desktop.Tests.Native;

public sealed class WindowLayerFunctionsTests
{
    [Fact]
    public void Every_function_is_found_in_this_process_from_one_reading()
    {
        // The tests, like the game's symbol reading, run on 64-bit Linux.
        var functions = WindowLayerFunctions.InThisProcess;

        Assert.NotNull(functions);
        nint[] addresses = [functions.WaitEventsTimeout, functions.PostEmptyEvent, functions.GetCurrentContext, functions.SetMouseButtonCallback];
        Assert.All(addresses, a => Assert.NotEqual(0, a));
        Assert.Equal(addresses.Length, addresses.Distinct().Count());
        // The second read must give the same object, so the lookup result is kept and not made
        // anew.
        Assert.Same(functions, WindowLayerFunctions.InThisProcess);
    }
}
