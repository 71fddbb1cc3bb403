namespace Sward.Game.Autoplay;

using System.Globalization;
using System.Numerics;
using Sward.Engine.Core;
using Sward.Engine.Physics;
using Sward.Engine.Scenes;
using Sward.Game.Progress;
using Sward.Game.UI;
using Sward.Game.World;

/// <summary>
/// Plays the game through the player's own input: a finger on the control area steers, taps press buttons. It mows
/// the nearest reachable grass, sells when the machine is full, buys the cheapest affordable upgrade at the upgrade
/// station and, once the level's first star has opened the next one, travels on through the map station. Reading
/// the game's state to decide is all it does besides; it never calls a manager or sets a value. Told to play on, it
/// does not stop at the level it was given but goes round the islands reached, as a long-time player does.
/// Call <see cref="BeforeFrame"/> before every frame of the world.
/// </summary>
public sealed class AutoPlayer
{
    /// <summary>Game seconds without new gold, a cut or a level after which the play counts as stuck.</summary>
    public const float StuckSeconds = 600f;

    private const float ThinkSeconds = 0.1f;
    private const float GiveUpOnGrassSeconds = 12f;
    private const float CirclingSeconds = 3f;
    private const float CirclingRange = 3f;

    /// <summary>Units of walk a turn costs per radian: about the character's turning circle at a walk.</summary>
    private const float TurnCostPerRadian = 1.2f;
    private const float EscapeSeconds = 1f;
    private const float BoatEndZ = 12f;

    private readonly int untilLevel;
    private readonly float stuckSeconds;
    private readonly bool playOn;
    private readonly AutoFinger finger = new();
    private readonly AutoWindows windows;
    private readonly WalkGrid grid = new();
    private readonly HashSet<ICollectView> givenUp = [];
    private readonly HashSet<ICollectView> circled = [];
    private readonly HashSet<DecorateView> fruitGivenUp = [];
    private readonly List<SceneObject> roots = new(2);
    private readonly List<Collider> triggers = new(8);
    private readonly AutoSteer.Distance distance;

    private bool[] nearReachable = [];
    private SceneObject? gridLevel;
    private float thinkTimer;
    private float sinceProgress;
    private int lastGold = int.MinValue;
    private int lastField = -1;
    private int lastCarried = -1;
    private int lastLevel;
    private int reportedLevel;
    private int roamTo;
    private bool roaming;

    private string mode = "start";
    private ICollectView? grass;
    private float grassTime;
    private float sinceCut;
    private int thinkCarried;
    private DecorateView? fruit;
    private float fruitTime;
    private BoatShopItemView? station;
    private Vector2 goal;
    private bool goalByField;
    private Vector2 fieldGoal = new(float.NaN);
    private Vector2 stillSince;
    private float stillTime;
    private float escapeTime;
    private float escapeHeading;
    private float bestGoalDistance = float.PositiveInfinity;
    private float sinceCloser;
    private uint escapeSeed = 2463534242u;

    /// <param name="untilLevel">The level whose reaching ends the play.</param>
    /// <param name="stuckSeconds">Game seconds without progress that count as stuck.</param>
    /// <param name="playOn">Keep playing once the level is reached: mow, sell, buy and travel round the reached islands.</param>
    public AutoPlayer(int untilLevel, float stuckSeconds = StuckSeconds, bool playOn = false)
    {
        this.untilLevel = untilLevel;
        this.stuckSeconds = stuckSeconds;
        this.playOn = playOn;
        windows = new AutoWindows(finger);
        distance = DistanceToGoal;
    }

    public AutoplayState State { get; private set; } = AutoplayState.Playing;

    /// <summary>Game time played by this autoplayer.</summary>
    public double GameSeconds { get; private set; }

    /// <summary>What it saw when it gave up, once <see cref="State"/> is <see cref="AutoplayState.Stuck"/>.</summary>
    public string StuckReport { get; private set; } = "";

