/*
 * Runs the whole game on the test host with the assets from the output folder and checks what the
 * HUD strip shows. Boot writes the preferences, starts the game and lets it run for half a second;
 * each test then sends bus messages or changes a manager, runs the host for as long as an
 * animation needs, and reads texts, sprites, positions and coins from the scene. Stored gold and
 * the window size are set before Boot, so that the strip is built with them. Checks made straight
 * after a message, with no step between, also require the strip to react inside the handler.
 */
namespace Sward.Game.Tests.Progress;

using System.Numerics;
using Sward.Engine.Assets;
using Sward.Engine.Core;
using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.Core;
using Sward.Game.Data;
using Sward.Game.Hosting;
using Sward.Game.Progress;
using Sward.Game.UI;
using Sward.Game.World;

/// <summary>The HUD strip of the booted game on level 3: gold counter, stars and their gold, the capacity gauge, coins and the prop buttons.</summary>
public sealed class HudTests : GameTestBase
{
    private const string Panel = "Win_MainWindow/Root/TopPanel/";
    private const string CoinTemplate = "Templates/Particles/FxFly";

    public HudTests() : base(new AssetStore(Path.Combine(AppContext.BaseDirectory, "assets"))) { }

    private void Boot(int starCount = 0)
    {
        // These must be written before the game boots, so that it starts on level 3 with the
        // wanted number of stars already earned.
        World.Preferences.SetInt("LogLevel", 3);
        World.Preferences.SetInt("USE_LEVEL", 3);
        World.Preferences.SetInt("Level_3_STAR_COUNT", starCount);
        GameEntry.Boot(Host.World);
        // The coin is world content; a bare one does when the world has not brought its own.
        if (!World.Assets.Exists(CoinTemplate)) World.Assets.RegisterTemplate(CoinTemplate, BareCoin);
        Host.Step();
        Host.RunFor(0.5f);
    }

    /// <summary>
    /// Builds a root and a child named "img" with an Image, without an FxCoinProxy. CoinsInFlight
    /// counts that component, so the game has to add it to the coins it makes from this template.
    /// </summary>
    private static SceneObject BareCoin()
    {
        var coin = new SceneObject("FxFly");
        coin.AddComponent<RectTransform>();
        var img = new SceneObject("img");
        img.Transform.SetParent(coin.Transform, keepWorldPlacement: false);
        img.AddComponent<RectTransform>();
        img.AddComponent<Image>();
        return coin;
    }

    /// <summary>
    /// Looked up again on each use instead of being kept. One test reads it while the main window
    /// is closed, so it relies on the window's instance outliving CloseWindow.
    /// </summary>
    private static TopPanelProxy Hud => BaseWindowWrapper<MainWindow>.Instance!.topPanelProxy;

    private string Shown(string path) => Host.FindUI(Panel + path).GetComponent<Text>()!.Value;

    /// <summary>
    /// Flying coins hang under the system canvas, not under the strip, so the search starts there.
    /// </summary>
    private static int CoinsInFlight() =>
        UIRootTwoD.Instance!.systemCanvas!.SceneObject.GetComponentsInChildren<FxCoinProxy>().Count;

    /// <summary>
    /// Pairs the sprite's name with its tint as hex, so that comparing with Lit or Unlit fails if
    /// either one is wrong.
    /// </summary>
    private static (string Sprite, string Tint) Star(int index)
    {
        var image = Hud.StarViewList[index].ItemGO.GetComponent<Image>()!;
        return (image.Sprite!.Name, ToolMgr.Instance.ColorToHex(image.Color));
    }

    private static readonly (string, string) Lit = ("starChoose", "FFF8DA");
    private static readonly (string, string) Unlit = ("starUnchoose", "3D464D");

