namespace Sward.Game.Autoplay;

using System.Numerics;
using Sward.Engine.Core;
using Sward.Engine.Physics;
using Sward.Engine.Scenes;
using Sward.Game.World;

/// <summary>
/// What the autoplayer knows of the ground, read from the physics once per built level: where the character's
/// ground probe finds ground and no obstacle (the character walks only then), where its body stands clear of
/// solids, and distances over that ground to a goal. Positions are world (x, z).
/// </summary>
internal sealed class WalkGrid
{
    public const float Cell = 0.5f;

    /// <summary>The probe's own map is finer: whether the character walks on is decided by a few tenths.</summary>
    private const float FineCell = 0.25f;

    /// <summary>The probe's sphere, as the character carries it.</summary>
    private const float ProbeRadius = 0.3f;

    /// <summary>Kept from solids by the body's path: the capsule's radius and a little room to turn.</summary>
    private const float BodyClearance = 0.75f;

    /// <summary>The capsule's own radius, a little more: closer than this to a solid the body cannot go.</summary>
    private const float BodyRadius = 0.45f;

    private const int Straight = 10;
    private const int Diagonal = 14;
    private const int BlockedCost = 200;
    public const int Unreached = int.MaxValue;

    private readonly List<Collider> hits = new(32);
    private readonly List<Collider> colliders = new(256);
    private readonly PriorityQueue<int, int> open = new();
    private float minX, minZ;
    private int width, depth;
    private bool[] probeOk = [];
    private bool[] fineProbeOk = [];
    private int fineWidth, fineDepth;
    private bool[] standable = [];
    private bool[] bodyFree = [];
    private bool[] blocked = [];
    private int[] field = [];
    private SceneObject? ignored;

    /// <summary>Cells along x; a cell index steps by this from one row to the next.</summary>
    public int Width => width;

