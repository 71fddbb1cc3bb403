/*
 * Swaps the materials of a wall and its top when a collider enters or leaves the trigger. OnStart
 * loads both pairs, and the trigger handlers pass one pair to Apply.
 */
namespace Sward.Game.World;

using Sward.Engine.Physics;
using Sward.Engine.Rendering;
using Sward.Engine.Scenes;
using Sward.Game.Data;

/// <summary>A wall that turns see-through while something stands behind it, so the character is never lost from view.</summary>
public sealed class WallCheckProxy : Component
{
    [NotCopied] public Material? matWall;
    [NotCopied] public Material? matWallT;
    [NotCopied] public Material? matWallTop;
    [NotCopied] public Material? matWallTopT;

    public List<MeshRenderer> wallList = [];
    public List<MeshRenderer> wallTopList = [];

    /// <summary>
    /// Loads the materials once, so a trigger contact only has to assign them.
    /// </summary>
    protected override void OnStart()
    {
        matWall = Load("Wall");
        matWallT = Load("WallT");
        matWallTop = Load("WallTop");
        matWallTopT = Load("WallTopT");
    }

    private static Material? Load(string name) => LocalAssetMgr.Instance.Load_Asset<Material>(Material.AssetFolder, name);

    protected override void OnTriggerEnter(Collider other) => Apply(matWallT, matWallTopT);

    protected override void OnTriggerExit(Collider other) => Apply(matWall, matWallTop);

    /// <summary>
    /// Sides and tops are separate lists because each needs its own material; an empty list is
    /// simply passed over.
    /// </summary>
    private void Apply(Material? wall, Material? top)
    {
        for (int i = 0; i < wallList.Count; i++) wallList[i].SharedMaterial = wall;
        for (int i = 0; i < wallTopList.Count; i++) wallTopList[i].SharedMaterial = top;
    }
}
