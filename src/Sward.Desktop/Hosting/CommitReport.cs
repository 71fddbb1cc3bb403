using System.Text.Json;
using Sward.Engine.Storage;

namespace Sward.Desktop.Hosting;

/// <summary>
/// With the environment variable <see cref="VariableName"/> set to a file path, every commit of the preferences first
/// appends one line to that file: {"clear":bool,"keys":{"Gold":"int:120","gone key":null}}, values as
/// <see cref="PreferenceStore.Describe"/> gives them. The line is on disk before the commit starts, so after a kill
/// the store holds the state of the last line or of the one before it. For tests that kill the game; off by default.
/// </summary>
internal sealed class CommitReport : IDisposable
{
    public const string VariableName = "SWARD_COMMIT_REPORT";

    private readonly PreferenceStore store;
    private readonly FileStream file;
    private readonly MemoryStream line = new();

    private CommitReport(PreferenceStore store, FileStream file)
    {
        this.store = store;
        this.file = file;
        store.Committing = Write;
    }

    /// <summary>Starts reporting when the variable names a file; null when it is not set.</summary>
    public static CommitReport? StartIfAsked(PreferenceStore store)
    {
        string? path = Environment.GetEnvironmentVariable(VariableName);
        if (string.IsNullOrEmpty(path)) return null;
        return new CommitReport(store, new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read));
    }

    private void Write(bool clearAll, IReadOnlyCollection<string> keys)
    {
        line.SetLength(0);
        using (var json = new Utf8JsonWriter(line))
        {
            json.WriteStartObject();
            json.WriteBoolean("clear", clearAll);
            json.WriteStartObject("keys");
            foreach (string key in keys) json.WriteString(key, store.Describe(key));
            json.WriteEndObject();
            json.WriteEndObject();
        }
        line.WriteByte((byte)'\n');
        // The whole line in one write; a kill inside it can leave only a last line without its newline.
        file.Write(line.GetBuffer(), 0, (int)line.Length);
        file.Flush();
    }

    public void Dispose()
    {
        store.Committing = null;
        file.Dispose();
        line.Dispose();
    }
}