    /// <summary>Travels, gold earned and items cut so far.</summary>
    public PlayTally Tally { get; } = new();

    /// <summary>When the first sale, the first affordable upgrade and the first upgrade bought came.</summary>
    public FirstSteps FirstSteps { get; } = new();

    /// <summary>The game time each level of this run took.</summary>
    public LevelTimes LevelTimes { get; } = new();

    /// <summary>A level reached for the first time in this run: level, game seconds, gold.</summary>
    public event Action<int, double, int>? LevelReached;

    public static string ReachedLine(int level, double gameSeconds, int gold) =>
        string.Create(CultureInfo.InvariantCulture, $"autoplay level={level} reached game_s={gameSeconds:F0} gold={gold}");

    public static string DoneLine(int level, double gameSeconds) =>
        string.Create(CultureInfo.InvariantCulture, $"autoplay done level={level} game_s={gameSeconds:F0}");

    public void BeforeFrame()
    {
        if (State != AutoplayState.Playing) return;
        float dt = World.Time.DeltaTime;
        GameSeconds += dt;
        var player = PlayerMgr.Instance.ItemView;
        var levels = LevelMgr.Instance;
        Tally.Observe(CurrencyMgr.Instance.Gold, player?.GetCollectCount() ?? -1, levels.UseLevel);
        if (player == null || levels.CurrentLevelInfo == null || MainWindow.Instance is not { hasOpen: true })
        {
            CountProgress(dt, 0);
            return;
        }
        if (reportedLevel == 0)
        {
            reportedLevel = levels.UseLevel;
            LevelTimes.Arrive(reportedLevel, GameSeconds);
        }
        if (levels.UseLevel > reportedLevel)
        {
            reportedLevel = levels.UseLevel;
            LevelTimes.Arrive(reportedLevel, GameSeconds);
            LevelReached?.Invoke(reportedLevel, GameSeconds, CurrencyMgr.Instance.Gold);
        }
        FirstSteps.Observe(GameSeconds, player.Trans.Position.Z > BoatEndZ, CurrencyMgr.Instance.Gold, player.GetCollectCount(),
            AutoWindows.CheapestAffordable() != null, LevelsBought());
        // The last level has no next one to reach: its first star ends the chain.
        bool chainDone = levels.UseLevel == LevelMgr.MAX_WORLD_LEVEL && levels.CurrentLevelInfo.StarCount > 0;
        if (chainDone) LevelTimes.LastLevelStarred(levels.UseLevel, GameSeconds);
        if (levels.UseLevel >= untilLevel && (untilLevel < LevelMgr.MAX_WORLD_LEVEL || chainDone) && !playOn)
        {
            finger.Lift();
            State = AutoplayState.Done;
            return;
        }
        CountProgress(dt, player.GetCollectCount());
        if (State != AutoplayState.Playing) return;

        thinkTimer += dt;
        if (thinkTimer < ThinkSeconds) return;
        float step = thinkTimer;
        thinkTimer = 0f;
        Think(player, levels, step);
    }

    private static int LevelsBought()
    {
        int sum = 0;
        var all = UpgradeMgr.Instance.upgradeInfoList;
        for (int i = 0; i < all.Count; i++) sum += all[i].Level;
        return sum;
    }

    private void CountProgress(float dt, int carried)
    {
        int gold = CurrencyMgr.Instance.Gold;
        int field = CollectMgr.Instance.TotalCollectCount;
        int level = LevelMgr.Instance.LogLevel;
        if (gold != lastGold || field != lastField || level != lastLevel || carried > lastCarried) sinceProgress = 0f;
        else sinceProgress += dt;
        lastGold = gold;
        lastField = field;
        lastLevel = level;
        lastCarried = carried;
        if (sinceProgress < stuckSeconds) return;
        finger.Lift();
        State = AutoplayState.Stuck;
        StuckReport = Describe();
    }

