/*
 * Checks rays and sphere overlaps against colliders placed by hand in a headless world. Each test
 * has its own host, and Physics reads the current world through the static World, so the queries
 * see what Bodies has just made. Except for the random field, nothing steps the host between a
 * change and a query, so queries must take in new, moved and switched colliders by themselves. The
 * random field compares the ray query with a plain loop over the colliders.
 */
using System.Numerics;
using Sward.Engine.Hosting;
using Sward.Engine.Physics;

namespace Sward.Engine.Tests.Physics;

public sealed class QueryTests : IDisposable
{
    private static readonly int Ground = PhysicsLayers.Define("QueryTests.Ground");
    private static readonly int Props = PhysicsLayers.Define("QueryTests.Props");

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private static PhysicsWorld Physics => World.Physics;

    [Theory]
    [InlineData("QueryTests.Ground", "near ground")]
    [InlineData("QueryTests.Props", "prop")]
    [InlineData("QueryTests.Ground|QueryTests.Props", "prop")]
    [InlineData("QueryTests.Undefined", null)]
    public void ARayHitsTheNearestColliderOnTheLayersAsked(string layers, string? expected)
    {
        // The far box is made before the near one, and the sphere on the default layer is nearest
        // of all, so neither the order of creation nor a query that ignores the mask gives the
        // expected names. With both layers asked, the prop's surface at 2.5 comes before the near
        // ground at 5.5.
        Bodies.Box("far ground", new Vector3(0, 0, 9), Vector3.One).SceneObject.Layer = Ground;
        Bodies.Box("near ground", new Vector3(0, 0, 6), Vector3.One).SceneObject.Layer = Ground;
        Bodies.Sphere("prop", new Vector3(0, 0, 3), 0.5f).SceneObject.Layer = Props;
        Bodies.Sphere("default", new Vector3(0, 0, 1.5f), 0.5f);

        // Looking the layers up by name works because the lines above have used Ground and Props,
        // which runs their definitions.
        bool hit = Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, LayerMask.Named(layers.Split('|')), out var result);