    [Fact]
    public void TheGoldCounterShowsSmallChangesAtOnceAndCountsLargeOnesOverHalfASecond()
    {
        World.Preferences.SetInt(CurrencyMgr.GOLD, 100);
        Boot();
        Assert.Equal("100", Shown("Gold/txtGold"));

        CurrencyMgr.Instance.Gold += 2;
        Assert.Equal("102", Shown("Gold/txtGold"));

        // Going from 102 to 152, the text must lie strictly between the two after 0.25 seconds,
        // which shows it counts rather than jumps. After 0.55 seconds in all it must have arrived.
        // The change of 2 above is read without a step, so it may not be animated.
        CurrencyMgr.Instance.Gold += 50;
        Host.RunFor(0.25f);
        int midway = int.Parse(Shown("Gold/txtGold"));
        Assert.InRange(midway, 103, 151);
        Host.RunFor(0.3f);
        Assert.Equal("152", Shown("Gold/txtGold"));
    }

    [Fact]
    public void TheStarsShowTheLevelsStarCount()
    {
        Boot(starCount: 1);

        Assert.Equal(3, Hud.StarViewList.Count);
        Assert.Equal([1, 2, 3], Hud.StarViewList.Select(s => s.Index));
        Assert.Equal([Lit, Unlit, Unlit], [Star(0), Star(1), Star(2)]);

        // The new count is shown once the level message makes the strip read it again. The list is
        // counted a second time because a refresh must reuse the three views, not add three more.
        LevelMgr.Instance.GetCurrnetLevelInfo!.StarCount = 2;
        Send.SendMsg(SendType.LevelCreateComplete, [3]);
        Assert.Equal(3, Hud.StarViewList.Count);
        Assert.Equal([Lit, Lit, Unlit], [Star(0), Star(1), Star(2)]);
    }

    /// <summary>
    /// The second star pays 650 with 10 coins and the third 900 with 15. A None reward pays nothing
    /// but still lights the first star, and a count of 4 matches no star, so nothing lights and
    /// nothing is paid.
    /// </summary>
    [Theory]
    [InlineData(StarRewardType.Gold, 2, 650, 10)]
    [InlineData(StarRewardType.Gold, 3, 900, 15)]
    [InlineData(StarRewardType.None, 1, 0, 0)]
    [InlineData(StarRewardType.Gold, 4, 0, 0)]
    public void AnEarnedStarLightsAndPaysItsGoldWithAFlightOfCoins(StarRewardType type, int count, int gold, int coins)
    {
        Boot();

        Send.SendMsg(SendType.AddStartReward, [type, count]);

        Assert.Equal(gold, CurrencyMgr.Instance.Gold);
        Assert.Equal(coins, CoinsInFlight());
        // Only the star named by the message lights: with a count of 3, the first two stay unlit.
        for (int i = 0; i < 3; i++) Assert.Equal(i + 1 == count ? Lit : Unlit, Star(i));
    }

    [Theory]
    [InlineData(StarRewardType.None, 1, UiSounds.LevelOpen)]
    [InlineData(StarRewardType.Gold, 2, UiSounds.Star)]
    [InlineData(StarRewardType.Gold, 3, UiSounds.Star)]
    public void AnEarnedStarPopsWithSparksAndASoundAndTheFirstOneGetsTheLevelMoment(StarRewardType type, int count, string sound)
    {
        Boot();
        var star = Hud.StarViewList[count - 1].ItemGO;
        var burst = star.Find("burst")!.GetComponent<StarBurst>()!;
        var moment = BaseWindowWrapper<MainWindow>.Instance!.SceneObject.Find("Root/LevelMoment/burst")!;

        Send.SendMsg(SendType.AddStartReward, [type, count]);
        // Burst, level moment and sound are checked before any step, so they must start while the
        // message is handled; only the growth of the star needs time to show.
        Assert.True(burst.IsPlaying);
        Assert.Equal(count == 1, moment.ActiveSelf);
        Assert.Contains(Host.SilentAudio.History, s => s.ClipName == sound);
        Host.RunFor(0.1f);
        Assert.True(star.Transform.LocalScale.X > 1.2f, "the star pops");

        // By 1.7 seconds after the message all effects must be over and the scale back at exactly
        // one, so the pop has to end by setting the scale, not merely by coming near it.
        Host.RunFor(1.6f);
        Assert.False(burst.IsPlaying);
        Assert.False(moment.ActiveSelf);
        Assert.Equal(Vector3.One, star.Transform.LocalScale);
    }

