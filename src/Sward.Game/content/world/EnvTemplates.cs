namespace Sward.Game.Content;

using System.Numerics;
using Sward.Engine.Scenes;

/// <summary>
/// The environment root and the road an island rides on ("LevelRoot" holds the level; a level move slides the
/// road along x).
/// </summary>
public static class EnvTemplates
{
    public const string EnvPath = "Templates/Env/Env";
    public const string RoadPath = "Templates/Env/Road";

    // The sea, the sky colour and the sun live in the first scene and the renderer; the root keeps the name the level manager asks for.
    public static SceneObject BuildEnv() => new("Env");

    public static SceneObject BuildRoad()
    {
        var road = new SceneObject("Road");
        Parts.Child("LevelRoot", road.Transform, Vector3.Zero);
        return road;
    }
}
