using System.Diagnostics;
using System.Globalization;
using Sward.Desktop.Assets;
using Sward.Engine.Assets;
using Sward.Engine.Core;
using Sward.Engine.Hosting;
using Sward.Engine.Logging;
using Sward.Game.Core;
using Sward.Game.Hosting;
using Sward.Game.Progress;
using TazuGames.Bundles.Internal;

namespace Sward.Bench;

/// <summary>
/// The game-level part of the fuzz run: settings files, stored values of every key type under the game's own keys
/// (each booting the game and playing a little), and damaged pictures, font atlases and sounds, checked in process and
/// shown to the native loaders in child processes of the built game, whose crashes are counted.
/// </summary>
internal static class FuzzGame
{
    private const int SettingsInputs = 3_000;
    private const int StoredInputs = 120;
    private const int CheckedFiles = 2_000;
    private const int ChildrenPerKind = 8;
    private const int FramesPerBoot = 120;
    private static readonly TimeSpan ChildLimit = TimeSpan.FromSeconds(60);

    private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");

    // Under the game's own keys, so the readers that matter meet the damage; a level id and an index or two each.
    private static readonly string[] Keys =
    [
        CurrencyMgr.GOLD, LevelMgr.LOG_LEVEL, LevelMgr.USE_LEVEL, "MAP_FREE", "TIP_MAP", "Grade", "BestScore", "SignInDay",
        "LastSignedTime", "Level_1_STAR_COUNT", "Level_2_STAR_COUNT", "Level_1_RESET_LEVEL", "Level_1_LEVEL_REFRESH_TIME",
        "MapSell1_1", "Upgrade_1000", "Upgrade_2001", "Upgrade_3001", "PET_LEVEL_1", "USE_PET", "AD_COUNT_1002", "USE_SKIN",
        "UnLockItemId1", "UseItemID", "SHOW_RATE", "Collect_1_0_0Collect", "Decorate_1_0_DECORATE_COLLECT", "OpenMusic",
        "Volume", PlayClock.PLAY_SECONDS,
    ];

    private static readonly string[] SettingNumbers =
        ["0", "-1", "1e308", "-1e308", "3.4e38", "1e-45", "0.5", "7", "86400", "2147483648", "-0", "1E400", "120", "60.0001"];

    public delegate void Feed(Action read);

    public static void Run(FuzzInputs fuzz, Feed feed, Action<int> crashed, TextWriter output)
    {
        using (var host = new HeadlessHost(new AssetStore(Assets)))
        {
            Log.Enabled = false;
            try
            {
                for (int i = 0; i < SettingsInputs; i++) Settings(fuzz, feed);
            }
            finally
            {
                Log.Enabled = true;
            }
        }
        output.WriteLine($"  settings files read: {SettingsInputs}");
        for (int i = 0; i < StoredInputs; i++) StoredValues(fuzz, feed);
        output.WriteLine($"  boots on damaged stored values: {StoredInputs}");
        int refused = CheckFiles(fuzz, feed);
        output.WriteLine($"  damaged asset files checked: {Kinds().Length * CheckedFiles} refused={refused}");
        int children = NativeChildren(fuzz, feed, crashed, output);
        output.WriteLine($"  window runs on damaged assets: {children}");
    }

    // A settings file with random numbers (and some random damage): the record read must hold sane numbers only.
    private static void Settings(FuzzInputs fuzz, Feed feed)
    {
        string Number() => fuzz.Next(4) == 0 ? fuzz.Cell() : SettingNumbers[fuzz.Next(SettingNumbers.Length)];
        string json = "{ \"enableAdNetworkAd\": true, \"interstitialIntervalTime\": " + Number() +
            ", \"interstitialQuietAfterAdTime\": " + Number() + ", \"interstitialFirstPlayTime\": " + Number() +
            ", \"simulatedAdNetwork\": { \"loadSeconds\": " + Number() + ", \"adSeconds\": " + Number() + ", \"fillRate\": " + Number() + " } }";
        if (fuzz.Next(5) == 0) json = System.Text.Encoding.UTF8.GetString(fuzz.Mutate(System.Text.Encoding.UTF8.GetBytes(json)));
        feed(() =>
        {
            World.Assets.Register(SDKBundleSettings.SETTING_RESOURCES_PATH, new TextAsset("Settings", json));
            var read = SDKBundleSettings.Load();
            if (read == null) return;
            var n = read.simulatedAdNetwork;
            if (!(n.adSeconds is >= 0 and <= 120 && n.loadSeconds is >= 0 and <= 60 && n.fillRate is >= 0 and <= 1
                  && read.interstitialIntervalTime is >= 0 and <= 3600 && read.interstitialQuietAfterAdTime is >= 0 and <= 3600
                  && read.interstitialFirstPlayTime is >= 0 and <= 86400))
                throw new InvalidOperationException("a settings number out of range was kept");
        });
    }

