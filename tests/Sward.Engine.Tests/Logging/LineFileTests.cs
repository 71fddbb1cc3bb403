/*
 * Drives LineFile, and a FileSink given the same kind of open function, against real files whose
 * stream can be made to run out of space. Each change of the disk's state comes after a wait for
 * the lines added so far, so that a line meets the state meant for it. After a failure the tests
 * sleep past FirstPause, since the file is not tried again before. One test needs no such disk and
 * starts from a file that already ends in a torn line.
 */
using Sward.Engine.Logging;
using Sward.Engine.Tests.Storage;

namespace Sward.Engine.Tests.Logging;

/// <summary>
/// Lines reach the file whole or not at all: a full disk cuts its torn write back, the file is tried again after a
/// pause and its owner hears once of the failure and once of the recovery with the lines lost meanwhile.
/// </summary>
public sealed class LineFileTests : IDisposable
{
    private static readonly TimeSpan HangGuard = TimeSpan.FromSeconds(20);

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_full_disk_leaves_whole_lines_only_and_the_file_works_again_once_there_is_room()
    {
        string path = folder.File("events.jsonl");
        var disk = new Disk();
        using (var file = new LineFile(path, "test lines", open: disk.Open))
        {
            file.Add("{\"n\":1}");
            Assert.True(file.WaitUntilWritten(HangGuard));

            disk.Full = true;
            // With its line break this line is 218 bytes long, so the half that gets through
            // leaves 109 bytes in the file to be cut back.
            file.Add("{\"n\":2,\"long\":\"" + new string('x', 200) + "\"}");
            // The wait also succeeds for a line that has been given up: it tells that nothing is
            // pending, not that the line is in the file.
            Assert.True(file.WaitUntilWritten(HangGuard));
            Assert.True(file.TryTakeNotice(out var failed));
            Assert.False(failed.Recovered);
            Assert.Contains("No space left", failed.Reason);
            Assert.Equal("{\"n\":1}\n", File.ReadAllText(path));

            disk.Full = false;
            // The extra 200 ms keep the next line clear of the end of the pause.
            Thread.Sleep(LineFile.FirstPause + TimeSpan.FromMilliseconds(200));
            file.Add("{\"n\":3}");
            Assert.True(file.WaitUntilWritten(HangGuard));
            Assert.True(file.TryTakeNotice(out var recovered));
            Assert.True(recovered.Recovered);
            // Only the long line counts as lost; the first was written before the disk filled up
            // and the third is the one that got through again.
            Assert.Equal(1, recovered.LinesLost);
            // A notice is handed out once, so after the failure and the recovery there is nothing
            // left to take.
            Assert.False(file.TryTakeNotice(out _));
        }
        Assert.Equal("{\"n\":1}\n{\"n\":3}\n", File.ReadAllText(path));
    }

    [Fact]
    public void A_line_left_torn_by_an_earlier_run_is_cut_off_before_new_lines_follow()
    {
        string path = folder.File("events.jsonl");
        // The second line has no line break at its end, which is what tells it from a whole one.
        File.WriteAllText(path, "{\"n\":1}\n{\"n\":2,\"cut of");
        using (var file = new LineFile(path, "test lines"))
        {
            file.Add("{\"n\":3}");
            Assert.True(file.WaitUntilWritten(HangGuard));
        }
        Assert.Equal("{\"n\":1}\n{\"n\":3}\n", File.ReadAllText(path));
    }

    [Fact]
    public void A_log_sink_on_a_full_disk_writes_a_works_again_line_once_there_is_room()
    {
        string path = folder.File("game.log");
        var disk = new Disk();
        using (var sink = new FileSink(path, open: disk.Open))
        {
            sink.Write(LogLevel.Info, "before");
            Assert.True(sink.WaitUntilWritten(HangGuard));
            disk.Full = true;
            sink.Write(LogLevel.Info, "lost");
            Assert.True(sink.WaitUntilWritten(HangGuard));
            disk.Full = false;
            Thread.Sleep(LineFile.FirstPause + TimeSpan.FromMilliseconds(200));
            sink.Write(LogLevel.Info, "after");
            Assert.True(sink.WaitUntilWritten(HangGuard));
            // This line needs no wait, because disposing the sink at the end of the block writes
            // what is pending.
            sink.Write(LogLevel.Info, "later");
        }
        var lines = File.ReadAllLines(path);
        // Four writes and four lines, yet not the same four: "lost" is gone and the sink's own
        // message about the recovery takes a place, right behind the first line that got through.
        Assert.Equal(4, lines.Length);
        Assert.EndsWith(" before", lines[0]);
        Assert.EndsWith(" after", lines[1]);
        Assert.EndsWith(" The log file works again; 1 lines could not be written meanwhile.", lines[2]);
        Assert.EndsWith(" later", lines[3]);
    }

    /// <summary>Files that, while full, take half of a write and then fail as a full disk does.</summary>
    private sealed class Disk
    {
        /// <summary>
        /// Volatile because the writes may run on another thread than the test that sets it.
        /// </summary>
        public volatile bool Full;

        public FileStream Open(string path) => new FullableStream(this, path);

        /// <summary>
        /// A buffer size of 1 turns off FileStream's own buffering, so the half write is in the
        /// file before the exception is thrown.
        /// </summary>
        private sealed class FullableStream(Disk disk, string path)
            : FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite, bufferSize: 1)
        {
            /// <summary>
            /// Failure is simulated in this overload alone, so the tests depend on the lines being
            /// written through it.
            /// </summary>
            public override void Write(ReadOnlySpan<byte> buffer)
            {
                if (!disk.Full)
                {
                    base.Write(buffer);
                    return;
                }
                // A write of 9 bytes puts 4 into the file before it fails.
                base.Write(buffer[..(buffer.Length / 2)]);
                throw new IOException("No space left on device");
            }
        }
    }
}
