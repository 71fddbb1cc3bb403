/*
 * Runs FileSink against real files in a temporary folder and reads them back once the sink is
 * disposed, which is when its lines must have arrived. The cases are the form of a line, rotation
 * at a size cap and paths that cannot be written. The last test leaves files aside and sends a
 * message through the static Log to a sink that throws and one that captures.
 */
using System.Diagnostics;
using Sward.Engine.Logging;
using Sward.Engine.Tests.Storage;

namespace Sward.Engine.Tests.Logging;

/// <summary>The log file is capped and rotated, and a file that cannot be written costs the log, never the game.</summary>
public sealed class FileSinkTests : IDisposable
{
    // Guards against a hang only; a sink that works finishes in milliseconds.
    private static readonly TimeSpan HangGuard = TimeSpan.FromSeconds(20);

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void LinesAreAppendedWithLevelAndTime()
    {
        string path = folder.File("game.log");
        using (var sink = new FileSink(path))
        {
            sink.Write(LogLevel.Info, "one");
            sink.Write(LogLevel.Error, "two");
        }
        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        Assert.StartsWith("I ", lines[0]);
        Assert.EndsWith(" one", lines[0]);
        Assert.StartsWith("E ", lines[1]);
    }

    [Fact]
    public void AFullFileBecomesTheOnePreviousFileAndTheNewestLinesStayInTheCurrentOne()
    {
        string path = folder.File("game.log");
        // The 500 messages alone come to 3890 characters, and level, time and line break take the
        // total past 4000. That is more than two files of 2000 can hold, so the oldest lines must
        // be dropped.
        const long cap = 2000;
        using (var sink = new FileSink(path, cap))
        {
            for (int i = 0; i < 500; i++) sink.Write(LogLevel.Info, "line " + i);
        }

        Assert.InRange(new FileInfo(path).Length, 1, cap);
        Assert.InRange(new FileInfo(path + FileSink.PreviousSuffix).Length, 1, cap);
        // Two files after more than one rotation show that a new previous file replaces the last
        // one.
        Assert.Equal(2, Directory.GetFiles(folder.Path).Length);
        Assert.EndsWith(" line 499", File.ReadAllLines(path)[^1]);
    }

    [Fact]
    public void AnOversizedFileFromAnEarlierRunIsRotatedAtStart()
    {
        string path = folder.File("game.log");
        // The old content is three times the cap before the sink writes anything, so it has to
        // move away whole and leave the new line alone in a fresh file.
        File.WriteAllText(path, new string('x', 3000));
        using (var sink = new FileSink(path, 1000)) sink.Write(LogLevel.Info, "fresh");

        Assert.Single(File.ReadAllLines(path));
        Assert.Equal(3000, new FileInfo(path + FileSink.PreviousSuffix).Length);
    }

    public static TheoryData<string> UnwritablePaths => new()
    {
        "folder",
        "/dev/full",
        "fifo",
    };

    [Theory]
    [MemberData(nameof(UnwritablePaths))]
    public async Task AnUnwritableFileNeverThrowsNorHangsTheWriter(string kind)
    {
        // The three kinds fail in different ways: a folder cannot be opened as a file, /dev/full
        // opens but refuses writes for lack of space, and a fifo without a reader can block.
        string path = kind switch
        {
            "folder" => Directory.CreateDirectory(folder.File("game.log")).FullName,
            "fifo" => MakeFifo(folder.File("game.log")),
            _ => kind,
        };
        // The sink lives on another thread, so a blocked write or a blocked Dispose ends in a
        // TimeoutException from WaitAsync instead of halting the test run.
        var run = Task.Run(() =>
        {
            using var sink = new FileSink(path, 4096);
            for (int i = 0; i < 20_000; i++) sink.Write(LogLevel.Info, "a line that goes nowhere " + i);
        });
        await run.WaitAsync(HangGuard);
    }

    [Fact]
    public void ASinkThatThrowsCostsOnlyItsOwnLines()
    {
        var capture = new CaptureSink();
        var failing = new ThrowingSink();
        // The throwing sink is added before the capturing one, so an exception that got out of it
        // could keep the message from the second.
        Log.AddSink(failing);
        Log.AddSink(capture);
        try
        {
            Log.Error("still told");
        }
        finally
        {
            // Log is static, so both sinks have to go even after a failure, or they would receive
            // the messages of later tests.
            Log.RemoveSink(failing);
            Log.RemoveSink(capture);
        }
        Assert.True(capture.Contains("still told"));
    }

    private sealed class ThrowingSink : ILogSink
    {
        public void Write(LogLevel level, string message) => throw new IOException("No space left on device");
    }

    private static string MakeFifo(string path)
    {
        using var mkfifo = Process.Start("mkfifo", path);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
        return path;
    }
}
