/*
 * Builds the shipped island templates and checks their geometry without playing them. Most tests
 * load a layout for its dimensions, instantiate the matching template and measure the placed
 * objects on the ground plane, where a Vector2 holds X and world Z. Reachability is settled by
 * WalkableGrid, which marks where the character can stand, floods from the gangway and is then
 * asked about each target. Boot comes first in the tests that instantiate a template.
 */
namespace Sward.Game.Tests.World;

using System.Numerics;
using Sward.Engine.Assets;
using Sward.Engine.Physics;
using Sward.Engine.Scenes;
using Sward.Game.Content;
using Sward.Game.Progress;
using Sward.Game.World;

/// <summary>The nine islands as built from their templates: what the level and grass managers look up, and that every item can be reached.</summary>
public sealed class LevelLayoutTests : WorldTestBase
{
    /// <summary>The character's capsule radius plus a little: the closest its centre comes to an obstacle.</summary>
    private const float Clearance = 0.5f;

    /// <summary>How far from the character's centre its collection sphere still takes an item (sphere 0.6 plus item 0.15).</summary>
    private const float Reach = 0.75f;

    /// <summary>Radius of the pad a sell point stands on.</summary>
    private const float PadRadius = 1.3f;

    public static TheoryData<int> Templates => new(IslandCatalog.Rows.Select(r => r.Template));

    private static LevelLayout LayoutOf(int number) => LevelLayoutFile.Load(Sward.Engine.Core.World.Assets, number);

    private static SceneObject Instantiate(int number) =>
        Sward.Engine.Core.World.Assets.Load<Template>(LayoutOf(number).TemplatePath)!.Instantiate();

    /// <summary>
    /// Items come out tool by tool in child order. The comparison of two builds relies on that
    /// order being stable.
    /// </summary>
    private static List<CollectProxy> Items(SceneObject level)
    {
        var items = new List<CollectProxy>();
        var root = level.Find("GarbageRoot")!.Transform;
        for (int t = 0; t < root.ChildCount; t++) items.AddRange(root.GetChild(t).SceneObject.GetComponent<CreateRubbishTool>()!.CollectList);
        return items;
    }

    /// <summary>
    /// Looks at direct children only and matches part of the name, so a marker nested deeper would
    /// not be found.
    /// </summary>
    private static List<SceneObject> SellMarkers(SceneObject level)
    {
        var markers = new List<SceneObject>();
        for (int i = 0; i < level.Transform.ChildCount; i++)
        {
            var child = level.Transform.GetChild(i).SceneObject;
            if (child.Name.Contains("sceneSell", StringComparison.Ordinal)) markers.Add(child);
        }
        return markers;
    }

    /// <summary>
    /// Uses each collider's axis-aligned bounds, so a rotated obstacle counts as the larger box
    /// around it.
    /// </summary>
    private static List<BoundingBox> ObstacleFootprints(SceneObject level) =>
        level.GetComponentsInChildren<BoxCollider>().Where(b => b.SceneObject.CompareTag(PlayerItemView.ObstacleTag)).Select(b => b.Bounds).ToList();

    /// <summary>
    /// Distance from a point to the box's footprint, 0 when inside. For a box spanning X -4 to 4
    /// and Z 0 to 1, the point (5.5, 3) gives dx 1.5, dz 2 and a distance of 2.5.
    /// </summary>
    private static float DistanceXZ(in BoundingBox box, Vector2 p)
    {
        float dx = MathF.Max(0f, MathF.Max(box.Min.X - p.X, p.X - box.Max.X));
        float dz = MathF.Max(0f, MathF.Max(box.Min.Z - p.Y, p.Y - box.Max.Z));
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    private static Vector2 XZ(SceneObject obj) => new(obj.Transform.Position.X, obj.Transform.Position.Z);

    /// <summary>
    /// The island is centred on X = 0 but starts at StartZ and extends towards larger Z. With a
    /// width of 20 and a margin of 1, X may run from -9 to 9.
    /// </summary>
    private static bool OnIsland(LevelLayout layout, Vector2 p, float margin) =>
        MathF.Abs(p.X) <= layout.Width / 2f - margin && p.Y >= LevelLayout.StartZ + margin && p.Y <= LevelLayout.StartZ + layout.Length - margin;

    [Fact]
    public void TheNineTemplatesAreRegisteredInOrder()
    {
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9], IslandCatalog.Rows.Select(r => r.Template));
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void EveryTemplateHoldsItsGrassRootFruitRootAndTwoOrThreeSellMarkers(int number)
    {
        Boot();
        var level = Instantiate(number);
        Assert.NotNull(level.Find("GarbageRoot"));
        Assert.NotNull(level.Find("Decorate"));
        Assert.InRange(SellMarkers(level).Count, 2, 3);
        Assert.NotEmpty(Items(level));
    }

