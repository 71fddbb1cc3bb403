using System.Numerics;
using Sward.Engine;
using Sward.Engine.Rendering;
using Sward.Engine.Scenes;

namespace Sward.Game.Content;

/// <summary>The Power pickup: a yellow lightning bolt in front of a blue disc over a blue pad.</summary>
internal static class Prop_Power
{
    public const string Path = "Templates/Env/prop_Power";

    public static SceneObject Build()
    {
        var blue = Color.FromBytes(0x4A, 0xA6, 0xF0);
        var (root, icon) = PropPickup.Build("prop_Power", blue);
        var bolt = new Material("prop_Power_Bolt", Color.FromBytes(0xFF, 0xC2, 0x2E));
        var disc = new Material("prop_Power_Disc", blue);
        PropPickup.Part("Disc", icon, Mesh.Cylinder, Vector3.Zero, new Vector3(0.95f, 0.08f, 0.95f), disc, new Vector3(90f, 0f, 0f));
        PropPickup.Part("BoltTop", icon, Mesh.Box, new Vector3(0.06f, 0.2f, -0.1f), new Vector3(0.16f, 0.5f, 0.1f), bolt, new Vector3(0f, 0f, -25f));
        PropPickup.Part("BoltMid", icon, Mesh.Box, new Vector3(0f, 0f, -0.1f), new Vector3(0.36f, 0.12f, 0.1f), bolt);
        PropPickup.Part("BoltLow", icon, Mesh.Box, new Vector3(-0.06f, -0.2f, -0.1f), new Vector3(0.16f, 0.5f, 0.1f), bolt, new Vector3(0f, 0f, -25f));
        return root;
    }
}