    private string Describe()
    {
        var player = PlayerMgr.Instance.ItemView;
        var levels = LevelMgr.Instance;
        var p = player?.Trans.Position ?? Vector3.Zero;
        return string.Create(CultureInfo.InvariantCulture,
            $"autoplay stuck level={levels.UseLevel} log_level={levels.LogLevel} game_s={GameSeconds:F0} gold={CurrencyMgr.Instance.Gold} " +
            $"carried={player?.GetCollectCount() ?? 0} capacity={player?.CollectCapacity() ?? 0} grass_left={CollectMgr.Instance.TotalCollectCount} " +
            $"mode={mode} pos=({p.X:F1},{p.Z:F1}) goal=({goal.X:F1},{goal.Y:F1}) window={windows.LastSeen} " +
            $"open=[{string.Join(",", WindowMgr.Instance.openList)}] control_free={AutoFinger.ControlAreaFree()} tap_hit={finger.LastTapHit}{DescribeAd()}");
    }

    private static string DescribeAd()
    {
        var card = Platform.AdCardWindow.Instance;
        if (card == null || !card.hasOpen) return "";
        return string.Create(CultureInfo.InvariantCulture,
            $" ad_left={card.Ad?.SecondsLeft ?? -1f:F1} ad_showing={card.Ad?.IsShowing ?? false} ad_close={card.btnClose.SceneObject.ActiveInHierarchy}");
    }

    private void Think(PlayerItemView player, LevelMgr levels, float dt)
    {
        if (roamTo == levels.UseLevel) roamTo = 0;
        if (windows.TravelRefused > 0)
        {
            if (windows.TravelRefused == roamTo) roamTo = NextIsland(levels, roamTo);
            windows.TravelRefused = 0;
        }
        roaming |= playOn && levels.UseLevel >= untilLevel;
        int travelTo = roamTo > 0 ? roamTo : !roaming && levels.UseLevel < levels.LogLevel ? levels.LogLevel : 0;
        windows.TravelTo = travelTo;
        if (windows.Handle(dt))
        {
            mode = "window";
            return;
        }
        var level = levels.CurrentLevelGO;
        if (level == null || !SceneObject.Exists(level)) return;
        if (gridLevel != level)
        {
            // The world is laid out once the slide has brought the island home.
            var road = levels.CurrentRoadGO;
            if (road != null && MathF.Abs(road.Transform.LocalPosition.X) > 0.01f)
            {
                finger.Lift();
                return;
            }
            BuildGrid(player, level);
        }

        var pos = Flat(player.Trans.Position);
        int carried = player.GetCollectCount();
        bool full = player.IsCapabilityFull();
        var cheapest = AutoWindows.CheapestAffordable();
        var next = BoatMgr.Instance.GetShopItemView(BoatShopType.Next);
        bool canTravel = travelTo > 0 && next != null && next.ItemGO.ActiveInHierarchy;
        if (carried > thinkCarried) sinceCut = 0f;
        else sinceCut += dt;
        thinkCarried = carried;
        bool hasGrass = PickGrass(pos, player.Trans.EulerAngles.Y, dt);
        // Once the grass is gone, the fruit that grew back still pays.
        bool hasFruit = playOn && !hasGrass && PickFruit(pos, dt);
        // Nothing left to gain here: on to the next island, once the load is sold.
        if (playOn && travelTo == 0 && !hasGrass && !hasFruit && cheapest == null) roamTo = NextIsland(levels, levels.UseLevel);

        // A load once taken to a sell point is sold to the last item.
        bool selling = mode == "sell" && carried > 0;
        if (selling || full || carried > 0 && (travelTo > 0 || !hasGrass)) Sell(player, pos);
        else if (cheapest != null && (carried == 0 || pos.Y < BoatEndZ)) GoInto("upgrade", BoatMgr.Instance.GetShopItemView(BoatShopType.Upgrade));
        else if (canTravel) GoInto("travel", next);
        else if (hasGrass) Mow();
        else if (hasFruit) GoForFruit();
        else
        {
            mode = "idle";
            finger.Lift();
            return;
        }
        Drive(player, pos, dt);
    }