    [Fact]
    public void ALoadOverTheCapacityReadsAsTheCountBesideTheBasketPropsIcon()
    {
        Boot();
        var icon = Host.FindUI(Panel + "CapacityFill/imgBasket").GetComponent<Image>()!;
        Assert.Equal("basket", icon.Sprite!.Name);
        // A load of 125 over a capacity of 10 gives the bare count, while 12 of 60 gives both
        // numbers.
        Assert.Equal(("125", "12/60"), (new CapacityFillCache().Get(125, 10, false).Text, new CapacityFillCache().Get(12, 60, false).Text));

        var prop = PropMgr.Instance.PropDic[PropType.Basket];
        prop.Reward();
        Send.SendMsg(SendType.CollectGrassCountChange, [1.5f, "15"]);
        Assert.Equal("iconADBasket", icon.Sprite!.Name);

        // Taking the bonus time to 0 ends the prop. The icon is checked only after the next count
        // message, which carries a load within the capacity again.
        prop.BonusTime = 0f;
        Send.SendMsg(SendType.CollectGrassCountChange, [0f, "0/" + UpgradeMgr.Instance.GetMowerCapacity()]);
        Assert.Equal("basket", icon.Sprite!.Name);
    }

    [Fact]
    public void ADecorationsCoinsStartWhereItWasTouched()
    {
        Boot();

        Send.SendMsg(SendType.TryShowFlyGold, [new Vector3(300f, 640f, 0f)]);

        // The x and y of the message's vector become the anchored position from which the coins
        // start; z plays no part.
        Assert.Equal(new Vector2(300f, 640f), BaseWindowWrapper<MainWindow>.Instance!.coinRT.AnchoredPosition);
        Assert.Equal(10, CoinsInFlight());
    }

    public static TheoryData<string> CoinSources => ["decoration", "star"];

    [Theory]
    [MemberData(nameof(CoinSources))]
    public void CoinsStartOnScreenWhereTheyWereEarnedAndLandOnTheGoldCounter(string source)
    {
        Boot();
        var gold = Host.FindUI(Panel + "Gold/imgGold").GetComponent<RectTransform>()!.ScreenPosition;
        Vector2 start;
        if (source == "decoration")
        {
            start = new Vector2(300f, 640f);
            Send.SendMsg(SendType.TryShowFlyGold, [new Vector3(start, 0f)]);
        }
        else
        {
            // Read before the message goes out, so it is the place the reward picture had when the
            // star was earned.
            start = RectTransform.Ensure(Hud.StarViewList[1].ImgReward!.SceneObject).ScreenPosition;
            Send.SendMsg(SendType.AddStartReward, [StarRewardType.Gold, 2]);
        }

        var coins = UIRootTwoD.Instance!.systemCanvas!.SceneObject.GetComponentsInChildren<FxCoinProxy>();
        Assert.NotEmpty(coins);
        foreach (var coin in coins)
            Assert.True(Vector2.Distance(start, RectTransform.Ensure(coin.SceneObject).ScreenPosition) < 1f, "starts where earned");
        // Follow each coin to its last drawn place before it goes back to the pool.
        var last = coins.Select(c => RectTransform.Ensure(c.SceneObject).ScreenPosition).ToArray();
        // The limit of 5 seconds keeps a coin that never lands from hanging the test; the check
        // after the loop then reports it as still active.
        for (float t = 0f; t < 5f && coins.Any(c => c.SceneObject.ActiveSelf); t += 1f / 60f)
        {
            Host.Step();
            for (int i = 0; i < coins.Count; i++)
                if (coins[i].SceneObject.ActiveSelf) last[i] = RectTransform.Ensure(coins[i].SceneObject).ScreenPosition;
        }
        Assert.All(coins, c => Assert.False(c.SceneObject.ActiveSelf));
        // The last place recorded is one drawn before the coin was switched off, so it may fall a
        // little short of the counter; 30 pixels allow for that.
        Assert.All(last, p => Assert.True(Vector2.Distance(gold, p) < 30f, $"landed at {p}, gold counter at {gold}"));
    }

