/*
 * Assembles a pickup from the shared base of PropPickup.Build and primitive meshes hung under its
 * icon, so the basket turns and bobs as one piece while pad and trigger stay still.
 */
namespace Sward.Game.Content;

using System.Numerics;
using Sward.Engine;
using Sward.Engine.Rendering;
using Sward.Engine.Scenes;

/// <summary>The Basket pickup: a wicker basket heaped with grass over a teal pad.</summary>
internal static class Prop_Basket
{
    public static SceneObject Build()
    {
        var (root, icon) = PropPickup.Build("prop_Basket", Color.FromBytes(0x2F, 0xB8, 0xA8));
        var wicker = new Material("prop_Basket_Wicker", Color.FromBytes(0xDD, 0xA4, 0x5E));
        var rim = new Material("prop_Basket_Rim", Color.FromBytes(0xA8, 0x69, 0x3A));
        var grass = new Material("prop_Basket_Grass", Color.FromBytes(0x62, 0xC0, 0x4A));
        PropPickup.Part("Body", icon, Mesh.Cylinder, Vector3.Zero, new Vector3(0.8f, 0.5f, 0.8f), wicker);
        PropPickup.Part("Rim", icon, Mesh.Cylinder, new Vector3(0f, 0.26f, 0f), new Vector3(0.9f, 0.08f, 0.9f), rim);
        // The bar is 0.9 wide, ending at x = ±0.45; the uprights, centred at ±0.42 and 0.06 wide,
        // end there too, so moving or resizing one means adjusting the others.
        PropPickup.Part("Handle", icon, Mesh.Box, new Vector3(0f, 0.5f, 0f), new Vector3(0.9f, 0.06f, 0.08f), rim);
        PropPickup.Part("HandleL", icon, Mesh.Box, new Vector3(-0.42f, 0.38f, 0f), new Vector3(0.06f, 0.26f, 0.08f), rim);
        PropPickup.Part("HandleR", icon, Mesh.Box, new Vector3(0.42f, 0.38f, 0f), new Vector3(0.06f, 0.26f, 0.08f), rim);
        // Narrower than the 0.8 body so the grass stays inside the wall, and centred near the rim
        // so its upper half shows above it.
        PropPickup.Part("Heap", icon, Mesh.Sphere, new Vector3(0f, 0.3f, 0f), new Vector3(0.72f, 0.34f, 0.72f), grass);
        PropPickup.Part("Blade1", icon, Mesh.Cone, new Vector3(-0.18f, 0.5f, 0.05f), new Vector3(0.14f, 0.3f, 0.14f), grass);
        PropPickup.Part("Blade2", icon, Mesh.Cone, new Vector3(0.16f, 0.52f, -0.08f), new Vector3(0.14f, 0.34f, 0.14f), grass);
        return root;
    }
}