    // Every key gets a random type and value, then the game boots and plays: nothing may fail in a frame, and the
    // progress read back must be one the game can be played on.
    private static void StoredValues(FuzzInputs fuzz, Feed feed)
    {
        // The boot makes the game's singletons afresh.
        using var host = new HeadlessHost(new AssetStore(Assets));
        var failures = new FailureSink();
        Log.AddSink(failures);
        try
        {
            var store = World.Preferences;
            foreach (string key in Keys)
            {
                switch (fuzz.Next(4))
                {
                    case 0: store.SetInt(key, fuzz.Next(3) == 0 ? fuzz.Next(5) - 2 : fuzz.Next(int.MaxValue) - fuzz.Next(int.MaxValue)); break;
                    case 1: store.SetFloat(key, BitConverter.Int32BitsToSingle(fuzz.Next(int.MaxValue) - fuzz.Next(int.MaxValue))); break;
                    case 2: store.SetString(key, fuzz.Next(2) == 0 ? fuzz.Cell() : (fuzz.Next(int.MaxValue) - fuzz.Next(int.MaxValue)).ToString(CultureInfo.InvariantCulture)); break;
                }
            }
            feed(() =>
            {
                Log.Enabled = true;
                GameEntry.Boot(host.World);
                for (int f = 0; f < FramesPerBoot; f++) host.Step();
                if (failures.First is string failure) throw new InvalidOperationException(failure);
                var levels = LevelMgr.Instance;
                if (CurrencyMgr.Instance.Gold < 0 || levels.LogLevel is < 1 or > LevelMgr.MAX_WORLD_LEVEL || levels.UseLevel < 1 || levels.UseLevel > levels.LogLevel)
                    throw new InvalidOperationException($"unplayable progress: gold {CurrencyMgr.Instance.Gold}, level {levels.UseLevel} of {levels.LogLevel}");
                if (GameStateMgr.Instance.curState != GameState.Main) throw new InvalidOperationException("the game did not reach play");
            });
        }
        finally
        {
            Log.RemoveSink(failures);
        }
    }

    // Random, cut and flipped copies of a real file of each kind through the checks: none may throw.
    private static int CheckFiles(FuzzInputs fuzz, Feed feed)
    {
        string folder = Directory.CreateTempSubdirectory("sward-fuzz-assets-").FullName;
        int refused = 0;
        try
        {
            foreach (var (shipped, check) in Kinds())
            {
                byte[] sound = File.ReadAllBytes(Path.Combine(Assets, shipped));
                string path = Path.Combine(folder, Path.GetFileName(shipped));
                for (int i = 0; i < CheckedFiles; i++)
                {
                    File.WriteAllBytes(path, Damage(fuzz, sound, i));
                    feed(() => { if (check(path) != null) refused++; });
                }
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        return refused;
    }

    /// <summary>
    /// The built game in a window (on a virtual display) with one damaged asset, for a few frames: a crash of the
    /// native loaders ends the child by a signal, counted as a crash; any other failure is an escape.
    /// </summary>
    private static int NativeChildren(FuzzInputs fuzz, Feed feed, Action<int> crashed, TextWriter output)
    {
        if (!HasTool("xvfb-run"))
        {
            output.WriteLine("  window runs skipped: xvfb-run is not installed");
            return 0;
        }
        string root = Directory.CreateTempSubdirectory("sward-fuzz-native-").FullName;
        int runs = 0;
        try
        {
            string build = Path.Combine(root, "build");
            CopyFolder(AppContext.BaseDirectory, build);
            foreach (var (shipped, _) in Kinds())
            {
                string target = Path.Combine(build, "assets", shipped);
                byte[] sound = File.ReadAllBytes(target);
                for (int i = 0; i < ChildrenPerKind; i++)
                {
                    File.WriteAllBytes(target, Damage(fuzz, sound, i));
                    string data = Path.Combine(root, "data" + runs.ToString(CultureInfo.InvariantCulture));
                    runs++;
                    feed(() =>
                    {
                        int exit = RunChild(build, data);
                        // Killed by a signal: the shell reports 128 + its number.
                        if (exit > 128) crashed(exit);
                        else if (exit != 0) throw new InvalidOperationException($"a window run on a damaged {shipped} exited {exit}");
                    });
                }
                File.WriteAllBytes(target, sound);
            }
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
        return runs;
    }

    private static (string Shipped, Func<string, string?> Check)[] Kinds() =>
    [
        ("Fonts/Atlas/regular-32.png", NativeFileCheck.PngFault),
        ("Fonts/Atlas/regular-32.glyphs", GlyphsFault),
        ("Atlas/Common/arrow_up.png", NativeFileCheck.PngFault),
        ("Sound/coin.wav", NativeFileCheck.WavFault),
    ];

    // The font metrics are read by our own code, never a native loader: it must refuse, never throw.
    private static string? GlyphsFault(string path) => Sward.Desktop.Rendering.Text.FontAtlasFile.TryRead(path, out string error) == null ? error : null;

    private static byte[] Damage(FuzzInputs fuzz, byte[] sound, int i) => (i % 3) switch
    {
        0 => fuzz.Bytes(1 + fuzz.Next(Math.Max(2, sound.Length))),
        1 => sound[..fuzz.Next(sound.Length)],
        _ => fuzz.Mutate(sound),
    };

    private static int RunChild(string build, string data)
    {
        var start = new ProcessStartInfo("xvfb-run")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (string arg in new[] { "-a", "-s", "-screen 0 1080x1920x24", "dotnet", Path.Combine(build, "Sward.dll"), "--frames", "30", "--data-dir", data })
            start.ArgumentList.Add(arg);
        using var child = Process.Start(start)!;
        child.OutputDataReceived += (_, _) => { };
        child.ErrorDataReceived += (_, _) => { };
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        if (!child.WaitForExit(ChildLimit))
        {
            child.Kill(entireProcessTree: true);
            throw new TimeoutException("a window run on a damaged asset did not end");
        }
        child.WaitForExit();
        return child.ExitCode;
    }

    private static bool HasTool(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(dir => File.Exists(Path.Combine(dir, name)));

    private static void CopyFolder(string from, string to)
    {
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    /// <summary>The first failure a frame logged: a component's call that threw.</summary>
    private sealed class FailureSink : ILogSink
    {
        public string? First { get; private set; }

        public void Write(LogLevel level, string message)
        {
            if (level == LogLevel.Error && First == null && message.Contains(" failed: ", StringComparison.Ordinal)) First = message;
        }
    }
}
