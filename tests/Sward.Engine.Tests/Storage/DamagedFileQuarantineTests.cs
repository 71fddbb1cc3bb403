/*
 * Checks that moving a damaged database aside takes its -wal and -shm companions along and leaves
 * an earlier quarantined file untouched. A fixed time stamp makes the expected names known in
 * advance.
 */
using Sward.Engine.Storage;

namespace Sward.Engine.Tests.Storage;

public sealed class DamagedFileQuarantineTests : IDisposable
{
    private static readonly DateTime Stamp = new(2026, 12, 22, 19, 30, 0);

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Side_files_move_with_the_file_and_an_earlier_quarantined_file_is_not_overwritten()
    {
        string path = folder.File("prefs.db");
        // This is the name Stamp leads to, taken on purpose, so the move must add "-1". The side
        // files put their own ending after that, as in "-1-wal".
        string earlier = path + ".corrupt-20261222-193000";
        File.WriteAllText(earlier, "earlier");
        File.WriteAllText(path, "main");
        File.WriteAllText(path + "-wal", "wal");
        File.WriteAllText(path + "-shm", "shm");

        string moved = DamagedFileQuarantine.MoveAside(path, Stamp);

        Assert.Equal(earlier + "-1", moved);
        Assert.Equal("earlier", File.ReadAllText(earlier));
        Assert.Equal("main", File.ReadAllText(moved));
        Assert.Equal("wal", File.ReadAllText(moved + "-wal"));
        Assert.Equal("shm", File.ReadAllText(moved + "-shm"));
        Assert.False(File.Exists(path));
        Assert.False(File.Exists(path + "-wal"));
        Assert.False(File.Exists(path + "-shm"));
    }
}
