namespace TazuGames.Bundles.Internal;

/// <summary>
/// Test-only: every static of the bundle registers how to forget itself, so each test starts with the bundle down.
/// The bundle keeps its own list because it does not depend on the game.
/// </summary>
internal static class BundleRegistry
{
    private static readonly List<Action> resets = [];

    internal static void Register(Action reset) => resets.Add(reset);

    internal static void ResetAll()
    {
        foreach (var reset in resets) reset();
    }
}
