namespace Sward.Game.World;

using System.Globalization;
using System.Numerics;
using Sward.Engine.Rendering;
using Sward.Engine.Scenes;
using Sward.Game.Progress;

/// <summary>
/// A cluster of grass items: names them for saving when its level is built, and switches their colliders on only
/// while the character is within <see cref="MAX_SHOW_DIS"/> along z, so far grass costs the physics nothing.
/// </summary>
public sealed class CreateRubbishTool : Component
{
    public float MAX_SHOW_DIS = 11f;

    [NotCopied] public int levelID;
    [NotCopied] public int ToolKey;
    [NotCopied] public bool isShow;
    [NotCopied] public List<CollectProxy> CollectList = [];

    /// <summary>The level's cut-lawn layer, marked under every item cut; none on a level without one.</summary>
    [NotCopied] public GroundMask? mowedLawn;

    /// <summary>Name of the level's child that holds the cut-lawn layer.</summary>
    public const string MowedLawnName = "MowedLawn";

    /// <summary>How far around a cut item the lawn shows mowed: items of a patch lie 0.4 apart, so their marks join.</summary>
    public const float MowedRadius = 0.32f;

    protected override void OnCreate()
    {
        mowedLawn = FindMowedLawn();
        levelID = LevelMgr.Instance.UseLevel;
        ToolKey = Transform.GetSiblingIndex();
        CollectList.Clear();
        SceneObject.GetComponentsInChildren(false, CollectList);
        for (int i = 0; i < CollectList.Count; i++)
        {
            string key = string.Format(CultureInfo.InvariantCulture, "Collect_{0}_{1}_{2}", levelID, ToolKey, i);
            CollectList[i].SetKey(key, this);
        }
    }

    // The layer belongs to the level the tool lies in, a few parents up.
    private GroundMask? FindMowedLawn()
    {
        for (var t = Transform.Parent; t != null; t = t.Parent)
        {
            var lawn = t.Find(MowedLawnName);
            if (lawn != null) return lawn.SceneObject.GetComponent<GroundMask>();
        }
        return null;
    }

    /// <summary>Shows the lawn mowed where an item stood.</summary>
    public void MarkMowed(Vector3 itemPosition) => mowedLawn?.MarkDisc(itemPosition, MowedRadius);

    protected override void OnUpdate()
    {
        var player = PlayerMgr.Instance.ItemView;
        if (player != null && MathF.Abs(player.Trans.Position.Z - Transform.Position.Z) <= MAX_SHOW_DIS) Show();
        else Hide();
    }

    public void Show()
    {
        if (isShow) return;
        isShow = true;
        for (int i = 0; i < CollectList.Count; i++) CollectList[i].Show();
    }

    public void Hide()
    {
        if (!isShow) return;
        isShow = false;
        for (int i = 0; i < CollectList.Count; i++) CollectList[i].Hide();
    }
}
