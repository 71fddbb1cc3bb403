using System.Numerics;
using Sward.Engine;
using Sward.Engine.Scenes;
using Sward.Engine.UI;

namespace Sward.Game.Content;

/// <summary>
/// One coin flying to the gold counter: a small UI rectangle with the coin picture "img" and a pointer trigger, so
/// a finger sweeping over it collects it early.
/// </summary>
public static class FxFlyTemplate
{
    public const string Path = "Templates/Particles/FxFly";

    private static readonly Vector2 CoinSize = new(56f, 56f);

    public static SceneObject Build()
    {
        var root = UiParts.Rect("FxFly", null, UiParts.Centre, UiParts.Centre, Vector2.Zero, CoinSize);
        root.SceneObject.AddComponent<EventTrigger>();
        var img = UiParts.Stretch("img", root.Transform);
        // The coin's picture is given when it is taken from the pool.
        UiParts.AddImage(img, Color.White, raycastTarget: true);
        return root.SceneObject;
    }
}
