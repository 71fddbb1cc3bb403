/*
 * Fills gaps in the asset store with minimal world templates built from plain objects and
 * StationParts pieces. Register offers one builder per path, and RegisterIfMissing drops the offer
 * when the path is already taken. The named, empty children are anchor points, so their names and
 * positions matter more than the visible blocks.
 */
using System.Numerics;
using Sward.Engine;
using Sward.Engine.Assets;
using Sward.Engine.Rendering;
using Sward.Engine.Scenes;

namespace Sward.Game.Content;

/// <summary>
/// Bare boat, road, first level and sale text for a build that has no world content yet: each is registered only
/// where no real template is, so the world's own always wins.
/// </summary>
internal static class WorldStandIns
{
    public static void Register(AssetStore assets)
    {
        RegisterIfMissing(assets, "Templates/Env/Env", () => new SceneObject("Env"));
        RegisterIfMissing(assets, "Templates/Env/Road", Road);
        RegisterIfMissing(assets, "Templates/Env/SellGold", SellGold);
        RegisterIfMissing(assets, "Templates/Level/Level1", Level);
        RegisterIfMissing(assets, "Templates/Shop/ShopRoot", ShopRoot);
    }

    private static void RegisterIfMissing(AssetStore assets, string path, Func<SceneObject> build)
    {
        // The check sees only what the store holds at this moment, so real templates must be
        // registered before this runs.
        if (!assets.Exists(path)) assets.RegisterTemplate(path, build);
    }

    private static SceneObject Road()
    {
        var road = new SceneObject("Road");
        // The box is 1 high and centred at -0.5, so its top lies at y = 0; along z it runs from 46
        // - 30 = 16 to 76, which puts LevelRoot at its near edge.
        StationParts.Block("ground", road, Mesh.Box, new Vector3(0f, -0.5f, 46f), new Vector3(24f, 1f, 60f), Color.FromBytes(0xE6, 0xD3, 0x9E));
        StationParts.Child("LevelRoot", road, new Vector3(0f, 0f, 16f));
        return road;
    }

    private static SceneObject Level()
    {
        var level = new SceneObject("Level1");
        StationParts.Child("GarbageRoot", level, Vector3.Zero);
        StationParts.Child("Decorate", level, Vector3.Zero);
        StationParts.Child("sceneSell1", level, new Vector3(-7f, 0f, 12f));
        StationParts.Child("sceneSell2", level, new Vector3(7f, 0f, 36f));
        return level;
    }

    private static SceneObject ShopRoot()
    {
        var boat = new SceneObject("ShopRoot");
        // The top is again at y = 0, and the deck covers x from -10 to 10 and z from -10 to 12,
        // enough to hold the ShopStations positions.
        StationParts.Block("deck", boat, Mesh.Box, new Vector3(0f, -0.25f, 1f), new Vector3(20f, 0.5f, 22f), Color.FromBytes(0xA0, 0x6A, 0x3C));
        StationParts.Child("PlayerTR", boat, new Vector3(0f, 0f, 5.5f));
        // Height and pitch match LaunchScene's camera, but this point is 13.5 behind PlayerTR
        // instead of 19.06.
        var camera = StationParts.Child("CameraPos", boat, new Vector3(0f, 21.43f, -8f));
        camera.Transform.LocalEulerAngles = new Vector3(48f, 0f, 0f);
        return boat;
    }

    private static SceneObject SellGold()
    {
        var text = new SceneObject("SellGold");
        StationParts.Label("txt", text, "+0", new Vector3(0f, 2.5f, 0f), Color.FromBytes(0xFF, 0xD7, 0x3A));
        return text;
    }
}
