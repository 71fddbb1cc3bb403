using System.Numerics;
using Sward.Engine.Rendering;
using Sward.Engine.UI;

namespace Sward.Desktop.Rendering;

/// <summary>
/// Slides a world label along its own width and height so it reads whole: inside the window (a station at the
/// window's side shows "UPGRADE", not "PGRADE"; one at its top shows "SELL" with its tops) and beside, not under, the
/// HUD's marked areas (<see cref="LabelClearArea"/>). A label wholly outside the window, or one with no free place
/// beside, above or below an area, stays where it is.
/// </summary>
internal static class LabelInView
{
    /// <summary>Room kept between a label and the window's edge or a HUD area, in pixels.</summary>
    public const float MarginPixels = 8f;

    /// <summary>
    /// The marked areas shown now, in screen pixels, into <paramref name="shown"/> (cleared first): read once a frame
    /// for every label, since each area's place is laid out from its canvas down.
    /// </summary>
    public static void GatherAreas(ComponentSet<LabelClearArea> areas, List<Rect> shown)
    {
        shown.Clear();
        for (int i = 0; i < areas.Count; i++)
            if (areas[i].ScreenArea is { } area) shown.Add(area);
    }

    /// <param name="halfWidth">From the label's centre to its right end, in world units.</param>
    /// <param name="halfHeight">From the label's centre to its top, in world units.</param>
    /// <param name="areas">The marked areas, from <see cref="GatherAreas"/>.</param>
    /// <returns>The centre to draw the label at.</returns>
    public static Vector3 Centre(Camera camera, Vector3 centre, Vector3 halfWidth, Vector3 halfHeight, Vector2 screen,
        List<Rect> areas)
    {
        var left = camera.WorldToScreenPoint(centre - halfWidth);
        var right = camera.WorldToScreenPoint(centre + halfWidth);
        var top = camera.WorldToScreenPoint(centre + halfHeight);
        var bottom = camera.WorldToScreenPoint(centre - halfHeight);
        if (left.Z <= 0f || right.Z <= 0f || top.Z <= 0f || bottom.Z <= 0f) return centre;
        float span = right.X - left.X;
        float low = MathF.Min(left.X, right.X), high = MathF.Max(left.X, right.X);
        if (MathF.Abs(span) < 1e-3f || high < 0f || low > screen.X || high - low > screen.X - 2f * MarginPixels) return centre;
        float spanY = top.Y - bottom.Y;
        float bottomY = MathF.Min(top.Y, bottom.Y), topY = MathF.Max(top.Y, bottom.Y);
        if (topY < 0f || bottomY > screen.Y) return centre;

        float shift = IntoRange(low, high, screen.X);
        // A label lying flat may face along the screen's width; it has no height to slide along then.
        float shiftY = MathF.Abs(spanY) < 1e-3f || topY - bottomY > screen.Y - 2f * MarginPixels ? 0f : IntoRange(bottomY, topY, screen.Y);
        var box = new Box(low + shift, high + shift, bottomY + shiftY, topY + shiftY);
        var moved = MoveOffAreas(box, canMoveUpDown: MathF.Abs(spanY) >= 1e-3f, screen, areas);
        shift += moved.X;
        shiftY += moved.Y;
        var placed = centre;
        if (shift != 0f) placed += halfWidth * (2f * shift / span);
        if (shiftY != 0f) placed += halfHeight * (2f * shiftY / spanY);
        return placed;
    }

    /// <summary>How far to move the span from <paramref name="low"/> to <paramref name="high"/> to keep the margin inside 0..<paramref name="size"/>.</summary>
    private static float IntoRange(float low, float high, float size) =>
        low < MarginPixels ? MarginPixels - low : high > size - MarginPixels ? size - MarginPixels - high : 0f;

    /// <summary>A label's extent on screen, in pixels, y up.</summary>
    private readonly record struct Box(float Left, float Right, float Bottom, float Top)
    {
        public Box Moved(Vector2 by) => new(Left + by.X, Right + by.X, Bottom + by.Y, Top + by.Y);

        public bool Overlaps(Rect area) =>
            Right > area.X - MarginPixels && Left < area.Max.X + MarginPixels && Top > area.Y && Bottom < area.Max.Y;

        public bool InsideOf(Vector2 screen) =>
            Left >= MarginPixels - Slack && Right <= screen.X - MarginPixels + Slack && Bottom >= MarginPixels - Slack && Top <= screen.Y - MarginPixels + Slack;
    }

    /// <summary>Rounding room for a box moved exactly to an edge.</summary>
    private const float Slack = 0.5f;

    /// <summary>
    /// The shortest move, along one axis, that leaves a box lying under an area clear of every area and inside the
    /// window: to beside any of them, or, by no more than twice its own height, above or below one, since the top HUD row
    /// leaves gaps too narrow for a name. A longer move up or down would sink the label behind its own station, which
    /// stands nearer the camera below it.
    /// </summary>
    private static Vector2 MoveOffAreas(Box box, bool canMoveUpDown, Vector2 screen, List<Rect> areas)
    {
        bool covered = false;
        for (int i = 0; i < areas.Count && !covered; i++) covered = box.Overlaps(areas[i]);
        if (!covered) return Vector2.Zero;
        var best = Vector2.Zero;
        float bestLength = float.PositiveInfinity;
        for (int i = 0; i < areas.Count; i++)
        {
            var area = areas[i];
            Consider(new Vector2(area.X - MarginPixels - Slack - box.Right, 0f), box, screen, areas, ref best, ref bestLength);
            Consider(new Vector2(area.Max.X + MarginPixels + Slack - box.Left, 0f), box, screen, areas, ref best, ref bestLength);
            if (!canMoveUpDown) continue;
            float nudge = 2f * (box.Top - box.Bottom);
            var down = new Vector2(0f, area.Y - MarginPixels - box.Top);
            var up = new Vector2(0f, area.Max.Y + MarginPixels - box.Bottom);
            if (-down.Y <= nudge) Consider(down, box, screen, areas, ref best, ref bestLength);
            if (up.Y <= nudge) Consider(up, box, screen, areas, ref best, ref bestLength);
        }
        return best;
    }

    private static void Consider(Vector2 move, Box box, Vector2 screen, List<Rect> areas, ref Vector2 best, ref float bestLength)
    {
        float length = move.Length();
        if (length >= bestLength) return;
        var moved = box.Moved(move);
        if (!moved.InsideOf(screen)) return;
        for (int i = 0; i < areas.Count; i++)
            if (moved.Overlaps(areas[i])) return;
        best = move;
        bestLength = length;
    }
}
