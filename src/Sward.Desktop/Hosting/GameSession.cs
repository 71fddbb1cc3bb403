using System.Runtime.ExceptionServices;
using Sward.Engine.Assets;
using Sward.Engine.Core;
using Sward.Engine.Logging;
using Sward.Engine.Storage;
using Sward.Game.Hosting;

namespace Sward.Desktop.Hosting;

/// <summary>
/// One run of the game in this process: the data folder, the log sinks (console and file), the asset store next to
/// the binaries, the preference store and the world built on them.
/// </summary>
internal sealed class GameSession : IDisposable
{
    private readonly ConsoleSink console;
    private readonly FileSink file;
    private readonly CommitReport? commitReport;
    private readonly DataFolderLock folderLock;
    private ExceptionDispatchInfo? prepareFailure;

    private GameSession(DataFolderLock folderLock, ConsoleSink console, FileSink file, World world, CommitReport? commitReport)
    {
        this.folderLock = folderLock;
        this.console = console;
        this.file = file;
        this.commitReport = commitReport;
        World = world;
    }

    public World World { get; }

    /// <summary>
    /// Creates the data folder when missing and locks it; throws <see cref="StartFailedException"/> when another game
    /// holds it (before anything in it is touched), when it cannot be made, or when the preferences file in it cannot
    /// be opened. Once the folder is locked and the log is open, the preferences file and the world are made on a
    /// worker thread, followed by <paramref name="prepare"/> on the world (a window run boots the game there), while
    /// <paramref name="alongside"/> runs here (a window run opens its window meanwhile, which takes about as long).
    /// A failure in <paramref name="prepare"/> is kept for <see cref="ThrowIfPrepareFailed"/>.
    /// </summary>
    public static GameSession Open(string dataFolder, Action? alongside = null, Action<World>? prepare = null)
    {
        DataFolderLock folderLock;
        try
        {
            Directory.CreateDirectory(dataFolder);
            folderLock = DataFolderLock.Take(dataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartFailedException($"Cannot use the data folder '{dataFolder}': {e.Message}", inner: e);
        }
        try
        {
            return Open(dataFolder, folderLock, alongside, prepare);
        }
        catch
        {
            folderLock.Dispose();
            throw;
        }
    }

    /// <summary>Rethrows what failed in the preparing of <see cref="Open"/>, so the run reports it as any error in play.</summary>
    public void ThrowIfPrepareFailed() => prepareFailure?.Throw();

    private static GameSession Open(string dataFolder, DataFolderLock folderLock, Action? alongside, Action<World>? prepare)
    {
        var console = new ConsoleSink();
        var file = new FileSink(Path.Combine(dataFolder, DataFolder.LogFileName));
        Log.AddSink(console);
        Log.AddSink(file);
        Log.Info($"Sward starting; data folder '{dataFolder}'.");

        var assets = new AssetStore(Path.Combine(AppContext.BaseDirectory, "assets"));
        string preferencesPath = Path.Combine(dataFolder, DataFolder.PreferencesFileName);
        var making = Task.Run(() => MakeWorld(assets, preferencesPath, dataFolder, prepare));
        RunAlongside(alongside, making);
        MadeWorld made;
        try
        {
            made = making.GetAwaiter().GetResult();
        }
        catch (IOException e)
        {
            // Not a damaged file (that one is moved aside) but one that cannot be opened at all, such as a folder of
            // that name: nothing is touched. The log file keeps the reason; the failed start's handler tells the player.
            Log.RemoveSink(console);
            Log.Error(e.Message);
            Log.RemoveSink(file);
            file.Dispose();
            throw new StartFailedException($"Cannot use the data folder '{dataFolder}': {e.Message}", inner: e);
        }
        return new GameSession(folderLock, console, file, made.World, CommitReport.StartIfAsked(made.Preferences)) { prepareFailure = made.PrepareFailure };
    }

    private sealed record MadeWorld(World World, PreferenceStore Preferences, ExceptionDispatchInfo? PrepareFailure);

    /// <summary>The world on its store, made current, then prepared; runs on a worker thread.</summary>
    private static MadeWorld MakeWorld(AssetStore assets, string preferencesPath, string dataFolder, Action<World>? prepare)
    {
        var preferences = PreferenceStore.Open(preferencesPath);
        var world = new World(assets, preferences, dataFolder);
        world.MakeCurrent();
        DesktopServices.UseThankYouReview();
        try
        {
            prepare?.Invoke(world);
            return new MadeWorld(world, preferences, null);
        }
        catch (Exception e)
        {
            return new MadeWorld(world, preferences, ExceptionDispatchInfo.Capture(e));
        }
    }

    /// <summary>Runs the caller's own start-up while the world is made; should that fail, the store is closed once open.</summary>
    private static void RunAlongside(Action? alongside, Task<MadeWorld> making)
    {
        if (alongside == null) return;
        try
        {
            alongside();
        }
        catch
        {
            making.ContinueWith(made => made.Result.Preferences.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
            throw;
        }
    }

    /// <summary>How long the last save at quit keeps trying while another process holds the file's lock.</summary>
    public static readonly TimeSpan QuitSaveRetry = TimeSpan.FromSeconds(3);

    /// <summary>
    /// Saves what is pending, trying for <see cref="QuitSaveRetry"/> at most, and closes the store: false when some
    /// progress could only be kept in the side file for the next start (or not at all).
    /// </summary>
    public bool SaveAndClose() => World.Preferences.Close(QuitSaveRetry);

    public void Dispose()
    {
        World.Preferences.Dispose();
        commitReport?.Dispose();
        World.Release();
        Log.RemoveSink(console);
        Log.RemoveSink(file);
        file.Dispose();
        folderLock.Dispose();
    }
}
