/*
 * Boots the game on a real preference database in a temporary folder and makes saves fail by
 * locking that database from a second connection. While the lock is held a changed value cannot be
 * committed, and the following frames bring up the tip. The store takes its time from a clock that
 * moves only when the test advances it, so a retry comes due on demand.
 */
namespace Sward.Game.Tests.UI;

using Microsoft.Data.Sqlite;
using Sward.Engine.Assets;
using Sward.Engine.Core;
using Sward.Engine.Hosting;
using Sward.Engine.Storage;
using Sward.Game.Core;
using Sward.Game.Data;
using Sward.Game.Hosting;
using Sward.Game.UI;

/// <summary>The player hears once per run that progress cannot be saved, and play goes on.</summary>
public sealed class SaveFailureNoticeTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("sward-notice-").FullName;
    private readonly HeadlessHost host;
    private readonly StepClock clock = new();

    public SaveFailureNoticeTests()
    {
        SingletonRegistry.ResetAll();
        host = new HeadlessHost(new AssetStore(Path.Combine(AppContext.BaseDirectory, "assets")),
            PreferenceStore.Open(Path.Combine(folder, "prefs.db"), clock), folder);
        GameEntry.Boot(host.World);
        host.Step();
    }

    public void Dispose()
    {
        host.Dispose();
        SingletonRegistry.ResetAll();
        Directory.Delete(folder, recursive: true);
    }

    private SqliteConnection HoldLock()
    {
        // With pooling off, disposing this connection closes the database handle, which rolls the
        // transaction back and frees the lock. A pooled handle would stay open.
        var other = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, "prefs.db"), Pooling = false }.ToString());
        other.Open();
        using var command = other.CreateCommand();
        command.CommandText = "BEGIN EXCLUSIVE";
        command.ExecuteNonQuery();
        return other;
    }

    [Fact]
    public void AFailedSaveOpensOneTipAndASecondSpellStaysQuiet()
    {
        Assert.False(BaseWindowWrapper<TipWindow>.Instance!.hasOpen);
        using (HoldLock())
        {
            LocalSave.SetInt("gold", 5);
            host.Step();
            host.Step();
        }
        var tip = BaseWindowWrapper<TipWindow>.Instance!;
        Assert.True(tip.hasOpen);
        Assert.Equal(SaveFailureNotice.Message, tip.txtTip.Value);
        // The value is read back although it could not be written, so the change is kept in
        // memory.
        Assert.Equal(5, LocalSave.GetInt("gold", 0));

        clock.Advance(60);
        host.RunFor(3f);                                    // the tip closes; the kept change is saved
        Assert.False(tip.hasOpen);
        Assert.False(World.Preferences.IsFailing);

        using (HoldLock())
        {
            LocalSave.SetInt("gold", 6);
            host.Step();
            host.Step();
        }
        Assert.False(tip.hasOpen);
    }
}

/// <summary>The store's retry clock, moved by the test instead of the wall clock.</summary>
internal sealed class StepClock : TimeProvider
{
    /// <summary>
    /// Ticks of 100 ns match TimestampFrequency, so Advance(60) adds 600,000,000.
    /// </summary>
    private long ticks = TimeSpan.TicksPerDay;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => ticks;

    public void Advance(double seconds) => ticks += (long)(seconds * TimeSpan.TicksPerSecond);
}
