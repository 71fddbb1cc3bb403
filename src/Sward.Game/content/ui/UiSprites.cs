namespace Sward.Game.Content;

using System.Numerics;
using Sward.Engine.Assets;
using Sward.Game.Data;

/// <summary>The shared sprites of the "Common" atlas, with the 9-slice borders of those drawn sliced.</summary>
internal static class UiSprites
{
    private const string Atlas = "Common";

    public static Sprite? Panel => Sliced("panel", new Vector4(32f));

    // The bottom border is taller: it holds the button's lip.
    public static Sprite? Button => Sliced("button", new Vector4(24f, 30f, 24f, 24f));

    public static Sprite? BarBack => Sliced("bar_bg", new Vector4(16f));

    public static Sprite? BarFill => Sliced("bar_fill", new Vector4(16f));

    public static Sprite? Close => LocalAssetMgr.Instance.Load_UISprite(Atlas, "close");

    public static Sprite? Coin => LocalAssetMgr.Instance.Load_UISprite(Atlas, "coin");

    public static Sprite? Star => LocalAssetMgr.Instance.Load_UISprite(Atlas, "star");

    public static Sprite? StarEmpty => LocalAssetMgr.Instance.Load_UISprite(Atlas, "star_empty");

    public static Sprite? Gear => LocalAssetMgr.Instance.Load_UISprite(Atlas, "gear");

    public static Sprite? Circle => LocalAssetMgr.Instance.Load_UISprite(Atlas, "circle");

    public static Sprite? Arrow => LocalAssetMgr.Instance.Load_UISprite(Atlas, "arrow");

    public static Sprite? Basket => LocalAssetMgr.Instance.Load_UISprite("Icon", "basket");

    /// <summary>Sets the border (left, bottom, right, top) on a sprite the asset store loaded without one.</summary>
    private static Sprite? Sliced(string name, Vector4 border)
    {
        var sprite = LocalAssetMgr.Instance.Load_UISprite(Atlas, name);
        if (sprite != null && sprite.Border == Vector4.Zero) sprite.Border = border;
        return sprite;
    }
}
