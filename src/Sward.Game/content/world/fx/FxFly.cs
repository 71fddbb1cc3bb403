namespace Sward.Game.Content;

using System.Numerics;
using Sward.Engine;
using Sward.Engine.Scenes;
using Sward.Game.Data;
using Sward.Game.World;

/// <summary>One reward coin for the UI: a coin picture under "img" that the pointer can sweep up.</summary>
public static class FxFly
{
    public const string PoolPath = "Particles";
    public const string Name = "FxFly";
    public const string Path = LocalAssetMgr.template_folder + "/" + PoolPath + "/" + Name;

    private static readonly Vector2 CoinSize = new(56f, 56f);

    public static SceneObject Build()
    {
        var root = UiParts.Rect(Name, null, UiParts.Centre, UiParts.Centre, Vector2.Zero, CoinSize);
        root.SceneObject.AddComponent<FxCoinProxy>();
        var img = UiParts.Stretch("img", root.Transform);
        UiParts.AddImage(img, Color.White, UiSprites.Coin);
        return root.SceneObject;
    }
}
