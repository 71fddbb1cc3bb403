namespace Sward.Game.Progress;

using Sward.Engine.Core;
using Sward.Engine.Scenes;

/// <summary>
/// A station that opens a window: after the character leaves, an enter within 0.5 s is held back, so brushing the
/// edge of the volume does not open the window again. A character still standing on the pad when the hold runs out
/// is let in then, so a pad stood on never stays silent.
/// </summary>
public abstract class BoatShopReentryView(SceneObject itemGO, BoatShopType shopType, float leaveTime) : BoatShopItemView(itemGO, shopType)
{
    protected float curTime;
    protected readonly float leaveTime = leaveTime;
    private bool isEnterHeld;

    public bool IsLocked => curTime > 0f;

    public override void Update()
    {
        if (curTime <= 0f) return;
        curTime -= World.Time.DeltaTime;
        if (curTime > 0f || !isEnterHeld) return;
        isEnterHeld = false;
        OnOpen();
    }

    public sealed override void PlayerEnter()
    {
        if (curTime > 0f)
        {
            isEnterHeld = true;
            return;
        }
        OnOpen();
    }

    public sealed override void PlayerExit()
    {
        curTime = leaveTime;
        isEnterHeld = false;
        OnLeave();
    }

    /// <summary>The character entered while no re-entry lock runs.</summary>
    protected abstract void OnOpen();

    protected virtual void OnLeave() { }
}
