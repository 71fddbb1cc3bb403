using Sward.Engine.Logging;

namespace Sward.Desktop.Hosting;

/// <summary>
/// An exclusive lock on the data folder, held through a lock file for as long as the game runs, so two games never
/// write one save (the last writer would win and one run's progress would be lost). The operating system drops the
/// lock when the process ends, however it ends, so a crash never leaves the folder locked.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = "sward.lock";

    // What the runtime reports when another process holds the file's lock: the sharing violation on Windows, the
    // lock call's "would block" error number elsewhere (11 on Linux, 35 on macOS).
    private static bool IsHeldElsewhere(IOException e) =>
        e.HResult == unchecked((int)0x80070020) || (!OperatingSystem.IsWindows() && e.HResult == (OperatingSystem.IsLinux() ? 11 : 35));

    private readonly FileStream? file;

    private DataFolderLock(FileStream? file) => this.file = file;

    /// <summary>
    /// Takes the lock; throws <see cref="StartFailedException"/> when another game holds it. A folder where no lock file
    /// can be made (read-only) is used unlocked, with a warning: nothing can be saved there meanwhile anyway.
    /// </summary>
    public static DataFolderLock Take(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            return new DataFolderLock(Open(path, FileMode.OpenOrCreate, FileAccess.ReadWrite));
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            throw AlreadyRunning(folder, e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A read-only folder: an existing lock file can still be locked for reading.
            try
            {
                return new DataFolderLock(Open(path, FileMode.Open, FileAccess.Read));
            }
            catch (IOException readFailure) when (IsHeldElsewhere(readFailure))
            {
                throw AlreadyRunning(folder, readFailure);
            }
            catch (Exception readFailure) when (readFailure is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The data folder '{folder}' cannot be locked ({e.Message}); a second game on it would not be noticed.");
                return new DataFolderLock(null);
            }
        }
    }

    public void Dispose() => file?.Dispose();

    // No sharing: the runtime takes the operating system's exclusive lock on the file with the open.
    private static FileStream Open(string path, FileMode mode, FileAccess access) =>
        new(path, mode, access, FileShare.None, bufferSize: 1);

    private static StartFailedException AlreadyRunning(string folder, Exception e) =>
        new($"Sward is already running with the data folder '{folder}'. Close that game first.", StartFailedException.ExitAlreadyRunning, e);
}
