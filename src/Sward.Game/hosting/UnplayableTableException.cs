namespace Sward.Game.Hosting;

/// <summary>A table the game cannot be played without is missing, empty or damaged; names its file.</summary>
public sealed class UnplayableTableException(string file, string fault)
    : Exception($"The table '{file}' {fault}, and the game cannot be played without it. Reinstall the game to restore it.")
{
    /// <summary>The table's file, as ".../assets/refdata/upgrade.txt".</summary>
    public string File { get; } = file;
}
