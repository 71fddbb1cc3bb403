/*
 * Tests two pooled reward effects in the booted game: coins that burst out and then fly to a
 * screen point, and earnings text that floats up. Each object is taken from ObjectPool, filled by
 * SetData and, for a coin, launched by Spawn; when its motion ends it goes inactive and back into
 * the pool. Coin distances are measured in anchored positions, so screen points are converted
 * before they are compared.
 */
namespace Sward.Game.Tests.World;

using System.Numerics;
using Sward.Engine.Assets;
using Sward.Engine.UI;
using Sward.Game.Content;
using Sward.Game.Core;
using Sward.Game.Data;
using Sward.Game.UI;
using Sward.Game.World;
using EngineWorld = Sward.Engine.Core.World;

public sealed class RewardEffectTests : BootedGameTestBase
{
    // 1/64 s: burst and flight times add up without rounding.
    private const float Frame = 0.015625f;
    private const float BurstPixels = 0.75f * FxCoinProxy.UNIT_PIXELS;

    /// <summary>
    /// The sprite is registered before a coin's SetData asks for it by name, and the fixed seed
    /// makes random draws repeatable.
    /// </summary>
    private void BootWithCoinIcon()
    {
        Boot();
        EngineWorld.Assets.Register("Atlas/UI/coin_32", new Sprite("coin_32", "", 32, 32));
        Host.SetRandomSeed(7);
    }

    private static FxCoinProxy TakeCoin()
    {
        var canvas = UIRootTwoD.Instance!.systemCanvas!;
        var coin = ObjectPool.Instance.Get(FxFly.PoolPath, FxFly.Name, canvas.Transform, false);
        // A reused object already carries its proxy, so the component is added only when it is
        // missing.
        var proxy = Util.AddMissingComponent<FxCoinProxy>(coin);
        proxy.SetData("coin_32");
        return proxy;
    }

    private static Vector2 ScreenAt(float x, float y) => new(EngineWorld.Screen.Width * x, EngineWorld.Screen.Height * y);

    private static RectTransform Rect(FxCoinProxy coin) => RectTransform.Ensure(coin.SceneObject);

    /// <summary>
    /// Runs whole frames only: 0.25 s is 16 frames, while 0.05 s is 3.2 frames and rounds to 3,
    /// about 0.047 s.
    /// </summary>
    private void RunFor(float seconds) => Host.StepFrames((int)MathF.Round(seconds / Frame), Frame);

    [Fact]
    public void CoinBurstsForThreeEighthsOfASecondThenFliesToItsTargetAtFiveUnitsASecond()
    {
        BootWithCoinIcon();
        var coin = TakeCoin();
        var start = ScreenAt(0.5f, 0.4f);
        var target = ScreenAt(0.15f, 0.95f);
        coin.Spawn(new Vector3(start, 0f), new Vector3(target, 0f), 0.75f, 1f);

        Assert.NotNull(coin.imgCoin!.Sprite);
        Assert.True(Vector2.Distance(start, Rect(coin).ScreenPosition) < 0.5f, "the coin starts where it was asked to");
        var spawnAnchored = Rect(coin).AnchoredPosition;
        var targetAnchored = Rect(coin).ScreenToAnchoredPosition(target);

        RunFor(0.25f);
        // Called in mid-burst, Collect must not cut the burst short: it still reaches its full
        // radius at 0.25 + 0.125 = 0.375 s.
        coin.Collect();
        Assert.True(Vector2.Distance(spawnAnchored, Rect(coin).AnchoredPosition) < BurstPixels - 1f, "still bursting");

        RunFor(0.125f);
        var burstPoint = Rect(coin).AnchoredPosition;
        Assert.Equal(BurstPixels, Vector2.Distance(spawnAnchored, burstPoint), 0.05f);

        // Pixels become units, and at 5 units a second each unit takes 0.2 s. The two runs stop
        // about 0.05 s before and after the arrival.
        float flight = Vector2.Distance(burstPoint, targetAnchored) / FxCoinProxy.UNIT_PIXELS / 5f;
        RunFor(flight - 0.05f);
        Assert.True(coin.SceneObject.ActiveSelf, "still on its way");
        RunFor(0.1f);
        Assert.False(coin.SceneObject.ActiveSelf);
        Assert.True(Vector2.Distance(targetAnchored, Rect(coin).AnchoredPosition) < 0.01f);
    }

