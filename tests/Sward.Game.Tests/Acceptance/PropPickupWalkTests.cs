namespace Sward.Game.Tests.Acceptance;

using System.Numerics;
using Sward.Engine.Logging;
using Sward.Game.Progress;

/// <summary>A prop pickup met on the way: the walk ends on it so its window stays up to be answered.</summary>
public sealed class PropPickupWalkTests : AcceptanceTestBase
{
    private static readonly Vector2 Ahead = new(0f, 9f);

    private void WalkUpThroughAPickup()
    {
        BootGame();
        PropMgr.Instance.CreateView(new Vector3(Ahead.X, 0f, Ahead.Y), PropType.Basket);
        // Its trigger wakes a second after it is placed.
        Host.RunFor(1.2f);
        // The finger stays down the whole way, as a player's does who walks up the deck over the pickup.
        Assert.False(SteerTo(new Vector2(0f, 14f), seconds: 4f), $"walked on to {Player.Trans.Position}");
    }

    [Fact]
    public void TheWalkEndsOnThePickupWithItsWindowUpAndGetTakesTheProp()
    {
        WalkUpThroughAPickup();

        // At the ring's edge, where the body touched it; a walk-through would have carried it well past.
        float distance = Vector2.Distance(new Vector2(Player.Trans.Position.X, Player.Trans.Position.Z), Ahead);
        Assert.True(distance < Sward.Game.Content.PropPickup.TriggerRadius + 0.6f, $"stopped at {Player.Trans.Position}");
        Assert.True(PropWindow.Instance is { hasOpen: true }, "the window stayed up");
        Release();
        Host.RunFor(0.4f);
        Host.Click("Win_PropWindow/Root/btnGet");
        Host.RunFor(0.4f);
        Assert.True(PropMgr.Instance.PropDic[PropType.Basket].IsBonusUp);
        Assert.False(PropWindow.Instance.hasOpen);
        Assert.Empty(Captured.Messages(LogLevel.Error));
    }

    [Fact]
    public void OnceTheWindowIsClosedTheCharacterWalksOnAtTheNextDrag()
    {
        WalkUpThroughAPickup();
        Release();
        Host.RunFor(0.4f);
        Host.Click("Win_PropWindow/Root/btnClose");
        Host.RunFor(0.4f);

        Assert.True(SteerTo(new Vector2(0f, 14f), seconds: 4f), $"stuck at {Player.Trans.Position}");
        Assert.False(PropMgr.Instance.PropDic[PropType.Basket].IsBonusUp);
        Assert.Empty(Captured.Messages(LogLevel.Error));
    }
}
