namespace Sward.Game.Core;

/// <summary>
/// Every singleton type registers how to forget its instance, so each test starts from fresh managers.
/// The game itself resets them only when the player resets all progress (<see cref="ProgressReset"/>).
/// </summary>
internal static class SingletonRegistry
{
    private static readonly List<Action> resets = [];

    internal static void Register(Action reset) => resets.Add(reset);

    internal static void ResetAll()
    {
        foreach (var reset in resets) reset();
    }
}
