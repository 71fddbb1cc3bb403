using System.Diagnostics;
using System.Globalization;

namespace Sward.Desktop.Tests.Hosting;

/// <summary>The built game started as a child process on a data folder, read line by line until it is up.</summary>
internal sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan HangGuard = TimeSpan.FromSeconds(60);

    private readonly Process process;
    private readonly ManualResetEventSlim booted = new();

    public GameProcess(string dataFolder, params string[] extraArgs)
        : this(dataFolder, new Dictionary<string, string>(), extraArgs)
    {
    }

    public GameProcess(string dataFolder, IReadOnlyDictionary<string, string> environment, params string[] extraArgs)
        : this(dataFolder, environment, ["--headless", "--frames", "100000000"], extraArgs)
    {
    }

    private GameProcess(string dataFolder, IReadOnlyDictionary<string, string> environment, string[] runArgs, string[] extraArgs)
    {
        var start = new ProcessStartInfo(DotnetHost()) { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var (name, value) in environment) start.Environment[name] = value;
        start.ArgumentList.Add(GameDll);
        foreach (string arg in runArgs) start.ArgumentList.Add(arg);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(dataFolder);
        foreach (string arg in extraArgs) start.ArgumentList.Add(arg);
        process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, line) =>
        {
            // The managers are up once the boot frame loaded the tables.
            if (line.Data != null && line.Data.StartsWith("LoadTable:<upgrade> end", StringComparison.Ordinal)) booted.Set();
        };
        process.Start();
        process.BeginOutputReadLine();
        Assert.True(booted.Wait(HangGuard), "the game did not boot");
    }

    /// <summary>The game in a window on the X display <paramref name="display"/> (such as ":99").</summary>
    public static GameProcess Windowed(string dataFolder, string display) =>
        new(dataFolder, new Dictionary<string, string> { ["DISPLAY"] = display }, [], []);

    /// <summary>The built game next to the tests.</summary>
    internal static string GameDll => Path.Combine(AppContext.BaseDirectory, "Sward.dll");

    public int Id => process.Id;

    public bool HasExited => process.HasExited;

    public void Signal(string name)
    {
        using var kill = Process.Start("kill", ["-s", name, Id.ToString(CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    /// <summary>The exit code once the game has ended by itself, failing after <paramref name="limit"/> (a minute by default).</summary>
    public int WaitForExit(TimeSpan? limit = null)
    {
        Assert.True(process.WaitForExit(limit ?? HangGuard), "the game did not stop");
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
        booted.Dispose();
    }

    internal static string DotnetHost()
    {
        string? current = Environment.ProcessPath;
        return current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet" ? current : "dotnet";
    }
}
