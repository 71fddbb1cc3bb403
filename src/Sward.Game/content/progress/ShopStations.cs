namespace Sward.Game.Content;

using System.Numerics;
using Sward.Engine;
using Sward.Engine.Scenes;

/// <summary>The five stations on the boat, "Shop/shop" + station type, each told apart by colour and label.</summary>
internal static class ShopStations
{
    public const string Folder = "Templates/Shop/shop";

    // Each template carries its place on the deck: the boat puts the stations under its root as they are.
    // Sell and map stand by the bow, where the gangway lands, the window stations aft of the spawn point.
    public static SceneObject Upgrade() => At(Dressed("shopUpgrade", "UPGRADE", Color.FromBytes(0x4A, 0x90, 0xE2), StationProps.Upgrade), -4.5f, 3f);

    /// <summary>
    /// The first star flies the camera here while the "LEVEL UNLOCK" tip is up in the upper part of the screen, so
    /// this camera point looks flatter than the others: the station sits below the tip instead of behind it.
    /// </summary>
    public static SceneObject Next()
    {
        var root = Dressed("shopNext", "MAP", Color.FromBytes(0x3C, 0xB3, 0x71), StationProps.Map);
        root.Find("CameraPos")!.Transform.LocalEulerAngles = new Vector3(NextCameraPitch, 0f, 0f);
        return At(root, -4.5f, 10f);
    }

    private const float NextCameraPitch = 29f;

    public static SceneObject Skin() => At(Dressed("shopSkin", "SKIN", Color.FromBytes(0xE8, 0x6A, 0xB0), StationProps.Skin), 4.5f, 3f);

    public static SceneObject Pet() => At(Dressed("shopPet", "PET", Color.FromBytes(0xF5, 0xA6, 0x23), StationProps.Pet), -4.5f, -4f);

    /// <summary>The sell station also has "Collect", where sold grass flies to, above its stall.</summary>
    public static SceneObject Sell()
    {
        var root = Dressed("shopSell", "SELL", Color.FromBytes(0xF2, 0xC9, 0x4C), StationProps.Sell);
        StationParts.Child("Collect", root, new Vector3(0f, 1.2f, 1f));
        return At(root, 4.5f, 10f);
    }

    // The pad with its frame and the station's own prop at its back.
    private static SceneObject Dressed(string name, string label, Color color, Action<SceneObject, Color> prop)
    {
        var root = StationParts.Station(name, label, color);
        StationProps.Frame(root, color);
        prop(root, color);
        return root;
    }

    private static SceneObject At(SceneObject station, float x, float z)
    {
        station.Transform.LocalPosition = new Vector3(x, 0f, z);
        return station;
    }
}