    /// <summary>
    /// Each template needs strictly more items than the one before, but its average level may stay
    /// equal.
    /// </summary>
    [Fact]
    public void LaterTemplatesHoldMoreAndHarderGrass()
    {
        Boot();
        var levels = IslandCatalog.Rows.Select(r => Items(Instantiate(r.Template))).ToList();
        for (int i = 1; i < levels.Count; i++)
        {
            Assert.True(levels[i].Count > levels[i - 1].Count, $"template {i + 1} has {levels[i].Count} items, template {i} {levels[i - 1].Count}");
            Assert.True(levels[i].Average(p => p.CollectLevel) >= levels[i - 1].Average(p => p.CollectLevel), $"template {i + 1} is softer than template {i}");
        }
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void GrassMarkersAndFruitLieOnTheIslandClearOfObstaclesAndEachOther(int number)
    {
        Boot();
        var layout = LayoutOf(number);
        var level = Instantiate(number);
        var obstacles = ObstacleFootprints(level);
        var grass = Items(level).Select(p => XZ(p.SceneObject)).ToList();
        var pads = SellMarkers(level).Select(XZ).ToList();
        var fruit = Enumerable.Range(0, level.Find("Decorate")!.Transform.ChildCount).Select(i => XZ(level.Find("Decorate")!.Transform.GetChild(i).SceneObject)).ToList();

        // The 1.6 kept from a sell point is the pad's radius plus 0.3, so grass stays outside the
        // pad's edge.
        foreach (var p in grass)
        {
            Assert.True(OnIsland(layout, p, 1f), $"grass at {p} is off the island");
            Assert.True(obstacles.All(o => DistanceXZ(o, p) >= Clearance), $"grass at {p} touches an obstacle");
            Assert.True(pads.All(s => Vector2.Distance(s, p) > PadRadius + 0.3f), $"grass at {p} lies under a sell point");
        }
        // The pad has to fit whole, so its radius is added to both margins: 1.8 from the shore,
        // and 1.8 from obstacles so the character can still pass between.
        foreach (var s in pads)
        {
            Assert.True(OnIsland(layout, s, PadRadius + 0.5f), $"sell point at {s} hangs over the water");
            Assert.True(obstacles.All(o => DistanceXZ(o, s) >= PadRadius + Clearance), $"sell point at {s} touches an obstacle");
        }
        // A bush's trigger reaches down into the grass, so grass touching it would pick the fruit by itself.
        foreach (var f in fruit)
        {
            Assert.True(OnIsland(layout, f, 1f), $"fruit at {f} is off the island");
            Assert.True(obstacles.All(o => DistanceXZ(o, f) >= Clearance), $"fruit at {f} touches an obstacle");
            Assert.True(grass.All(p => Vector2.Distance(f, p) > 0.8f), $"fruit at {f} touches grass");
            Assert.True(pads.All(s => Vector2.Distance(s, f) > PadRadius + 0.6f), $"fruit at {f} touches a sell point");
        }
    }

    /// <summary>
    /// Each WallCheck volume is tested against all other colliders of the level, including the
    /// check volumes of other walls, so two overlapping ones fail as well.
    /// </summary>
    [Theory]
    [MemberData(nameof(Templates))]
    public void NothingOfTheIslandStandsInAWallsSeeThroughVolume(int number)
    {
        Boot();
        var level = Instantiate(number);
        var colliders = level.GetComponentsInChildren<Collider>();
        // Anything inside would keep the wall see-through, or flip it when grass wakes up.
        foreach (var check in colliders.Where(c => c.SceneObject.Name == "WallCheck"))
            foreach (var other in colliders)
                if (other != check) Assert.False(check.Bounds.Overlaps(other.Bounds), $"{other.SceneObject.Name} at {other.Bounds.Center} is inside a wall's check volume");
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void EveryItemSellPointAndFruitCanBeWalkedToFromTheGangway(int number)
    {
        Boot();
        var layout = LayoutOf(number);
        var level = Instantiate(number);
        var walkable = new WalkableGrid(layout, ObstacleFootprints(level));
        // Starts on the centre line, 0.6 in from the near shore. All later answers depend on this
        // flood having run.
        walkable.FloodFrom(new Vector2(0f, LevelLayout.StartZ + 0.6f));

        // The distances differ by target: grass may be taken from Reach away, while a sell point
        // has to be approached to within 0.5 and fruit to within 1.
        foreach (var item in Items(level))
            Assert.True(walkable.ReachedWithin(XZ(item.SceneObject), Reach), $"grass at {XZ(item.SceneObject)} cannot be reached");
        foreach (var marker in SellMarkers(level))
            Assert.True(walkable.ReachedWithin(XZ(marker), 0.5f), $"sell point at {XZ(marker)} cannot be reached");
        var decorate = level.Find("Decorate")!.Transform;
        for (int i = 0; i < decorate.ChildCount; i++)
            Assert.True(walkable.ReachedWithin(XZ(decorate.GetChild(i).SceneObject), 1f), $"fruit {i} cannot be reached");
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void EveryItemLiesWithinTheWakeRangeOfItsTool(int number)
    {
        Boot();
        foreach (var item in Items(Instantiate(number)))
        {
            // Only Z is compared, because the wake range is measured along it. The limit comes to
            // 9.35, so the tool is still awake when the character cuts from its farthest position
            // behind the item.
            float apart = MathF.Abs(item.Transform.Position.Z - item.rubbishTool!.Transform.Position.Z);
            // The character stands up to 1.65 behind what it cuts, and the tool wakes within 11 along z.
            Assert.True(apart <= 11f - 1.65f, $"{item.collectKey} lies {apart} from its tool");
        }
    }

    /// <summary>
    /// Saved progress refers to items by key, so a rebuild must give each key the same place and
    /// level. The last check also rules out two items sharing a key.
    /// </summary>
    [Theory]
    [MemberData(nameof(Templates))]
    public void BuildingATemplateTwiceGivesTheSameItemsUnderTheSameKeys(int number)
    {
        Boot();
        static List<(string, Vector3, int)> Keys(SceneObject level) =>
            Items(level).Select(p => (p.collectKey, p.Transform.Position, p.CollectLevel)).ToList();

        var first = Keys(Instantiate(number));
        var second = Keys(Instantiate(number));

        Assert.Equal(first, second);
        Assert.Equal(first.Count, first.Select(k => k.Item1).Distinct().Count());
    }

    /// <summary>Where the character's centre can stand, on a 0.25 grid: on the island and clear of every obstacle.</summary>
    private sealed class WalkableGrid
    {
        /// <summary>
        /// Must stay well below the clearance, or a flood could step across a thin obstacle without
        /// landing on a blocked point.
        /// </summary>
        private const float Cell = 0.25f;
        private readonly LevelLayout layout;
        private readonly int columns;
        private readonly int rows;
        /// <summary>
        /// Both arrays are row-major, indexed by row * columns + column. A point is marked reached
        /// only if it is open.
        /// </summary>
        private readonly bool[] open;
        private readonly bool[] reached;

        public WalkableGrid(LevelLayout layout, List<BoundingBox> obstacles)
        {
            this.layout = layout;
            // The extra one gives both shores a grid point: a width of 20 makes 80 steps and 81
            // columns, from -10 to 10.
            columns = (int)(layout.Width / Cell) + 1;
            rows = (int)(layout.Length / Cell) + 1;
            open = new bool[columns * rows];
            reached = new bool[columns * rows];
            for (int r = 0; r < rows; r++)
                for (int c = 0; c < columns; c++)
                {
                    var p = Centre(c, r);
                    // The shore margin is 0.3. Obstacles are kept Clearance away from the centre,
                    // which lets the flood treat the character as a single point.
                    open[r * columns + c] = OnIsland(layout, p, 0.3f) && obstacles.All(o => DistanceXZ(o, p) >= Clearance);
                }
        }

        private Vector2 Centre(int c, int r) => new(-layout.Width / 2f + c * Cell, LevelLayout.StartZ + r * Cell);

        /// <summary>
        /// Breadth-first flood from the grid point nearest to start. It fails the test at once if
        /// that point is blocked, since otherwise each target would be reported as unreachable and
        /// hide the cause.
        /// </summary>
        public void FloodFrom(Vector2 start)
        {
            int c0 = (int)MathF.Round((start.X + layout.Width / 2f) / Cell), r0 = (int)MathF.Round((start.Y - LevelLayout.StartZ) / Cell);
            Assert.True(open[r0 * columns + c0], "the gangway's landing is blocked");
            var queue = new Queue<int>();
            queue.Enqueue(r0 * columns + c0);
            // Points are marked when queued, not when taken out, so none enters the queue twice.
            reached[r0 * columns + c0] = true;
            while (queue.Count > 0)
            {
                int i = queue.Dequeue(), c = i % columns, r = i / columns;
                // No diagonal steps, so the flood cannot slip between two blocked points that
                // touch only at a corner.
                foreach (var (dc, dr) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
                {
                    int nc = c + dc, nr = r + dr;
                    // Has to come before the index is computed: column -1 would otherwise land on
                    // the last column of the previous row.
                    if (nc < 0 || nr < 0 || nc >= columns || nr >= rows) continue;
                    int n = nr * columns + nc;
                    if (!open[n] || reached[n]) continue;
                    reached[n] = true;
                    queue.Enqueue(n);
                }
            }
        }

        /// <summary>
        /// True if a reached point lies within distance of p. Only a window around p is searched,
        /// clamped to the grid, and the exact distance decides inside it.
        /// </summary>
        public bool ReachedWithin(Vector2 p, float distance)
        {
            // One point more than the distance covers, to make up for c0 and r0 being cut down to
            // whole numbers: 0.75 spans 3 + 1 = 4 points each way.
            int span = (int)(distance / Cell) + 1;
            int c0 = (int)((p.X + layout.Width / 2f) / Cell), r0 = (int)((p.Y - LevelLayout.StartZ) / Cell);
            for (int r = Math.Max(0, r0 - span); r <= Math.Min(rows - 1, r0 + span); r++)
                for (int c = Math.Max(0, c0 - span); c <= Math.Min(columns - 1, c0 + span); c++)
                    if (reached[r * columns + c] && Vector2.Distance(Centre(c, r), p) <= distance) return true;
            return false;
        }
    }
}
