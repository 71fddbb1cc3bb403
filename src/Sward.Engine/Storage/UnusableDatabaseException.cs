namespace Sward.Engine.Storage;

/// <summary>The file at the preferences path is not a preferences database we can trust (not SQLite, damaged, or a foreign schema).</summary>
internal sealed class UnusableDatabaseException : Exception
{
    public UnusableDatabaseException(string reason, Exception? inner = null) : base(reason, inner) { }
}
