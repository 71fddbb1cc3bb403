namespace Sward.Game.Content;

using System.Numerics;
using Sward.Engine.Rendering;
using Sward.Engine.Scenes;
using Sward.Game.World;

/// <summary>
/// The boat moored at the origin: a wooden deck from x -10 to 10 and z -10 to 12 with rails, a hull, and the
/// gangway to the island at z 12 to 16 with its trigger. "PlayerTR" is the spawn spot, "CameraPos" frames the deck.
/// </summary>
public static class ShopRootTemplate
{
    public const string Path = "Templates/Shop/ShopRoot";

    private const float DeckHalfWidth = 10f;
    private const float DeckBack = -10f;
    private const float DeckFront = 12f;
    // Wide enough to walk across with the keys without brushing a rail.
    private const float GangwayHalfWidth = 2.4f;
    private const float IslandStart = 16f;
    private const float RailShoreGap = 0.2f;

    public static SceneObject Build()
    {
        var shop = new SceneObject("ShopRoot");
        var t = shop.Transform;
        float deckLength = DeckFront - DeckBack;
        float deckCentreZ = (DeckFront + DeckBack) / 2f;
        Parts.Ground("Deck", t, WorldMaterials.Deck, new Vector3(0f, 0f, deckCentreZ), new Vector2(2f * DeckHalfWidth, deckLength), 0.3f);
        Parts.Shape("Hull", t, PrimitiveShape.Box, WorldMaterials.Hull, new Vector3(0f, -1.1f, deckCentreZ), new Vector3(2f * DeckHalfWidth + 0.6f, 1.6f, deckLength + 0.6f));
        Parts.Shape("Bow", t, PrimitiveShape.Cylinder, WorldMaterials.Hull, new Vector3(0f, -1.1f, DeckFront), new Vector3(2f * DeckHalfWidth + 0.6f, 1.6f, 6f));

        BuildRails(t);
        BuildGangway(t);
        BoatDressing.Build(t, DeckHalfWidth, DeckBack, DeckFront, GangwayHalfWidth);
        Parts.Child("PlayerTR", t, new Vector3(0f, 0f, 5.5f));
        var camera = Parts.Child("CameraPos", t, new Vector3(0f, 21.43f, -13.56f));
        camera.Transform.LocalEulerAngles = new Vector3(48f, 0f, 0f);
        return shop;
    }

    // Rails along the sides and the stern, and along the bow on either side of the gangway.
    private static void BuildRails(Transform t)
    {
        const float height = 0.9f;
        float length = DeckFront - DeckBack;
        float centreZ = (DeckFront + DeckBack) / 2f;
        Parts.Obstacle("RailLeft", t, PrimitiveShape.Box, WorldMaterials.Rail, new Vector3(-DeckHalfWidth + 0.15f, height / 2f, centreZ), new Vector3(0.3f, height, length));
        Parts.Obstacle("RailRight", t, PrimitiveShape.Box, WorldMaterials.Rail, new Vector3(DeckHalfWidth - 0.15f, height / 2f, centreZ), new Vector3(0.3f, height, length));
        Parts.Obstacle("RailBack", t, PrimitiveShape.Box, WorldMaterials.Rail, new Vector3(0f, height / 2f, DeckBack + 0.15f), new Vector3(2f * DeckHalfWidth, height, 0.3f));
        float bowPiece = DeckHalfWidth - GangwayHalfWidth;
        Parts.Obstacle("RailBowLeft", t, PrimitiveShape.Box, WorldMaterials.Rail, new Vector3(-(GangwayHalfWidth + bowPiece / 2f), height / 2f, DeckFront - 0.15f), new Vector3(bowPiece, height, 0.3f));
        Parts.Obstacle("RailBowRight", t, PrimitiveShape.Box, WorldMaterials.Rail, new Vector3(GangwayHalfWidth + bowPiece / 2f, height / 2f, DeckFront - 0.15f), new Vector3(bowPiece, height, 0.3f));
    }

    private static void BuildGangway(Transform t)
    {
        float length = IslandStart - DeckFront + 1f;
        float centreZ = (DeckFront + IslandStart) / 2f;
        // It lies half a unit over the deck and over the island at its ends.
        Parts.Ground("Bridge", t, WorldMaterials.DeckDark, new Vector3(0f, 0f, centreZ), new Vector2(2f * GangwayHalfWidth, length), 0.2f, lift: 0.01f);
        // Solid like the deck's rails: what is drawn is not walked through. They end at the shore rather than
        // reaching onto the island with the planks, where a character walking along the shore to the gangway would
        // be caught on their ends.
        float railLength = IslandStart - (centreZ - length / 2f) - RailShoreGap;
        float railCentreZ = IslandStart - RailShoreGap - railLength / 2f;
        Parts.Obstacle("BridgeRailL", t, PrimitiveShape.Box, WorldMaterials.Rail, new Vector3(-GangwayHalfWidth, 0.45f, railCentreZ), new Vector3(0.12f, 0.9f, railLength));
        Parts.Obstacle("BridgeRailR", t, PrimitiveShape.Box, WorldMaterials.Rail, new Vector3(GangwayHalfWidth, 0.45f, railCentreZ), new Vector3(0.12f, 0.9f, railLength));
        // The check volume is raised clear of the deck and the gangway and kept inside the rails, so laying them out
        // touches nothing.
        var check = Parts.Child("BridgeCheck", t, new Vector3(0f, 1.2f, centreZ));
        Parts.Box(check, new Vector3(2f * (GangwayHalfWidth - 0.3f), 1.6f, IslandStart - DeckFront - 0.4f), Vector3.Zero, trigger: true);
        check.AddComponent<BridgeProxy>();
    }
}
