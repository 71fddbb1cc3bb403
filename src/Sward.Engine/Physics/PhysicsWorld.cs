using System.Numerics;
using Sward.Engine.Scenes;

namespace Sward.Engine.Physics;

/// <summary>
/// The colliders of one world: trigger contacts, ray casts and overlap queries.
/// <para>
/// Cost follows what changes: a collider is re-read, re-placed in the grid and re-tested against its neighbours
/// only after it moved (its transform or any parent), changed shape or was enabled. Pairs of unmoved colliders
/// keep their state, so thousands of idle grass triggers cost nothing per step.
/// </para>
/// <para>
/// Contacts: any two enabled colliders touch when their shapes overlap (touching surfaces count) and at least
/// one is a trigger; two solids never report. Colliders on one object, or on an object and its descendants,
/// form one body and never touch each other. Enter and exit are found in the physics step and told to every
/// enabled component of both objects that handles them. A collider that is disabled, deactivated or destroyed
/// leaves its contacts at once; their exits are told in the next physics step, before that step's new events.
/// Every event found in a step is told, even when an earlier handler has meanwhile disabled one side; its exit
/// follows in turn, so enters and exits always pair up.
/// </para>
/// </summary>
public sealed class PhysicsWorld
{
    private readonly SpatialGrid grid = new();
    private readonly ContactPool contacts = new(1024);
    private readonly List<Collider> dirty = new(256);
    private readonly List<Collider> pairChecks = new(256);
    private readonly List<Collider> candidates = new(256);
    private readonly List<TriggerEvent> events = new(256);
    private long stamp;

    static PhysicsWorld() => Transform.ColliderMoved = OnColliderTransformMoved;

    /// <summary>
    /// The nearest collider on <paramref name="layerMask"/> that the ray enters within <paramref name="maxDistance"/>
    /// (which may be infinite). Triggers count only with <paramref name="hitTriggers"/>; a collider the ray starts
    /// inside is not hit.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, LayerMask layerMask, out RaycastHit hit, bool hitTriggers = false)
    {
        hit = default;
        float length = direction.Length();
        if (!(length > 1e-9f) || !float.IsFinite(length) || !IsFinite(origin) || !(maxDistance >= 0f)) return false;
        Refresh();

        var ray = new RayQuery(origin, direction / length, maxDistance, layerMask, hitTriggers, ++stamp);
        var large = grid.Large;
        for (int i = 0; i < large.Count; i++) ray.Test(large[i]);
        WalkColumns(ref ray);
        if (ray.Hit == null) return false;
        hit = new RaycastHit(ray.Hit, origin + ray.Direction * ray.Best, ray.Normal, ray.Best);
        return true;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the colliders on the mask that touch the ball.</summary>
    public int OverlapSphere(Vector3 center, float radius, LayerMask layerMask, List<Collider> results, bool hitTriggers = false)
    {
        results.Clear();
        if (!IsFinite(center) || !(radius >= 0f)) return 0;
        Refresh();
        var ball = WorldShape.Round(center, center, radius);
        candidates.Clear();
        grid.Gather(ball.Bounds, ++stamp, candidates);
        for (int i = 0; i < candidates.Count; i++)
        {
            var c = candidates[i];
            if (c.IsTrigger && !hitTriggers || !layerMask.Contains(c.SceneObject.Layer)) continue;
            if (ShapeOverlap.Overlaps(ball, c.Shape)) results.Add(c);
        }
        candidates.Clear();
        return results.Count;
    }

    // ---- registration ------------------------------------------------------------------------------------

    internal void Register(Collider c)
    {
        if (c.Owner == this) return;
        c.Owner = this;
        c.VisitStamp = 0;
        c.ContactStamp = 0;
        c.Transform.ColliderCount++;
        MarkDirty(c);
    }

    internal void Unregister(Collider c)
    {
        if (c.Owner != this) return;
        for (int node = c.FirstContact; node >= 0;)
        {
            int next = contacts.Next(node);
            events.Add(new TriggerEvent(c, contacts.Other(node), IsEnter: false));
            contacts.RemovePair(node);
            node = next;
        }
        grid.Remove(c);
        c.Transform.ColliderCount--;
        c.Owner = null;
    }

    internal void MarkDirty(Collider c)
    {
        if (c.DirtyQueued) return;
        c.DirtyQueued = true;
        dirty.Add(c);
    }

    /// <summary>Every moved transform that carries colliders lands here, whichever world is current.</summary>
    private static void OnColliderTransformMoved(Transform t)
    {
        var list = t.SceneObject.Components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is Collider { Owner: { } owner } c) owner.MarkDirty(c);
    }

    // ---- the step ----------------------------------------------------------------------------------------

    /// <summary>One physics step: brings changed colliders up to date, finds what started and stopped touching, tells it.</summary>
    internal void Step()
    {
        Refresh();
        for (int i = 0; i < pairChecks.Count; i++)
        {
            var c = pairChecks[i];
            c.PairCheckQueued = false;
            if (c.Owner == this) UpdateContacts(c);
        }
        pairChecks.Clear();
        candidates.Clear();
        Deliver();
    }

    /// <summary>Re-reads the shapes of changed colliders and re-places them, so queries see the world as it is now.</summary>
    internal void Refresh()
    {
        for (int i = 0; i < dirty.Count; i++)
        {
            var c = dirty[i];
            c.DirtyQueued = false;
            if (c.Owner != this) continue;
            c.ComputeWorldShape(out c.Shape);
            grid.Place(c);
            if (c.PairCheckQueued) continue;
            c.PairCheckQueued = true;
            pairChecks.Add(c);
        }
        dirty.Clear();
    }