        Assert.Equal(expected, hit ? result.Collider.Name : null);
    }

    [Theory]
    [InlineData("box", 0f, 10f, 0f, 0f, -1f, 0f, 9.5f, 0f, 1f, 0f)]
    [InlineData("sphere", 0f, 0f, -5f, 0f, 0f, 1f, 4.5f, 0f, 0f, -1f)]
    [InlineData("capsule", 0.3f, 10f, 0f, 0f, -1f, 0f, 9.1f, 0.6f, 0.8f, 0f)] // the rounded top
    [InlineData("capsule", -5f, 0.2f, 0f, 1f, 0f, 0f, 4.5f, -1f, 0f, 0f)] // the straight side
    public void ARayReportsDistancePointAndNormalOfEachShape(string shape, float ox, float oy, float oz, float dx, float dy, float dz, float distance, float nx, float ny, float nz)
    {
        switch (shape)
        {
            case "box": Bodies.Box("target", Vector3.Zero, Vector3.One); break;
            case "sphere": Bodies.Sphere("target", Vector3.Zero, 0.5f); break;
            // Radius 0.5 and height 2 put the centre of the upper cap at y 0.5. The ray down at x
            // 0.3 meets the cap 0.4 above that, at y 0.9, hence the distance 9.1 from y 10 and the
            // normal (0.3, 0.4) / 0.5 = (0.6, 0.8).
            default: Bodies.Capsule("target", Vector3.Zero, 0.5f, 2f); break;
        }
        var origin = new Vector3(ox, oy, oz);
        var direction = new Vector3(dx, dy, dz);

        // The direction is passed three times too long. The distance must still come out in world
        // units, where a cast that took the vector as it is would report a third of it.
        Assert.True(Physics.Raycast(origin, direction * 3f, 50f, LayerMask.Everything, out var hit));
        Assert.Equal(distance, hit.Distance, 1e-4f);
        Assert.True(Vector3.Distance(origin + direction * distance, hit.Point) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(nx, ny, nz), hit.Normal) < 1e-4f, $"normal {hit.Normal}");
    }

    [Fact]
    public void TriggersAreHitOnlyWhenAskedAndNeitherBeyondReachNorFromInside()
    {
        Bodies.Box("zone", new Vector3(0, 0, 3), Vector3.One, trigger: true);
        Bodies.Box("wall", new Vector3(0, 0, 6), Vector3.One);

        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, LayerMask.Everything, out var solid));
        Assert.Equal("wall", solid.Collider.Name);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, LayerMask.Everything, out var any, hitTriggers: true));
        Assert.Equal("zone", any.Collider.Name);
        // The wall's near face is at 5.5, just out of reach, and the trigger in front of it is not
        // asked for.
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 5f, LayerMask.Everything, out _));
        // The ray starts at the centre of the wall and leaves it without a hit, while the zone
        // lies behind the origin.
        Assert.True(Physics.Raycast(new Vector3(0, 0, 6), Vector3.UnitZ, 10f, LayerMask.Everything, out _, hitTriggers: true) == false);
    }

    [Fact]
    public void ARayWithoutLimitFindsAGroundFarBelowAndSeesColliderMovesAtOnce()
    {
        var ground = Bodies.Box("ground", Vector3.Zero, new Vector3(300, 1, 300));
        ground.SceneObject.Layer = Ground;
        var camera = new Vector3(0, 21.43f, -19.06f);
        // Points from the camera to the world's origin, so the ray meets the top of the ground at
        // y 0.5 shortly before it.
        var down = Vector3.Normalize(new Vector3(0, -21.43f, 19.06f));

        Assert.True(Physics.Raycast(camera, down, float.PositiveInfinity, LayerMask.Of(Ground), out var hit));
        Assert.Equal(0.5f, hit.Point.Y, 1e-4f);

        // The top moves from 0.5 to -1.5 and no step follows, so a query that used stored bounds
        // would still report the old height.
        ground.Transform.Position = new Vector3(0, -2, 0);
        Assert.True(Physics.Raycast(camera, down, float.PositiveInfinity, LayerMask.Of(Ground), out hit));
        Assert.Equal(-1.5f, hit.Point.Y, 1e-4f);
    }

    [Fact]
    public void RaysThroughAFieldAgreeWithTestingEveryCollider()
    {
        // The fixed seed gives the same field and the same rays in each run, so a failure can be
        // repeated.
        var random = new Random(11);
        var all = new List<Collider>();
        for (int i = 0; i < 400; i++)
        {
            var at = new Vector3(random.NextSingle() * 40f - 20f, random.NextSingle() * 4f, random.NextSingle() * 40f - 20f);
            all.Add(i % 2 == 0
                ? Bodies.Sphere($"s{i}", at, 0.1f + random.NextSingle() * 0.5f)
                : Bodies.Box($"b{i}", at, new Vector3(0.2f + random.NextSingle() * 2f, 0.5f, 0.2f + random.NextSingle() * 2f), yawDegrees: random.NextSingle() * 360f));
        }
        host.Step(0.02f);

        for (int i = 0; i < 200; i++)
        {
            var origin = new Vector3(random.NextSingle() * 60f - 30f, random.NextSingle() * 10f - 2f, random.NextSingle() * 60f - 30f);
            var direction = Vector3.Normalize(new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f));
            float reach = random.NextSingle() * 50f;

            Collider? expected = null;
            float best = reach;
            foreach (var c in all)
            {
                c.ComputeWorldShape(out var shape);
                // The reach shrinks to the best distance so far, and a later collider replaces the
                // choice only when it is strictly nearer. The null check lets the first hit count
                // even if it lies exactly at the full reach.
                if (ShapeRaycast.Cast(shape, origin, direction, best, out float d, out _) && (expected == null || d < best))
                {
                    best = d;
                    expected = c;
                }
            }
            bool hit = Physics.Raycast(origin, direction, reach, LayerMask.Everything, out var result);
            // Names are unique in the field, so equal names mean the same collider; null on both
            // sides means that both found nothing.
            Assert.Equal(expected?.Name, hit ? result.Collider.Name : null);
        }
    }

    [Fact]
    public void OverlapSphereListsWhatTouchesTheBallOnTheMask()
    {
        // This ball reaches in to 0.9 and so touches the query sphere of radius 1. The nearest
        // edge of the box below, at x 0.8 and z 0.8, is 1.13 away.
        Bodies.Sphere("near", new Vector3(1.2f, 0, 0), 0.3f).SceneObject.Layer = Props;
        Bodies.Box("corner", new Vector3(1.3f, 0, 1.3f), Vector3.One).SceneObject.Layer = Props; // bounds overlap, shape does not
        Bodies.Sphere("trigger", new Vector3(0, 0, 1), 0.3f, trigger: true).SceneObject.Layer = Props;
        Bodies.Sphere("other layer", new Vector3(-1, 0, 0), 0.3f).SceneObject.Layer = Ground;
        // The null entry is there to be removed: a query that appended to the list instead of
        // refilling it would fail the comparison.
        var results = new List<Collider> { null! };

        Physics.OverlapSphere(Vector3.Zero, 1f, LayerMask.Of(Props), results);
        Assert.Equal(["near"], results.Select(c => c.Name));

        Physics.OverlapSphere(Vector3.Zero, 1f, LayerMask.Of(Props) | LayerMask.Of(Ground), results, hitTriggers: true);
        // The order of the results is not part of the check, so the names are sorted first.
        Assert.Equal(["near", "other layer", "trigger"], results.Select(c => c.Name).Order());
    }

    [Fact]
    public void ColumnsThatEmptyAndFillAgainListOnlyWhatIsSwitchedOnNow()
    {
        // Twenty small balls in one column, then twenty in the next: more than a column holds at first, so both
        // grow, and the second fills after the first has emptied.
        var first = Enumerable.Range(0, 20).Select(i => Bodies.Sphere("a" + i, new Vector3(0.5f, 0, 0.5f), 0.1f)).ToList();
        var second = Enumerable.Range(0, 20).Select(i => Bodies.Sphere("b" + i, new Vector3(1.5f, 0, 0.5f), 0.1f)).ToList();
        second.ForEach(c => c.Enabled = false);
        var results = new List<Collider>();
        Assert.Equal(20, Physics.OverlapSphere(new Vector3(0.5f, 0, 0.5f), 0.2f, LayerMask.Everything, results));

        // The first column must empty before the second fills. An entry left behind would then
        // show as a count above 0 in the first or as a wrong name in the second.
        first.ForEach(c => c.Enabled = false);
        second.ForEach(c => c.Enabled = true);
        Assert.Equal(0, Physics.OverlapSphere(new Vector3(0.5f, 0, 0.5f), 0.2f, LayerMask.Everything, results));
        Physics.OverlapSphere(new Vector3(1.5f, 0, 0.5f), 0.2f, LayerMask.Everything, results);
        Assert.Equal(second.Select(c => c.Name).Order(), results.Select(c => c.Name).Order());

        // One ball returns to the emptied column and must come alone, without the nineteen that
        // used to share it.
        first[3].Enabled = true;
        Physics.OverlapSphere(new Vector3(0.5f, 0, 0.5f), 0.2f, LayerMask.Everything, results);
        Assert.Equal(["a3"], results.Select(c => c.Name));
    }

    [Fact]
    public void LayerNamesKeepTheirIndexAndUnknownNamesSelectNothing()
    {
        int first = PhysicsLayers.Define("QueryTests.Water");

        // Defining a known name again returns the index it already has.
        Assert.Equal(first, PhysicsLayers.Define("QueryTests.Water"));
        Assert.Equal("QueryTests.Water", PhysicsLayers.NameOf(first));
        Assert.Equal(PhysicsLayers.Default, PhysicsLayers.IndexOf(PhysicsLayers.DefaultName));
        Assert.Equal(-1, PhysicsLayers.IndexOf("QueryTests.Never"));
        // The unknown name has the index -1 and must be left out of the mask; shifting by that
        // index would add a bit for a layer nobody named.
        Assert.Equal(LayerMask.Of(first), LayerMask.Named("QueryTests.Water", "QueryTests.Never"));
    }

    [Theory]
    [InlineData(0.5f)] // a query over a few columns
    [InlineData(40f)] // one wider than every made column, which walks the columns instead
    public void PreparedEmptyColumnsChangeNoQuery(float radius)
    {
        Physics.PrepareArea(new BoundingBox(new Vector3(-20, 0, -20), new Vector3(20, 1, 20)));
        Bodies.Sphere("inside", new Vector3(2, 0, 2), 0.5f);
        Bodies.Sphere("outside", new Vector3(30, 0, 30), 0.5f);
        var hits = new List<Collider>();

        Physics.OverlapSphere(new Vector3(2, 0, 2), radius, LayerMask.Everything, hits);

        // The outside ball is 28 along both axes from the query's centre, about 39.6 away, so the
        // radius of 40 takes it in although it lies beyond the prepared area.
        Assert.Equal(radius > 30f ? ["inside", "outside"] : new[] { "inside" }, hits.Select(c => c.Name).Order());
        // From z -10 the ray has to cross prepared columns that hold nothing before it meets the
        // ball at z 2.
        Assert.True(Physics.Raycast(new Vector3(2, 0, -10), Vector3.UnitZ, 50f, LayerMask.Everything, out var hit));
        Assert.Equal("inside", hit.Collider.Name);
    }
}
