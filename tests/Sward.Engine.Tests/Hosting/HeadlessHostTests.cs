/*
 * Checks that a HeadlessHost deletes the data folder it made for itself but leaves one it was
 * given.
 */
using Sward.Engine.Hosting;

namespace Sward.Engine.Tests.Hosting;

public sealed class HeadlessHostTests
{
    [Fact]
    public void TemporaryDataFolderIsRemovedOnDisposeAndAGivenOneIsKept()
    {
        string given = Directory.CreateTempSubdirectory("sward-given-").FullName;
        try
        {
            string temporary;
            using (var host = new HeadlessHost())
            {
                // Read while the host is alive, since the path is needed after it is disposed. The
                // file written next makes sure that a folder with content is removed too.
                temporary = World.DataFolder;
                File.WriteAllText(Path.Combine(temporary, "written.txt"), "x");
            }
            using (new HeadlessHost(dataFolder: given)) File.WriteAllText(Path.Combine(given, "written.txt"), "x");

            Assert.False(Directory.Exists(temporary));
            Assert.True(File.Exists(Path.Combine(given, "written.txt")));
        }
        finally
        {
            // The host keeps this folder, so the test has to delete it itself.
            Directory.Delete(given, recursive: true);
        }
    }
}