    /// <summary>
    /// The island after <paramref name="after"/> in a round over the reached ones up to the target level, skipping the
    /// current one: playing on never opens islands past the level the run was asked to reach.
    /// </summary>
    private int NextIsland(LevelMgr levels, int after)
    {
        int last = Math.Min(levels.LogLevel, untilLevel);
        if (last < 2) return 0;
        int next = after % last + 1;
        return next == levels.UseLevel ? next % last + 1 : next;
    }

    private void BuildGrid(PlayerItemView player, SceneObject level)
    {
        roots.Clear();
        if (BoatMgr.Instance.BoatTR != null) roots.Add(BoatMgr.Instance.BoatTR.SceneObject);
        roots.Add(level);
        grid.Build(roots, player.ItemGO);
        gridLevel = level;
        givenUp.Clear();
        circled.Clear();
        fruitGivenUp.Clear();
        fruit = null;
        grass = null;
        station = null;
        fieldGoal = new Vector2(float.NaN);
        // Grass counts as reachable when the character can stand within a couple of units of it.
        var reach = grid.ReachableFrom(grid.NearestStandable(Flat(player.Trans.Position)));
        nearReachable = Dilate(reach, 4);
    }

    private bool[] Dilate(bool[] mask, int cells)
    {
        var result = (bool[])mask.Clone();
        for (int pass = 0; pass < cells; pass++)
        {
            var source = (bool[])result.Clone();
            for (int i = 0; i < source.Length; i++)
            {
                if (source[i]) continue;
                if (Neighbour(source, i, 1) || Neighbour(source, i, -1) || Neighbour(source, i, grid.Width) || Neighbour(source, i, -grid.Width)) result[i] = true;
            }
        }
        return result;
    }

    private static bool Neighbour(bool[] mask, int i, int offset) => i + offset >= 0 && i + offset < mask.Length && mask[i + offset];

    /// <summary>
    /// Keeps or picks the grass to mow next; false when no reachable grass is left. Grass to the side or behind costs
    /// the arc of the turn towards it, so the mower goes on along the way it faces, as a player mows in lanes. Grass
    /// circled for a few seconds without a cut (inside the turning circle) is left until nothing else is; circled a
    /// second time, it is given up like grass that could not be reached.
    /// </summary>
    private bool PickGrass(Vector2 pos, float yaw, float dt)
    {
        if (grass != null && IsOnField(grass) && !givenUp.Contains(grass))
        {
            grassTime += dt;
            bool circling = sinceCut >= CirclingSeconds && Vector2.Distance(Flat(grass.Trans!.Position), pos) < CirclingRange;
            if (mode != "mow" || grassTime < GiveUpOnGrassSeconds && !circling) return true;
            if (!circling || !circled.Add(grass)) givenUp.Add(grass);
        }
        grass = null;
        grassTime = 0f;
        sinceCut = 0f;
        grass = NearestGrass(pos, yaw, skipCircled: true) ?? NearestGrass(pos, yaw, skipCircled: false);
        return grass != null;
    }

