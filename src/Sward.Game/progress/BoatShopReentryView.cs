using Sward.Engine.Core;
using Sward.Engine.Scenes;

namespace Sward.Game;

/// <summary>
/// A station that opens a window: after the character leaves, an enter within 0.5 s is ignored, so brushing the
/// edge of the volume does not open the window again.
/// </summary>
public abstract class BoatShopReentryView(SceneObject itemGO, BoatShopType shopType, float leaveTime) : BoatShopItemView(itemGO, shopType)
{
    protected float curTime;
    protected readonly float leaveTime = leaveTime;

    public bool IsLocked => curTime > 0f;

    public override void Update()
    {
        if (curTime > 0f) curTime -= World.Time.DeltaTime;
    }

    public sealed override void PlayerEnter()
    {
        if (curTime > 0f) return;
        OnOpen();
    }

    public sealed override void PlayerExit()
    {
        curTime = leaveTime;
        OnLeave();
    }

    /// <summary>The character entered while no re-entry lock runs.</summary>
    protected abstract void OnOpen();

    protected virtual void OnLeave() { }
}