    /// <summary>Reads the ground of <paramref name="roots"/> from the physics; <paramref name="player"/>'s own colliders are not ground.</summary>
    public void Build(IReadOnlyList<SceneObject> roots, SceneObject? player)
    {
        ignored = player;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int r = 0; r < roots.Count; r++)
        {
            roots[r].GetComponentsInChildren(false, colliders);
            for (int i = 0; i < colliders.Count; i++)
            {
                var c = colliders[i];
                if (c.IsTrigger || !c.Enabled) continue;
                var b = c.Bounds;
                min = Vector2.Min(min, new Vector2(b.Min.X, b.Min.Z));
                max = Vector2.Max(max, new Vector2(b.Max.X, b.Max.Z));
            }
        }
        if (min.X > max.X)
        {
            width = depth = 0;
            return;
        }
        minX = min.X - 1f;
        minZ = min.Y - 1f;
        width = (int)MathF.Ceiling((max.X - min.X + 2f) / Cell) + 1;
        depth = (int)MathF.Ceiling((max.Y - min.Y + 2f) / Cell) + 1;
        int n = width * depth;
        probeOk = new bool[n];
        standable = new bool[n];
        bodyFree = new bool[n];
        blocked = new bool[n];
        field = new int[n];
        for (int z = 0; z < depth; z++)
            for (int x = 0; x < width; x++)
                probeOk[z * width + x] = ProbeFits(CentreOf(x, z), ProbeRadius + 0.05f);
        fineWidth = width * 2;
        fineDepth = depth * 2;
        fineProbeOk = new bool[fineWidth * fineDepth];
        for (int z = 0; z < fineDepth; z++)
            for (int x = 0; x < fineWidth; x++)
                fineProbeOk[z * fineWidth + x] = ProbeFits(new Vector2(minX + (x + 0.5f) * FineCell, minZ + (z + 0.5f) * FineCell), ProbeRadius);
        for (int z = 0; z < depth; z++)
            for (int x = 0; x < width; x++)
            {
                int i = z * width + x;
                // Standing needs ground around the spot too, so a path never runs along the very edge.
                bodyFree[i] = BodyFits(CentreOf(x, z), BodyRadius);
                standable[i] = probeOk[i] && GroundAround(x, z) && BodyFits(CentreOf(x, z), BodyClearance);
            }
    }

    /// <summary>Would the probe, centred here, let the character walk (ground under it, no obstacle)?</summary>
    public bool ProbeOk(Vector2 p)
    {
        int x = (int)MathF.Floor((p.X - minX) / FineCell);
        int z = (int)MathF.Floor((p.Y - minZ) / FineCell);
        return x >= 0 && z >= 0 && x < fineWidth && z < fineDepth && fineProbeOk[z * fineWidth + x];
    }

    public bool Standable(Vector2 p) => TryIndex(p, out int i) && standable[i] && !blocked[i];

    /// <summary>
    /// Can the body move from <paramref name="from"/> to <paramref name="to"/>, or does a solid hold it? Within one
    /// cell it always can, so a body already pressed against a solid may still slide off it.
    /// </summary>
    public bool BodyCanMove(Vector2 from, Vector2 to)
    {
        if (!TryIndex(to, out int j)) return false;
        return bodyFree[j] || TryIndex(from, out int i) && i == j;
    }

    /// <summary>Standable whether or not a station's cells are kept out of.</summary>
    public bool StandableAnyway(Vector2 p) => TryIndex(p, out int i) && standable[i];

    /// <summary>Makes the cells of a box (a station to keep out of) dear to paths and not standable; <see cref="Unblock"/> clears them all.</summary>
    public void Block(BoundingBox box, float margin)
    {
        int x0 = Math.Max(0, (int)((box.Min.X - margin - minX) / Cell));
        int x1 = Math.Min(width - 1, (int)((box.Max.X + margin - minX) / Cell));
        int z0 = Math.Max(0, (int)((box.Min.Z - margin - minZ) / Cell));
        int z1 = Math.Min(depth - 1, (int)((box.Max.Z + margin - minZ) / Cell));
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++) blocked[z * width + x] = true;
    }

    public void Unblock() => Array.Clear(blocked);

    /// <summary>Is the straight way from a to b standable all along?</summary>
    public bool LineClear(Vector2 a, Vector2 b)
    {
        float length = Vector2.Distance(a, b);
        int steps = Math.Max(1, (int)(length / (Cell * 0.5f)));
        for (int s = 1; s <= steps; s++)
            if (!Standable(Vector2.Lerp(a, b, s / (float)steps))) return false;
        return true;
    }

    /// <summary>
    /// Fills the distances to <paramref name="goal"/> over standable cells (the goal's own cell always counts),
    /// stopping early once <paramref name="from"/> is reached. False when <paramref name="from"/> cannot reach it.
    /// </summary>
    public bool FieldTo(Vector2 goal, Vector2 from)
    {
        if (!TryIndex(goal, out int g)) return false;
        Array.Fill(field, Unreached);
        TryIndex(from, out int start);
        open.Clear();
        field[g] = 0;
        open.Enqueue(g, 0);
        bool reached = false;
        while (open.TryDequeue(out int i, out int d))
        {
            if (d > field[i]) continue;
            if (i == start) reached = true;
            // A little past the start, so the cells the character may wander into next are known too.
            if (reached && d > field[start] + 60) break;
            int x = i % width, z = i / width;
            for (int dz = -1; dz <= 1; dz++)
                for (int dx = -1; dx <= 1; dx++)
                {
                    if (dx == 0 && dz == 0) continue;
                    int nx = x + dx, nz = z + dz;
                    if (nx < 0 || nz < 0 || nx >= width || nz >= depth) continue;
                    int j = nz * width + nx;
                    if (j != start && !standable[j]) continue;
                    // No cutting of corners past a cell that cannot be stood on.
                    if (dx != 0 && dz != 0 && (!standable[z * width + nx] || !standable[nz * width + x])) continue;
                    // A station kept out of is dear rather than closed, so a way out of one still exists.
                    int nd = d + (dx != 0 && dz != 0 ? Diagonal : Straight) + (blocked[j] ? BlockedCost : 0);
                    if (nd >= field[j]) continue;
                    field[j] = nd;
                    open.Enqueue(j, nd);
                }
        }
        return reached;
    }

    /// <summary>The filled distance at a point in world units, or +inf off the filled cells.</summary>
    public float DistanceAt(Vector2 p)
    {
        if (!TryIndex(p, out int i) || field[i] == Unreached) return float.PositiveInfinity;
        return field[i] * (Cell / Straight);
    }

    /// <summary>Every standable cell connected to <paramref name="from"/>, as a mask over the grid.</summary>
    public bool[] ReachableFrom(Vector2 from)
    {
        var seen = new bool[width * depth];
        if (!TryIndex(from, out int s)) return seen;
        var stack = new Stack<int>();
        stack.Push(s);
        seen[s] = true;
        while (stack.Count > 0)
        {
            int i = stack.Pop();
            int x = i % width, z = i / width;
            for (int k = 0; k < 4; k++)
            {
                int nx = x + (k == 0 ? 1 : k == 1 ? -1 : 0), nz = z + (k == 2 ? 1 : k == 3 ? -1 : 0);
                if (nx < 0 || nz < 0 || nx >= width || nz >= depth) continue;
                int j = nz * width + nx;
                if (seen[j] || !standable[j]) continue;
                seen[j] = true;
                stack.Push(j);
            }
        }
        return seen;
    }

    public bool TryIndex(Vector2 p, out int index)
    {
        int x = (int)MathF.Floor((p.X - minX) / Cell);
        int z = (int)MathF.Floor((p.Y - minZ) / Cell);
        index = z * width + x;
        return x >= 0 && z >= 0 && x < width && z < depth;
    }

    /// <summary>The nearest standable cell centre to <paramref name="p"/> within a few cells; p itself when none.</summary>
    public Vector2 NearestStandable(Vector2 p)
    {
        if (Standable(p)) return p;
        for (int ring = 1; ring <= 6; ring++)
            for (int dz = -ring; dz <= ring; dz++)
                for (int dx = -ring; dx <= ring; dx++)
                {
                    if (Math.Abs(dx) != ring && Math.Abs(dz) != ring) continue;
                    var q = p + new Vector2(dx, dz) * Cell;
                    if (Standable(q)) return q;
                }
        return p;
    }

    private Vector2 CentreOf(int x, int z) => new(minX + (x + 0.5f) * Cell, minZ + (z + 0.5f) * Cell);

    private bool GroundAround(int x, int z)
    {
        for (int dz = -1; dz <= 1; dz++)
            for (int dx = -1; dx <= 1; dx++)
            {
                int nx = x + dx, nz = z + dz;
                if (nx < 0 || nz < 0 || nx >= width || nz >= depth || !probeOk[nz * width + nx]) return false;
            }
        return true;
    }

    private bool ProbeFits(Vector2 p, float radius)
    {
        World.Physics.OverlapSphere(new Vector3(p.X, 0.1f, p.Y), radius, LayerMask.Everything, hits);
        bool ground = false;
        for (int i = 0; i < hits.Count; i++)
        {
            var obj = hits[i].SceneObject;
            if (IsPlayer(obj)) continue;
            if (obj.CompareTag(PlayerItemView.ObstacleTag)) return false;
            if (!hits[i].IsTrigger) ground = true;
        }
        return ground;
    }

    private bool BodyFits(Vector2 p, float radius)
    {
        World.Physics.OverlapSphere(new Vector3(p.X, 0.9f, p.Y), radius, LayerMask.Everything, hits);
        for (int i = 0; i < hits.Count; i++)
            if (!IsPlayer(hits[i].SceneObject)) return false;
        // Low rocks and rails the body's ball passes over still stop the probe; the probe's test caught those.
        return true;
    }

    private bool IsPlayer(SceneObject obj) => ignored != null && obj.Transform.IsChildOf(ignored.Transform);
}
