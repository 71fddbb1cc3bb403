using System.Numerics;

namespace Sward.Game;

/// <summary>The timed props the machine reads: whether each is running, and the drop chance while cutting.</summary>
public sealed class PropMgr : Singleton<PropMgr>
{
    public Dictionary<PropType, PropInfo> PropDic { get; } = new()
    {
        [PropType.Basket] = new PropInfo(PropType.Basket),
        [PropType.Magnet] = new PropInfo(PropType.Magnet),
        [PropType.Power] = new PropInfo(PropType.Power),
    };

    public void Init() { }

    public void Update() { }

    public bool IsBonusUp(PropType type) => PropDic[type].IsBonusUp;

    public void AddRandomCount(Vector3 pos) { }
}
