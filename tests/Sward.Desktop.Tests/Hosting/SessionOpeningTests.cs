using Sward.Desktop.Hosting;
using Sward.Engine.Core;

namespace Sward.Desktop.Tests.Hosting;

/// <summary>
/// A window run opens its window while the session's world is made and prepared on a worker thread: both run, the
/// prepared world is the current one, and a failure while preparing waits for the run to report it.
/// </summary>
public sealed class SessionOpeningTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "sward-opening-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_world_is_prepared_on_another_thread_while_the_caller_runs_its_own_start_up()
    {
        int caller = Environment.CurrentManagedThreadId;
        int alongsideThread = 0, prepareThread = 0;
        World? prepared = null;

        using (var session = GameSession.Open(folder, alongside: () => alongsideThread = Environment.CurrentManagedThreadId,
            prepare: world => { prepareThread = Environment.CurrentManagedThreadId; prepared = world; }))
        {
            Assert.Equal(caller, alongsideThread);
            Assert.NotEqual(caller, prepareThread);
            Assert.Same(session.World, prepared);
            Assert.Same(session.World, World.Current);
            session.ThrowIfPrepareFailed();
        }
    }

    [Fact]
    public void A_failed_preparing_is_thrown_to_the_run_and_the_session_still_closes_and_frees_the_folder()
    {
        var failure = new InvalidOperationException("the boot broke");

        using (var session = GameSession.Open(folder, prepare: _ => throw failure))
        {
            var thrown = Assert.Throws<InvalidOperationException>(session.ThrowIfPrepareFailed);
            Assert.Same(failure, thrown);
        }

        using var again = GameSession.Open(folder);
        again.ThrowIfPrepareFailed();
    }
}