    [Fact]
    public void TheCapacityGaugeShowsTheCarriedCountOverTheCapacityAndFollowsUpgrades()
    {
        // Pays for the capacity upgrade below, which has to succeed for the rest of the test to
        // mean anything.
        World.Preferences.SetInt(CurrencyMgr.GOLD, 40);
        Boot();
        int capacity = UpgradeMgr.Instance.GetMowerCapacity();
        Assert.Equal("0/" + capacity, Shown("CapacityFill/txtCount"));

        var basket = UpgradeMgr.Instance.MowerInfoList.First(u => u.RefUpgrade.AttributeType == AttributeType.Capacity);
        Assert.True(basket.TryUpgrade());
        // No count message is sent after the upgrade, so the gauge must pick up the new capacity
        // by itself.
        Assert.Equal("0/" + UpgradeMgr.Instance.GetMowerCapacity(), Shown("CapacityFill/txtCount"));
        Assert.True(UpgradeMgr.Instance.GetMowerCapacity() > capacity);

        // Text and fill are shown as the message gives them; 12/48 need not match the machine's
        // real capacity.
        Send.SendMsg(SendType.CollectGrassCountChange, [0.25f, "12/48"]);
        Assert.Equal("12/48", Shown("CapacityFill/txtCount"));
        var fill = Host.FindUI(Panel + "CapacityFill/imgFill");
        Assert.Equal(0.25f, fill.GetComponent<Image>()!.FillAmount);
        // A quarter of a load reaches out from under the basket icon drawn over the gauge's left end.
        var bar = fill.GetComponent<RectTransform>()!.GetScreenRect();
        var icon = Host.FindUI(Panel + "CapacityFill/imgBasket").GetComponent<RectTransform>()!.GetScreenRect();
        Assert.True(bar.Min.X + bar.Width * 0.25f > icon.Max.X, $"a quarter fill ends at {bar.Min.X + bar.Width * 0.25f}, under the icon up to {icon.Max.X}");

        // With the basket prop the machine is never full: a bare count and no shine, however much it carries.
        PropMgr.Instance.PropDic[PropType.Basket].Reward();
        Send.SendMsg(SendType.CollectGrassCountChange, [1.5f, "73"]);
        Assert.Equal("73", Shown("CapacityFill/txtCount"));
        Assert.False(Host.FindUI(Panel + "CapacityFill/fullShine").ActiveSelf);
    }

    [Fact]
    public void TheLevelBarFollowsTheClearedFraction()
    {
        Boot();
        var fill = Host.FindUI(Panel + "LevelFill/fill").GetComponent<Image>()!;

        Send.SendMsg(SendType.CollectCountChange, [120, 0.4f]);
        Assert.Equal(0.4f, fill.FillAmount);

        // This message carries no value, so the bar has to ask CollectMgr for the fraction instead
        // of keeping the 0.4 from the message before.
        Send.SendMsg(SendType.RefreshLevelFill, Send.EmptyArgs);
        Assert.Equal(CollectMgr.Instance.GetCollectFill(), fill.FillAmount);
    }

