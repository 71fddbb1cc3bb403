namespace Sward.Game.Tests.Progress;

using System.Numerics;
using Sward.Engine.Assets;
using Sward.Engine.Rendering;
using Sward.Engine.Scenes;
using Sward.Game.Progress;

/// <summary>
/// The smallest world the level manager can build: an empty environment, a road with "LevelRoot" 16 ahead, nine
/// level templates with "GarbageRoot", "Decorate", a rock and two "sceneSell" markers, a boat with its two points
/// and a sale text. Registered over whatever the game ships, so these tests do not depend on the world's content.
/// </summary>
internal static class IslandFixture
{
    public static readonly Vector3 LevelRootOffset = new(0f, 0f, 16f);
    public static readonly Vector3 FirstMarker = new(-5f, 0f, 10f);
    public static readonly Vector3 SecondMarker = new(5f, 0f, 30f);
    public static readonly Vector3 BoatPlayerPoint = new(0f, 0f, 5.5f);

    /// <summary>With <paramref name="missingLevel"/> that level's template cannot be loaded.</summary>
    public static void Register(AssetStore assets, int missingLevel = 0)
    {
        assets.RegisterTemplate("Templates/Env/Env", () => new SceneObject("Env"));
        assets.RegisterTemplate("Templates/Env/Road", Road);
        assets.RegisterTemplate("Templates/Env/SellGold", SellGold);
        assets.RegisterTemplate("Templates/Shop/ShopRoot", ShopRoot);
        for (int n = 1; n <= LevelMgr.MaxLevel; n++)
        {
            string name = "Level" + n;
            // The game ships every level, so a missing one is shadowed by something that is not a template.
            if (n == missingLevel) assets.Register("Templates/Level/" + name, new object());
            else assets.RegisterTemplate("Templates/Level/" + name, () => Level(name));
        }
    }

    private static SceneObject Road()
    {
        var road = new SceneObject("Road");
        Child("LevelRoot", road, LevelRootOffset);
        return road;
    }

    private static SceneObject Level(string name)
    {
        var level = new SceneObject(name);
        Child("GarbageRoot", level, Vector3.Zero);
        Child("Decorate", level, Vector3.Zero);
        Child("sceneSell_front", level, FirstMarker);
        Child("rock", level, new Vector3(0f, 0f, 20f));
        Child("sceneSell_back", level, SecondMarker);
        return level;
    }

    private static SceneObject ShopRoot()
    {
        var boat = new SceneObject("ShopRoot");
        Child("PlayerTR", boat, BoatPlayerPoint);
        Child("CameraPos", boat, new Vector3(0f, 20f, -8f));
        return boat;
    }

    private static SceneObject SellGold()
    {
        var text = new SceneObject("SellGold");
        Child("txt", text, Vector3.Zero).AddComponent<Text3D>();
        return text;
    }

    private static SceneObject Child(string name, SceneObject parent, Vector3 position)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
        child.Transform.LocalPosition = position;
        return child;
    }
}
