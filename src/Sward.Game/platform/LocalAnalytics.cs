namespace Sward.Game.Platform;

using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Sward.Engine.Core;
using Sward.Engine.Logging;
using Sward.Game.Core;

/// <summary>
/// Stands in for the analytics SDK: once initialised, every progression, design and ad event becomes one JSON object
/// on its own line of <see cref="FileName"/> in the data folder. The lines are written by a thread of their own, so
/// a file that blocks (a FIFO, a slow disk) never holds up the frame, and each line is in the file whole or not at
/// all (a full disk loses events, never the file's shape). Events before initialisation are dropped, as the SDK does.
/// </summary>
public sealed class LocalAnalytics : SingletonComponent<LocalAnalytics>, IAnalyticsService
{
    public const string SdkName = "LocalAnalytics";
    public const string FileName = "analytics.jsonl";

    // Plain UTF-8 for names in any language; the file is read as data, never embedded in a page.
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly ArrayBufferWriter<byte> buffer = new(256);
    private static readonly TimeSpan QuitWait = TimeSpan.FromSeconds(1);

    private LineFile? file;
    private string path = "";

    public bool IsInitialized { get; private set; }

    public string FilePath => path;

    // The events of every scene go to the one file.
    protected override void OnSingletonCreate()
    {
        // Claim first: a second instance is destroyed there and stays out of the persistent scene.
        base.OnSingletonCreate();
        SceneObject.KeepAcrossSceneLoads();
    }

    public void Initialize()
    {
        path = Path.Combine(World.DataFolder, FileName);
        file?.Dispose();
        file = new LineFile(path, "analytics file");
        IsInitialized = true;
        Log.Info(SdkName + ": initialised, events go to " + FileName);
    }

    public void AddProgressionEvent(ProgressionStatus status, string progression, int? score = null)
    {
        if (!CanSend()) return;
        var json = Begin("progression");
        json.WriteString("status", status.ToString());
        json.WriteString("level", progression);
        if (score is int s)
        {
            json.WriteStartObject("values");
            json.WriteNumber("score", s);
            json.WriteEndObject();
        }
        End(json);
    }

    public void AddDesignEvent(string eventName, IDictionary<string, object>? fields = null)
    {
        if (!CanSend()) return;
        var json = Begin("design");
        json.WriteString("name", eventName);
        if (fields is { Count: > 0 })
        {
            json.WriteStartObject("values");
            foreach (var (key, value) in fields) WriteValue(json, key, value);
            json.WriteEndObject();
        }
        End(json);
    }

    public void AddAdEvent(AdAction action, AdFormat type, string network, string placement)
    {
        if (!CanSend()) return;
        var json = Begin("ad");
        json.WriteString("name", action.ToString());
        json.WriteStartObject("values");
        json.WriteString("type", type.ToString());
        json.WriteString("network", network);
        json.WriteString("placement", placement);
        json.WriteEndObject();
        End(json);
    }

    private bool CanSend()
    {
        if (IsInitialized) return true;
        Log.Warning(SdkName + ": not initialised, event dropped");
        return false;
    }

    private Utf8JsonWriter Begin(string kind)
    {
        buffer.Clear();
        var json = new Utf8JsonWriter(buffer, WriterOptions);
        json.WriteStartObject();
        json.WriteString("time", World.Clock.UtcNow.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", System.Globalization.CultureInfo.InvariantCulture));
        json.WriteString("kind", kind);
        return json;
    }

    private void End(Utf8JsonWriter json)
    {
        json.WriteEndObject();
        json.Flush();
        json.Dispose();
        TellNotices();
        file!.Add(Encoding.UTF8.GetString(buffer.WrittenSpan));
    }

    /// <summary>Waits until the events so far are in the file (or lost to it); false on time-out.</summary>
    public bool WaitUntilWritten(TimeSpan limit)
    {
        bool written = file == null || file.WaitUntilWritten(limit);
        TellNotices();
        return written;
    }

    protected override void OnUpdate() => TellNotices();

    protected override void OnQuit() => WaitUntilWritten(QuitWait);

    protected override void OnDestroyed() => file?.Dispose();

    // The file's thread cannot log; what it met is told here, on the game's thread.
    private void TellNotices()
    {
        if (file == null) return;
        while (file.TryTakeNotice(out var notice))
        {
            if (notice.Recovered)
                Log.Info(SdkName + ": writing events to " + FileName + " works again; " + notice.LinesLost + " events were lost meanwhile.");
            else
                Log.Error(SdkName + ": events cannot be written to " + FileName + ": " + notice.Reason);
        }
    }

    private static void WriteValue(Utf8JsonWriter json, string key, object? value)
    {
        switch (value)
        {
            case null: json.WriteNull(key); break;
            case bool b: json.WriteBoolean(key, b); break;
            case int i: json.WriteNumber(key, i); break;
            case long l: json.WriteNumber(key, l); break;
            case float f: json.WriteNumber(key, f); break;
            case double d: json.WriteNumber(key, d); break;
            case decimal m: json.WriteNumber(key, m); break;
            default: json.WriteString(key, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)); break;
        }
    }
}