    [Fact]
    public void CoinRecycledMidBurstIsNotDrivenByItsOldTweenOnceReused()
    {
        BootWithCoinIcon();
        var coin = TakeCoin();
        coin.Spawn(new Vector3(ScreenAt(0.5f, 0.5f), 0f), new Vector3(ScreenAt(0.1f, 0.9f), 0f), 0.75f, 1f);
        RunFor(0.125f);
        // Gives the coin back to the pool with 0.25 s of its burst left, so a tween that stayed
        // alive would pull at the reused coin.
        coin.ClearData();

        var reused = TakeCoin();
        Assert.Same(coin, reused);
        var secondTarget = ScreenAt(0.9f, 0.1f);
        reused.Spawn(new Vector3(ScreenAt(0.3f, 0.3f), 0f), new Vector3(secondTarget, 0f), 1.5f, 1f);
        var spawnAnchored = Rect(reused).AnchoredPosition;

        // The first burst would have ended now; the second runs on to its own radius.
        RunFor(0.375f);
        Assert.True(Vector2.Distance(spawnAnchored, Rect(reused).AnchoredPosition) < 1.5f * FxCoinProxy.UNIT_PIXELS - 1f);
        // Long enough for the rest of the burst and the flight; the coin must end at the second
        // target, not the first.
        RunFor(5f);

        Assert.False(reused.SceneObject.ActiveSelf);
        Assert.True(Vector2.Distance(Rect(reused).ScreenToAnchoredPosition(secondTarget), Rect(reused).AnchoredPosition) < 0.01f);
        // Back in the pool once: two takes hand out two objects.
        Assert.NotSame(TakeCoin(), TakeCoin());
    }

    [Fact]
    public void CoinTemplateHasItsImageAndScaleFollowsSize()
    {
        BootWithCoinIcon();
        var coin = TakeCoin();
        coin.Spawn(new Vector3(ScreenAt(0.5f, 0.5f), 0f), new Vector3(ScreenAt(0.5f, 0.9f), 0f), 0.75f, 1.5f);

        Assert.Same(coin.SceneObject.Find("img")!.GetComponent<Image>(), coin.imgCoin);
        Assert.Equal(new Vector3(1.5f), coin.Transform.LocalScale);
    }

    private static FxEarnProxy TakeEarn()
    {
        var obj = ObjectPool.Instance.Get(SellGold.PoolPath, SellGold.Name, false);
        return Util.AddMissingComponent<FxEarnProxy>(obj);
    }

    [Fact]
    public void EarnTextShowsPlusTheNumberRisesAndReturnsToThePoolWhenItsClipEnds()
    {
        Boot();
        var earn = TakeEarn();
        earn.SetData("37");
        Assert.Equal("+37", earn.txtEarn!.Text);
        float startY = earn.txtEarn.Transform.LocalPosition.Y;

        RunFor(SellGold.ClipSeconds / 2f);
        Assert.True(earn.SceneObject.ActiveSelf);
        Assert.True(earn.txtEarn.Transform.LocalPosition.Y > startY, "the text floats up");

        RunFor(SellGold.ClipSeconds / 2f + 0.05f);
        Assert.False(earn.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ReusedEarnTextPlaysItsWholeClipAgain()
    {
        Boot();
        var earn = TakeEarn();
        earn.SetData("5");
        RunFor(SellGold.ClipSeconds + 0.05f);

        var again = TakeEarn();
        Assert.Same(earn, again);
        again.SetData("12");
        Assert.Equal("+12", again.txtEarn!.Text);
        // The clip is timed from the second SetData: still showing 0.1 s before its end, gone 0.05
        // s after it. A clip left in its finished state would not keep the text up this long.
        RunFor(SellGold.ClipSeconds - 0.1f);
        Assert.True(again.SceneObject.ActiveSelf, "the clip starts over");
        RunFor(0.15f);
        Assert.False(again.SceneObject.ActiveSelf);
        // Had the object been returned to the pool twice, both takes could hand out the same one.
        Assert.NotSame(TakeEarn(), TakeEarn());
    }
}
