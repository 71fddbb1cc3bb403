/*
 * Builds a horseshoe from five boxes under the turning icon of PropPickup.Build, and returns the
 * root that also holds the pad and trigger.
 */
namespace Sward.Game.Content;

using System.Numerics;
using Sward.Engine;
using Sward.Engine.Rendering;
using Sward.Engine.Scenes;

/// <summary>The Magnet pickup: a red horseshoe magnet with silver tips over a purple pad.</summary>
internal static class Prop_Magnet
{
    public static SceneObject Build()
    {
        var (root, icon) = PropPickup.Build("prop_Magnet", Color.FromBytes(0x97, 0x63, 0xF0));
        var red = new Material("prop_Magnet_Red", Color.FromBytes(0xF2, 0x54, 0x4B));
        var silver = new Material("prop_Magnet_Silver", Color.FromBytes(0xD3, 0xDA, 0xE3));
        PropPickup.Part("Arch", icon, Mesh.Box, new Vector3(0f, 0.35f, 0f), new Vector3(0.9f, 0.24f, 0.24f), red);
        // Centred at 0.33 and 0.24 wide, a leg's outer side is at 0.45, flush with half the arch's
        // 0.9 width.
        PropPickup.Part("LegL", icon, Mesh.Box, new Vector3(-0.33f, 0.05f, 0f), new Vector3(0.24f, 0.5f, 0.24f), red);
        PropPickup.Part("LegR", icon, Mesh.Box, new Vector3(0.33f, 0.05f, 0f), new Vector3(0.24f, 0.5f, 0.24f), red);
        // The tips are 0.25 thick against the legs' 0.24, so silver covers red where they overlap
        // instead of sharing a surface and flickering.
        PropPickup.Part("TipL", icon, Mesh.Box, new Vector3(-0.33f, -0.27f, 0f), new Vector3(0.25f, 0.16f, 0.25f), silver);
        PropPickup.Part("TipR", icon, Mesh.Box, new Vector3(0.33f, -0.27f, 0f), new Vector3(0.25f, 0.16f, 0.25f), silver);
        return root;
    }
}
