/*
 * Checks the order in which DataFolder.Resolve picks a folder: an explicit one, then on Linux the
 * XDG variable, then the home folder, and last the local application data. The environment is
 * passed in as a function, so the real one is not touched.
 */
using Sward.Desktop.Hosting;

namespace Sward.Desktop.Tests.Hosting;

public class DataFolderTests
{
    private const string LocalAppData = "/fallback/appdata";

    [Theory]
    [InlineData("/xdg/data", "/home/ann", "/xdg/data/Sward")]
    [InlineData(null, "/home/ann", "/home/ann/.local/share/Sward")]
    [InlineData("", "/home/ann", "/home/ann/.local/share/Sward")]
    // The XDG rules ignore a relative value.
    [InlineData("relative/data", "/home/ann", "/home/ann/.local/share/Sward")]
    [InlineData(null, null, "/fallback/appdata/Sward")]
    public void On_linux_the_xdg_data_folder_is_used(string? xdg, string? home, string expected)
    {
        // The indexer throws on a missing key, so looking up a third variable would fail the test.
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, DataFolder.Resolve(null, isLinux: true, name => environment[name], LocalAppData));
    }

    [Fact]
    public void Elsewhere_the_local_application_data_folder_is_used()
    {
        // The lookup answers every name, so a result taken from the environment would show up as
        // /ignored.
        Assert.Equal(Path.Combine(LocalAppData, "Sward"), DataFolder.Resolve(null, isLinux: false, _ => "/ignored", LocalAppData));
    }

    [Fact]
    public void An_explicit_folder_wins_and_is_made_absolute()
    {
        string resolved = DataFolder.Resolve("saves", isLinux: true, _ => "/xdg", LocalAppData);
        Assert.Equal(Path.GetFullPath("saves"), resolved);
    }
}