    private ICollectView? NearestGrass(Vector2 pos, float yaw, bool skipCircled)
    {
        ICollectView? nearest = null;
        float best = float.MaxValue;
        var items = CollectMgr.Instance.WaitItemList;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!IsOnField(item) || givenUp.Contains(item) || skipCircled && circled.Contains(item)) continue;
            var at = Flat(item.Trans!.Position);
            if (!grid.TryIndex(at, out int cell) || !nearReachable[cell]) continue;
            float d = Vector2.Distance(at, pos);
            if (d >= best) continue;
            float cost = d + TurnCostPerRadian * MathF.Abs(AngleMath.Delta(yaw, AngleMath.HeadingOf(at - pos))) * AngleMath.DegToRad;
            if (cost >= best) continue;
            best = cost;
            nearest = item;
        }
        return nearest;
    }

    /// <summary>Keeps or picks the uncut fruit of this island to walk into; false when none can be reached.</summary>
    private bool PickFruit(Vector2 pos, float dt)
    {
        if (fruit != null && IsHanging(fruit) && !fruitGivenUp.Contains(fruit))
        {
            fruitTime += dt;
            if (mode != "fruit" || fruitTime < GiveUpOnGrassSeconds) return true;
            fruitGivenUp.Add(fruit);
        }
        fruit = null;
        fruitTime = 0f;
        float best = float.MaxValue;
        var all = CollectMgr.Instance.decorateViewList;
        for (int i = 0; i < all.Count; i++)
        {
            var item = all[i];
            if (!IsHanging(item) || fruitGivenUp.Contains(item)) continue;
            var at = Flat(item.Trans!.Position);
            if (!grid.TryIndex(at, out int cell) || !nearReachable[cell]) continue;
            float d = Vector2.DistanceSquared(at, pos);
            if (d >= best) continue;
            best = d;
            fruit = item;
        }
        return fruit != null;
    }

    private static bool IsHanging(DecorateView item) =>
        item.LevelID == LevelMgr.Instance.UseLevel && item.Trans != null && item.ItemGO != null && SceneObject.Exists(item.ItemGO) && item.ItemGO.ActiveInHierarchy;

    private void GoForFruit()
    {
        mode = "fruit";
        station = null;
        SetGoal(Flat(fruit!.Trans!.Position));
    }

    private static bool IsOnField(ICollectView item) =>
        item.State == CollectState.WaitCollect && item.ItemGO != null && SceneObject.Exists(item.ItemGO) && item.ItemGO.ActiveInHierarchy;

    private void Mow()
    {
        mode = "mow";
        station = null;
        SetGoal(Flat(grass!.Trans!.Position));
    }

    private void Sell(PlayerItemView player, Vector2 pos)
    {
        mode = "sell";
        if (station is not BoatShopSellView current || !CanStillSellAt(current)) station = BestSellPoint(pos);
        if (station == null) return;
        SetGoal(Flat(station.Trans.Position));
    }

    private bool CanStillSellAt(BoatShopSellView view) =>
        view is not MapSellView point || point.State == ItemState.InUse && point.ItemGO.ActiveInHierarchy && (point.IsUnlock || windows.UnlockSellPoints);

    /// <summary>The sell point that takes the load soonest: walking time, plus a wait at a full one, plus an unlock.</summary>
    private BoatShopSellView? BestSellPoint(Vector2 pos)
    {
        float speed = PlayerItemView.MOVE_SPEED * MathF.Max(CollectMgr.Instance.GetMoveSpeed(), 0.1f);
        BoatShopSellView? best = BoatMgr.Instance.GetShopItemView(BoatShopType.Sell) as BoatShopSellView;
        float bestTime = best == null ? float.MaxValue : Vector2.Distance(pos, Flat(best.Trans.Position)) / speed;
        var points = LevelMgr.Instance.mapSellViewList;
        for (int i = 0; i < points.Count; i++)
        {
            var point = points[i];
            if (point.State != ItemState.InUse || point.LevelID != LevelMgr.Instance.UseLevel || !CanStillSellAt(point)) continue;
            float time = Vector2.Distance(pos, Flat(point.Trans.Position)) / speed;
            if (point.IsFull) time += point.GetWaitTime();
            // A free unlock is a tap; a paid one an ad of a few seconds.
            if (!point.IsUnlock) time += LevelMgr.Instance.IsMapFree ? 1f : 12f;
            if (time >= bestTime) continue;
            bestTime = time;
            best = point;
        }
        return best;
    }

    private void GoInto(string what, BoatShopItemView? target)
    {
        mode = what;
        station = target;
        if (target != null) SetGoal(Flat(target.Trans.Position));
    }

    private void SetGoal(Vector2 point)
    {
        if (goal == point) return;
        goal = point;
        BlockStations();
        bestGoalDistance = float.PositiveInfinity;
        sinceCloser = 0f;
    }

    // Walking into a station opens its window or moves the camera; the way there keeps out of every other one.
    private void BlockStations()
    {
        grid.Unblock();
        fieldGoal = new Vector2(float.NaN);
        var boat = BoatMgr.Instance;
        for (var type = BoatShopType.Upgrade; type <= BoatShopType.Pet; type++)
        {
            var view = boat.GetShopItemView(type);
            if (view != null && view != station && view.ItemGO.ActiveInHierarchy) BlockTriggers(view.ItemGO);
        }
        var points = LevelMgr.Instance.mapSellViewList;
        for (int i = 0; i < points.Count; i++)
        {
            var point = points[i];
            if (point != station && point.State == ItemState.InUse && !point.IsUnlock) BlockTriggers(point.ItemGO);
        }
    }

    private void BlockTriggers(SceneObject obj)
    {
        obj.GetComponentsInChildren(false, triggers);
        for (int i = 0; i < triggers.Count; i++)
            if (triggers[i].IsTrigger) grid.Block(triggers[i].Bounds, 0.6f);
    }

    private void Drive(PlayerItemView player, Vector2 pos, float dt)
    {
        if (station is BoatShopSellView sell && sell.IsPlayerEnter && mode == "sell")
        {
            // Inside a sell point: stand and let it take the load.
            finger.Lift();
            return;
        }
        // A station's automatic move or stop takes the touch away; lift, so the next touch steers again.
        if (finger.IsDown && !float.IsNaN(finger.SentHeading) && player.PlayerState != PlayerState.Move)
        {
            finger.Lift();
            return;
        }
        goalByField = !grid.LineClear(pos, goal);
        if (goalByField && fieldGoal != goal)
        {
            grid.FieldTo(goal, pos);
            fieldGoal = goal;
        }

        float yaw = player.Trans.EulerAngles.Y;
        float heading;
        if (escapeTime > 0f)
        {
            escapeTime -= dt;
            heading = escapeHeading;
        }
        else
        {
            heading = AutoSteer.Choose(grid, pos, yaw, CollectMgr.Instance.CollectLevel, distance);
        }
        finger.Steer(heading);

        // Standing still while steering means a blocked probe the choice did not see: turn to the widest way for a moment.
        if (Vector2.Distance(pos, stillSince) > 0.3f)
        {
            stillSince = pos;
            stillTime = 0f;
        }
        else if ((stillTime += dt) > 1.5f)
        {
            stillTime = 0f;
            escapeTime = EscapeSeconds;
            escapeHeading = AutoSteer.Widest(grid, pos);
        }
        // Walking without getting any closer is a loop the choice keeps making: a walk in a random direction breaks it.
        float now = DistanceToGoal(pos);
        if (now < bestGoalDistance - 0.5f)
        {
            bestGoalDistance = now;
            sinceCloser = 0f;
        }
        else if ((sinceCloser += dt) > 15f)
        {
            sinceCloser = 0f;
            bestGoalDistance = now;
            escapeTime = 2f * EscapeSeconds;
            escapeHeading = NextRandom() * 360f;
        }
    }

    // Its own small generator, so the game's random numbers are drawn as in a player's game.
    private float NextRandom()
    {
        escapeSeed ^= escapeSeed << 13;
        escapeSeed ^= escapeSeed >> 17;
        escapeSeed ^= escapeSeed << 5;
        return (escapeSeed & 0xFFFFFF) / (float)0x1000000;
    }

    private float DistanceToGoal(Vector2 p)
    {
        if (!goalByField) return Vector2.Distance(p, goal);
        float d = grid.DistanceAt(p);
        // Off the filled cells (or off the ground) the straight distance, dearly, keeps the choice defined.
        return float.IsFinite(d) ? d : Vector2.Distance(p, goal) + 50f;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
