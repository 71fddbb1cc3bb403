using System.Numerics;
using Sward.Engine.Scenes;

namespace Sward.Game;

/// <summary>One stage model of the machine on the character: shown at its level, its "Size" child grown by the reach upgrade.</summary>
public sealed class UpgradeMachineView
{
    public UpgradeMachineView(SceneObject itemGO, int index)
    {
        ItemGO = itemGO;
        SizeTR = itemGO.Transform.Find("Size");
        Index = index;
    }

    public SceneObject ItemGO { get; }

    public Transform? SizeTR { get; }

    public int Index { get; }

    public void SetLevel(int level) => ItemGO.SetActive(level == Index);

    public void SetSize(int level)
    {
        if (SizeTR != null) SizeTR.LocalScale = new Vector3(1f + 0.05f * level);
    }
}
