/*
 * Forms a zigzag bolt from three boxes under the turning icon of PropPickup.Build, which also
 * supplies the pad and trigger.
 */
namespace Sward.Game.Content;

using System.Numerics;
using Sward.Engine;
using Sward.Engine.Rendering;
using Sward.Engine.Scenes;

/// <summary>The Power pickup: a yellow lightning bolt over a blue pad.</summary>
internal static class Prop_Power
{
    public static SceneObject Build()
    {
        var blue = Color.FromBytes(0x4A, 0xA6, 0xF0);
        var (root, icon) = PropPickup.Build("prop_Power", blue);
        var bolt = new Material("prop_Power_Bolt", Color.FromBytes(0xFF, 0xC2, 0x2E));
        // The top and low bars share one tilt and mirror each other's offsets, (0.08, 0.24) and
        // (-0.08, -0.24), which keeps the bolt balanced around the icon's turning axis.
        PropPickup.Part("BoltTop", icon, Mesh.Box, new Vector3(0.08f, 0.24f, 0f), new Vector3(0.2f, 0.56f, 0.3f), bolt, new Vector3(0f, 0f, -25f));
        PropPickup.Part("BoltMid", icon, Mesh.Box, new Vector3(0f, 0f, 0f), new Vector3(0.46f, 0.16f, 0.3f), bolt);
        PropPickup.Part("BoltLow", icon, Mesh.Box, new Vector3(-0.08f, -0.24f, 0f), new Vector3(0.2f, 0.56f, 0.3f), bolt, new Vector3(0f, 0f, -25f));
        return root;
    }
}
