namespace Sward.Game.UI;

using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.Core;

/// <summary>
/// Makes the button on the same object play the click sound. The UI knows nothing of audio: the game's start-up
/// sets <see cref="Play"/> once, and every button that carries this component calls it on each click.
/// </summary>
public sealed class ButtonSound : Component
{
    static ButtonSound() => SingletonRegistry.Register(static () => Play = null);

    /// <summary>What a click sounds like; nothing until the start-up sets it.</summary>
    public static Action? Play { get; set; }

    protected override void OnCreate() => GetComponent<Button>()?.OnClick.Add(Clicked);

    private static void Clicked() => Play?.Invoke();
}
