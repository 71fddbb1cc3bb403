namespace Sward.Engine.Storage;

/// <summary>Placeholder: replaced by the storage work.</summary>
public sealed class PreferenceStore : IDisposable
{
    public static PreferenceStore InMemory() => new();

    public bool HasPendingChanges => false;

    public void Commit() { }

    public void Dispose() { }
}
