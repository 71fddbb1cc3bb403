using System.Numerics;
using Sward.Engine.Scenes;

namespace Sward.Engine.Physics;

/// <summary>
/// An upright capsule collider that moves its object on request: it stops at solid colliders and slides along them, and
/// passes through triggers (which still report it). No gravity. Colliders on its own object and below it in the
/// hierarchy never block it.
/// </summary>
public sealed class CharacterController : CapsuleCollider
{
    /// <summary>Longest sub-move, as a share of the radius: short enough that a wall of any thickness is never crossed.</summary>
    private const float StepShareOfRadius = 0.5f;

    private const float ShortestStep = 0.005f;

    /// <summary>Bounds the work of a single absurd move; a move within one frame needs far fewer.</summary>
    private const int MaxSubsteps = 512;

    private const int PushPasses = 4;

    /// <summary>Overlaps shallower than this are left alone, so resting against a wall does not jitter.</summary>
    private const float Tolerance = 1e-5f;

    private readonly List<Collider> blockers = new(32);

    /// <summary>
    /// Moves the object by <paramref name="displacement"/> now, in sub-moves no longer than half the radius; after
    /// each one the capsule is pushed out of every solid it overlaps, which keeps the part of the motion along a wall
    /// and cancels the part into it. Does nothing while the controller is disabled or its object inactive.
    /// </summary>
    public void Move(Vector3 displacement)
    {
        var world = Owner;
        if (world == null || !float.IsFinite(displacement.X) || !float.IsFinite(displacement.Y) || !float.IsFinite(displacement.Z)) return;

        world.Refresh();
        var start = Shape;
        if (!start.Bounds.IsFinite) return;
        float length = displacement.Length();
        world.GatherSolids(this, start.Bounds.Expanded(length + 2f * Tolerance), blockers);

        float longest = MathF.Max(start.Radius * StepShareOfRadius, ShortestStep);
        int steps = Math.Clamp((int)MathF.Ceiling(length / longest), 1, MaxSubsteps);
        var step = displacement / steps;
        var offset = Vector3.Zero;
        for (int i = 0; i < steps; i++)
        {
            offset += step;
            PushOut(start, ref offset);
        }
        blockers.Clear();
        if (offset != Vector3.Zero) Transform.Position += offset;
    }

    private void PushOut(in WorldShape start, ref Vector3 offset)
    {
        for (int pass = 0; pass < PushPasses; pass++)
        {
            bool pushed = false;
            for (int i = 0; i < blockers.Count; i++)
            {
                var moved = start.Translated(offset);
                if (!ShapeOverlap.Penetration(moved, blockers[i].Shape, out var normal, out float depth) || depth <= Tolerance) continue;
                offset += normal * depth;
                pushed = true;
            }
            if (!pushed) return;
        }
    }
}
