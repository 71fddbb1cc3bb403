using System.Diagnostics;

namespace Sward.Engine.Tests.Storage;

/// <summary>
/// Makes a file or folder unwritable until disposed: by its permissions, or for root (whom permissions do not stop)
/// by the file system's immutable flag.
/// </summary>
public sealed class ReadOnlyPath : IDisposable
{
    private readonly string path;
    private readonly UnixFileMode? mode;

    private ReadOnlyPath(string path, UnixFileMode? mode)
    {
        this.path = path;
        this.mode = mode;
    }

    public static ReadOnlyPath Make(string path)
    {
        if (OperatingSystem.IsWindows()) throw new PlatformNotSupportedException("read-only paths are made on Unix only");
        if (Environment.UserName == "root")
        {
            Run("chattr", "+i", path);
            return new ReadOnlyPath(path, null);
        }
        var mode = File.GetUnixFileMode(path);
        File.SetUnixFileMode(path, mode & ~(UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite));
        return new ReadOnlyPath(path, mode);
    }

    public void Dispose()
    {
        if (mode is UnixFileMode before && !OperatingSystem.IsWindows()) File.SetUnixFileMode(path, before);
        else Run("chattr", "-i", path);
    }

    private static void Run(string tool, string flag, string target)
    {
        using var process = Process.Start(tool, [flag, target]);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }
}
