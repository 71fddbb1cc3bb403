namespace Sward.Game.Progress;

using Sward.Engine.Scenes;
using Sward.Game.Core;

/// <summary>One stage model of the cutter on the character: shown only at its own stage, grown with the size upgrade.</summary>
public sealed class UpgradeMachineView
{
    private const float SizeStep = 0.05f;

    public UpgradeMachineView(SceneObject itemGO, int index)
    {
        ItemGO = itemGO;
        SizeTR = itemGO.Find("Size")?.Transform;
        Index = index;
    }

    public SceneObject ItemGO { get; }

    /// <summary>The part that grows; a stage model may have none.</summary>
    public Transform? SizeTR { get; }

    public int Index { get; }

    public void SetLevel(int level) => Util.SetExtenActive(ItemGO, level == Index);

    public void SetSize(int level)
    {
        if (SizeTR != null) Util.SetScale(SizeTR, 1f + SizeStep * level);
    }
}