    [Fact]
    public void TheStripListensOnlyWhileTheMainWindowIsOpen()
    {
        Boot();
        // The window closes 0.1 seconds into the slide, so closing must also stop the movement and
        // leave the column at its hidden place, x = 400.
        Send.SendMsg(SendType.ShowPropBonus, Send.EmptyArgs);
        Host.RunFor(0.1f);
        WindowMgr.Instance.CloseWindow<MainWindow>();
        Host.RunFor(0.5f);
        Assert.Equal(new Vector2(400f, -344f), Bonus.RT.AnchoredPosition);

        // With the window closed, the same messages that pay gold and slide the column must do
        // neither.
        Send.SendMsg(SendType.AddStartReward, [StarRewardType.Gold, 2]);
        Send.SendMsg(SendType.ShowPropBonus, Send.EmptyArgs);
        Host.RunFor(0.5f);
        Assert.Equal(0, CurrencyMgr.Instance.Gold);
        Assert.Equal(new Vector2(400f, -344f), Bonus.RT.AnchoredPosition);

        WindowMgr.Instance.OpenWindow<MainWindow>();
        Host.RunFor(0.5f);
        // One message after reopening must pay exactly 650. Handlers registered twice would pay
        // 1300, and a total of three star views shows that reopening did not build a second set.
        Send.SendMsg(SendType.AddStartReward, [StarRewardType.Gold, 2]);
        Assert.Equal(650, CurrencyMgr.Instance.Gold);
        Assert.Equal(3, Hud.StarViewList.Count);
    }

    // ---- the prop buttons --------------------------------------------------------------------------

    private static PropBonusProxy Bonus => Hud.PropBonusProxy;

    private static PropBonusView Button(PropType type) => Bonus.PropViewDic[type];

