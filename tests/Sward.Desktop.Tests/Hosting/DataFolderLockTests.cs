/*
 * Takes the lock on a temporary folder twice within one process, then once on a folder nobody can
 * write to. MakeReadOnly and Dispose belong together: the first takes write access away in one of
 * two ways, the second undoes the same way before it deletes the folder.
 */
using System.Diagnostics;
using Sward.Desktop.Hosting;
using Sward.Engine.Logging;

namespace Sward.Desktop.Tests.Hosting;

/// <summary>The data folder's lock: one holder at a time, free again once released, and a read-only folder is used unlocked with a warning.</summary>
public sealed class DataFolderLockTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("sward-lock-").FullName;
    /// <summary>
    /// True once chattr was used, which tells Dispose which of the two protections to lift.
    /// </summary>
    private bool immutable;

    public void Dispose()
    {
        // An immutable folder cannot be removed, even by root, so the flag has to go before the
        // delete.
        if (immutable) Run("chattr", "-i", folder);
        else if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_held_folder_refuses_a_second_holder_until_it_is_released()
    {
        var first = DataFolderLock.Take(folder);

        var refused = Assert.Throws<StartFailedException>(() => DataFolderLock.Take(folder));
        Assert.Equal(StartFailedException.ExitAlreadyRunning, refused.ExitCode);
        Assert.Equal($"Sward is already running with the data folder '{folder}'. Close that game first.", refused.Message);

        first.Dispose();
        // Would throw like the second Take above if the first holder had not let go.
        DataFolderLock.Take(folder).Dispose();
    }

    [Fact]
    public void A_read_only_folder_without_a_lock_file_is_used_unlocked_with_a_warning()
    {
        MakeReadOnly();
        var log = new CaptureSink();
        // Log is static and outlives the test, so the sink is removed in the finally block even
        // when Take throws.
        Log.AddSink(log);
        try
        {
            using var held = DataFolderLock.Take(folder);
        }
        finally
        {
            Log.RemoveSink(log);
        }
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.StartsWith($"The data folder '{folder}' cannot be locked", StringComparison.Ordinal));
    }

    private void MakeReadOnly()
    {
        // Root is not held back by permission bits, so the immutable attribute does the job there.
        // For other users it is enough to drop the write bit.
        if (Environment.UserName == "root")
        {
            Run("chattr", "+i", folder);
            immutable = true;
        }
        else if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        }
    }

    private static void Run(string tool, string flag, string target)
    {
        using var process = Process.Start(tool, [flag, target]);
        process.WaitForExit();
    }
}