    private void UpdateContacts(Collider a)
    {
        long now = ++stamp;
        for (int node = a.FirstContact; node >= 0;)
        {
            int next = contacts.Next(node);
            var b = contacts.Other(node);
            b.ContactStamp = now;
            if (!(a.IsTrigger || b.IsTrigger) || !ShapeOverlap.Overlaps(a.Shape, b.Shape) || SameBody(a, b))
            {
                contacts.RemovePair(node);
                events.Add(new TriggerEvent(a, b, IsEnter: false));
            }
            node = next;
        }

        candidates.Clear();
        grid.Gather(a.Shape.Bounds, now, candidates);
        for (int i = 0; i < candidates.Count; i++)
        {
            var b = candidates[i];
            if (b == a || b.ContactStamp == now || !(a.IsTrigger || b.IsTrigger)) continue;
            if (!ShapeOverlap.Overlaps(a.Shape, b.Shape) || SameBody(a, b)) continue;
            contacts.AddPair(a, b);
            events.Add(new TriggerEvent(a, b, IsEnter: true));
        }
    }

    private static bool SameBody(Collider a, Collider b)
    {
        var ta = a.Transform;
        var tb = b.Transform;
        return ta == tb || ta.IsChildOf(tb) || tb.IsChildOf(ta);
    }

    private void Deliver()
    {
        // Handlers may disable colliders; the exits that queues are appended and told in this same pass.
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            Tell(e.First.SceneObject, e.Second, e.IsEnter);
            Tell(e.Second.SceneObject, e.First, e.IsEnter);
        }
        events.Clear();
    }

    private static void Tell(SceneObject target, Collider other, bool enter)
    {
        var list = target.Components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.IsActiveAndEnabled || !c.Callbacks.Trigger) continue;
            try
            {
                if (enter) c.OnTriggerEnter(other);
                else c.OnTriggerExit(other);
            }
            catch (Exception e)
            {
                ComponentRegistry.Report(e, c, enter ? "trigger enter" : "trigger exit");
            }
        }
    }

    /// <summary>
    /// Makes the broad phase's columns over <paramref name="area"/> ahead of play, so colliders that first reach them
    /// later (switched on near the player, or walking there) are placed without allocating. For a level being built.
    /// </summary>
    public void PrepareArea(in BoundingBox area) => grid.PrepareColumns(area);

    // ---- queries for the character controller ------------------------------------------------------------

    /// <summary>Solid colliders near <paramref name="area"/> that can block <paramref name="mover"/>.</summary>
    internal void GatherSolids(Collider mover, in BoundingBox area, List<Collider> results)
    {
        results.Clear();
        grid.Gather(area, ++stamp, results);
        int kept = 0;
        for (int i = 0; i < results.Count; i++)
        {
            var c = results[i];
            if (c.IsTrigger || c == mover || SameBody(mover, c)) continue;
            results[kept++] = c;
        }
        results.RemoveRange(kept, results.Count - kept);
    }

    // ---- ray walking -------------------------------------------------------------------------------------

    /// <summary>Visits the grid's columns along the ray in order and stops once the best hit lies before the next column.</summary>
    private void WalkColumns(ref RayQuery ray)
    {
        if (!grid.TryGetOccupied(out var occupied)) return;
        if (!occupied.Expanded(SpatialGrid.CellSize).ClipRay(ray.Origin, ray.Direction, out float enter, out float exit)) return;
        if (enter > ray.Best) return;
        float end = MathF.Min(exit, ray.Best);

        var start = ray.Origin + ray.Direction * enter;
        int x = SpatialGrid.Column(start.X), z = SpatialGrid.Column(start.Z);
        var d = ray.Direction;
        int stepX = Math.Sign(d.X), stepZ = Math.Sign(d.Z);
        float nextX = stepX == 0 ? float.PositiveInfinity : enter + ((x + (stepX > 0 ? 1 : 0)) * SpatialGrid.CellSize - start.X) / d.X;
        float nextZ = stepZ == 0 ? float.PositiveInfinity : enter + ((z + (stepZ > 0 ? 1 : 0)) * SpatialGrid.CellSize - start.Z) / d.Z;
        float deltaX = stepX == 0 ? float.PositiveInfinity : SpatialGrid.CellSize / MathF.Abs(d.X);
        float deltaZ = stepZ == 0 ? float.PositiveInfinity : SpatialGrid.CellSize / MathF.Abs(d.Z);

        while (true)
        {
            var cell = grid.CellAt(x, z);
            if (cell != null)
            {
                var entries = cell.Entries;
                for (int i = 0; i < cell.Count; i++)
                {
                    var c = entries[i].Collider;
                    if (c.VisitStamp == ray.Stamp) continue;
                    c.VisitStamp = ray.Stamp;
                    ray.Test(c);
                }
            }
            float next = MathF.Min(nextX, nextZ);
            if (next > end || next > ray.Best) return;
            if (nextX < nextZ)
            {
                x += stepX;
                nextX += deltaX;
            }
            else
            {
                z += stepZ;
                nextZ += deltaZ;
            }
        }
    }

    private struct RayQuery(Vector3 origin, Vector3 direction, float maxDistance, LayerMask mask, bool hitTriggers, long stamp)
    {
        public readonly Vector3 Origin = origin;
        public readonly Vector3 Direction = direction;
        public readonly long Stamp = stamp;
        public float Best = maxDistance;
        public Collider? Hit;
        public Vector3 Normal;

        public void Test(Collider c)
        {
            if (c.IsTrigger && !hitTriggers || !mask.Contains(c.SceneObject.Layer)) return;
            if (!ShapeRaycast.Cast(c.Shape, Origin, Direction, Best, out float distance, out var normal)) return;
            if (Hit != null && distance >= Best) return;
            Best = distance;
            Hit = c;
            Normal = normal;
        }
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
