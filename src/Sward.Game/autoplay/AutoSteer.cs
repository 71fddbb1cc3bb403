namespace Sward.Game.Autoplay;

using System.Numerics;
using Sward.Game.World;

/// <summary>
/// Picks the heading to drag towards: for each of a ring of headings it plays the next half second forward the way
/// the character moves (it turns towards the heading while it walks, and stands whenever its probe finds no ground
/// or an obstacle) and keeps the heading that ends nearest the goal.
/// </summary>
internal static class AutoSteer
{
    private const int Headings = 24;
    private const float Horizon = 0.6f;
    private const float Step = 0.05f;
    private const float ProbeAhead = Content.PlayerTemplate.ProbeAhead;

    /// <summary>Degrees per second of a turn at speed factor 1, as the character turns when the drag is renewed.</summary>
    private const float TurnRate = 400f;

    /// <summary>How the goal's distance is measured from a point; +inf where the goal cannot be reached from.</summary>
    public delegate float Distance(Vector2 p);

    /// <summary>The best heading from <paramref name="pos"/> facing <paramref name="yaw"/>.</summary>
    public static float Choose(WalkGrid grid, Vector2 pos, float yaw, float speedFactor, Distance distance)
    {
        float speed = PlayerItemView.MOVE_SPEED * MathF.Max(speedFactor, 0.05f);
        float turn = TurnRate / MathF.Max(speedFactor, 0.05f);
        float best = float.PositiveInfinity;
        float bestHeading = yaw;
        for (int h = 0; h < Headings; h++)
        {
            float heading = h * (360f / Headings);
            float score = Simulate(grid, pos, yaw, heading, speed, turn, distance);
            // A small price for turning, so the choice does not flicker between near equals.
            score += MathF.Abs(AngleMath.Delta(yaw, heading)) * 0.004f;
            if (score < best)
            {
                best = score;
                bestHeading = heading;
            }
        }
        return bestHeading;
    }

    /// <summary>The heading whose straight run stays walkable longest: the way out when everything else is stuck.</summary>
    public static float Widest(WalkGrid grid, Vector2 pos)
    {
        float bestRun = -1f;
        float bestHeading = 0f;
        for (int h = 0; h < Headings; h++)
        {
            float heading = h * (360f / Headings);
            var dir = AngleMath.DirOf(heading);
            float run = 0f;
            while (run < 8f && grid.ProbeOk(pos + dir * (run + ProbeAhead)) && (run == 0f || grid.StandableAnyway(pos + dir * run))) run += 0.25f;
            if (run > bestRun)
            {
                bestRun = run;
                bestHeading = heading;
            }
        }
        return bestHeading;
    }

    private static float Simulate(WalkGrid grid, Vector2 pos, float yaw, float heading, float speed, float turn, Distance distance)
    {
        var p = pos;
        float y = yaw;
        float best = distance(p);
        for (float t = 0f; t < Horizon; t += Step)
        {
            float d = AngleMath.Delta(y, heading);
            float limit = turn * Step;
            y += Math.Clamp(d, -limit, limit);
            var dir = AngleMath.DirOf(y);
            if (!grid.ProbeOk(p + dir * ProbeAhead)) continue;
            var next = p + dir * (speed * Step);
            if (!grid.BodyCanMove(p, next) || !grid.Standable(next) && grid.Standable(p)) continue;
            p = next;
            best = MathF.Min(best, distance(p));
        }
        // Where it ends counts most; passing the goal on the way counts too.
        return distance(p) * 0.7f + best * 0.3f;
    }
}