    [Fact]
    public void ThePropButtonsSlideInOnTheBridgeAndOutAgain()
    {
        Boot();
        Assert.Equal(new Vector2(400f, -344f), Bonus.RT.AnchoredPosition);
        Assert.Equal([PropType.Basket, PropType.Magnet, PropType.Power], Bonus.PropViewDic.Keys);

        Send.SendMsg(SendType.ShowPropBonus, Send.EmptyArgs);
        Host.RunFor(0.4f);
        // The column travels 126 units, from x = 400 when hidden to 274 when shown; the 3 is the
        // number of decimals compared.
        Assert.Equal(274f, Bonus.RT.AnchoredPosition.X, 3);
        var basket = Button(PropType.Basket).ItemGO;
        Assert.True(World.Events.Raycast(basket.GetComponent<RectTransform>()!.GetScreenRect().Center, out var hit));
        // The ray may hit a picture or text on the button, so a child of the button counts as
        // well.
        Assert.True(hit.Object.Transform.IsChildOf(basket.Transform));

        Send.SendMsg(SendType.HidePropBonus, Send.EmptyArgs);
        Host.RunFor(0.4f);
        Assert.Equal(400f, Bonus.RT.AnchoredPosition.X, 3);
        // The button's left edge is at or past the right edge of the window, so no part of it is
        // left on screen.
        Assert.True(basket.GetComponent<RectTransform>()!.GetScreenRect().Min.X >= World.Screen.Width);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 1024)]
    [InlineData(1600, 900)]
    public void InAnyWindowShapeTheButtonsSlideInAgainstTheRightEdgeAboveTheBannerAndHideBeyondIt(int width, int height)
    {
        // Resized before the boot, so that the interface is laid out for this window shape from
        // the start.
        World.Screen.Resize(width, height);
        Boot();
        var basket = Button(PropType.Basket).ItemGO;
        var power = Button(PropType.Power).ItemGO;
        var hidden = basket.GetComponent<RectTransform>()!.GetScreenRect();
        Assert.True(hidden.X >= World.Screen.Width, "the hidden column waits past the window's edge");
        Assert.Equal(0f, basket.GetComponent<Image>()!.EffectiveAlpha);

        Send.SendMsg(SendType.ShowPropBonus, Send.EmptyArgs);
        Host.RunFor(0.4f);
        var shown = basket.GetComponent<RectTransform>()!.GetScreenRect();
        var lowest = power.GetComponent<RectTransform>()!.GetScreenRect();
        Assert.InRange(World.Screen.Width - shown.Max.X, 0f, 0.05f * World.Screen.Width);
        // Below the middle, where the ground behind the character is, and clear of the banner's strip.
        Assert.True(shown.Max.Y < World.Screen.Height * 0.5f);
        // Y counts up from the bottom of the window, so this is the lowest button's bottom edge.
        // The banner's height is in reference units; dividing by the reference height and
        // multiplying by the window's height turns it into pixels.
        Assert.True(lowest.Y > Sward.Game.Content.Win_AdBannerWindow.Height / CanvasScaler.DefaultReferenceResolution.Y * World.Screen.Height);
        Assert.True(basket.GetComponent<Image>()!.EffectiveAlpha > 0.9f);
        Assert.True(World.Events.Raycast(shown.Center, out var hit) && hit.Object.Transform.IsChildOf(basket.Transform));

        Send.SendMsg(SendType.HidePropBonus, Send.EmptyArgs);
        Host.RunFor(0.4f);
        Assert.Equal(0f, basket.GetComponent<Image>()!.EffectiveAlpha);
        // Probes the place where the button stood while shown. Something else may be hit there,
        // but nothing that belongs to the button.
        Assert.False(World.Events.Raycast(shown.Center, out hit) && hit.Object.Transform.IsChildOf(basket.Transform));
    }

    [Fact]
    public void AButtonShowsTheAdBadgeWhileIdleAndTheTimeWhileItsPropRuns()
    {
        Boot();
        var magnet = Button(PropType.Magnet);
        var time = magnet.ItemGO.Find("TimeRoot/Text")!.GetComponent<Text>()!;
        Assert.True(magnet.ItemGO.Find("AdRoot")!.ActiveSelf);
        Assert.False(magnet.ItemGO.Find("TimeRoot")!.ActiveSelf);
        Assert.Equal("iconADMagnet", magnet.ItemGO.Find("AdRoot/imgIcon")!.GetComponent<Image>()!.Sprite!.Name);

        var prop = PropMgr.Instance.PropDic[PropType.Magnet];
        // After five rewards the text reads 120 seconds as 02:00. The later values follow the same
        // form: 75 seconds read 01:15 and 1 second reads 00:01.
        for (int i = 0; i < 5; i++) prop.Reward();
        Assert.False(magnet.ItemGO.Find("AdRoot")!.ActiveSelf);
        Assert.Equal("02:00", time.Value);
        Assert.False(magnet.ItemGO.GetComponent<Button>()!.Interactable);

        prop.BonusTime = 75f;
        Assert.Equal("01:15", time.Value);
        prop.BonusTime = 1f;
        Assert.Equal("00:01", time.Value);
        // Runs just past the one second left, so the prop must run out through game time and the
        // button return to its idle look without the test sending anything.
        Host.RunFor(1.1f);
        Assert.True(magnet.ItemGO.Find("AdRoot")!.ActiveSelf);
        Assert.True(magnet.ItemGO.GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void ATapWithNoAdLoadedGrantsNothing()
    {
        Boot();
        Send.SendMsg(SendType.ShowPropBonus, Send.EmptyArgs);
        Host.RunFor(0.4f);
        // Made after the column has slid in, so it records only what the tap causes.
        var sent = new SentMessages(SendType.PropBonusStart);

        var power = Button(PropType.Power);
        Host.Tap(power.ItemGO.GetComponent<RectTransform>()!.GetScreenRect().Center);
        // Half a second gives a delayed grant time to appear before the asserts conclude that
        // there was none.
        Host.RunFor(0.5f);

        Assert.Empty(sent.Lines);
        Assert.False(PropMgr.Instance.PropDic[PropType.Power].IsBonusUp);
    }
}
