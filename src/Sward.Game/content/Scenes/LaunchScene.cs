namespace Sward.Game.Content;

using System.Numerics;
using Sward.Engine;
using Sward.Engine.Core;
using Sward.Engine.Rendering;
using Sward.Engine.Scenes;
using Sward.Game.Core;
using Sward.Game.World;

/// <summary>
/// The first scene: the entry object with <see cref="Launch"/>, the UI root, and the camera over the sea where
/// the boat and the islands will lie. Both the entry object and the UI root survive scene loads.
/// </summary>
public static class LaunchScene
{
    public const string Name = "Launch";

    /// <summary>The camera's placement for a character at the spawn point (0, 0, 5.5): 21.43 up, 19.06 behind.</summary>
    public static readonly Vector3 CameraPosition = CameraMgr.battlePos;

    public static readonly Vector3 CameraAngles = new(48f, 0f, 0f);

    // From behind the boat's stern to past the far end of the longest island.
    private const float SeaCentreZ = 70f;

    public static void Build()
    {
        BuildCamera();
        BuildSea();
        World.Assets.Load<Engine.Assets.Template>(UiTemplates.UIRootPath)!.Instantiate();
        new SceneObject("Launch").AddComponent<Launch>();
        // The ads-and-analytics bundle brings itself up from its own root object, which belongs here beside Launch;
        // Launch neither starts nor waits for it.
        new SceneObject("TazuSDKBundle").AddComponent<TazuGames.Bundles.Internal.TazuSDKBundleBehaviour>();
    }

    private static void BuildCamera()
    {
        var obj = new SceneObject("Main Camera");
        obj.Transform.LocalPosition = CameraPosition;
        obj.Transform.LocalEulerAngles = CameraAngles;
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.ClearColor = new Color(0.55f, 0.8f, 0.95f);
    }

    private static void BuildSea()
    {
        var sea = new SceneObject("Sea");
        sea.Transform.LocalPosition = new Vector3(0f, -0.6f, SeaCentreZ);
        var material = new Material("Sea", Color.White);
        foreach (var (mesh, centre) in SeaMesh.BuildTiles())
        {
            var tile = new SceneObject("SeaTile");
            tile.Transform.SetParent(sea.Transform, false);
            tile.Transform.LocalPosition = centre;
            var renderer = tile.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.SharedMaterial = material;
        }
        // Each island tints the sea around it to its season.
        IslandLook.Sea = material;
    }
}
