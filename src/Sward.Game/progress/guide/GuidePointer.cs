namespace Sward.Game.Progress;

using System.Numerics;

/// <summary>
/// Where a pointer to a point of the world stands on the guide's layout: just above the point while it is on screen
/// (below it, pointing up, when the point is too near the top for that), or at the edge of the play area on the way
/// to it, with the one of eight arrows that points there.
/// </summary>
public static class GuidePointer
{
    /// <summary>Arrow sprite names by eighth of a turn, counter-clockwise from pointing right.</summary>
    public static readonly string[] ArrowNames =
        ["arrow", "arrow_up_right", "arrow_up", "arrow_up_left", "arrow_left", "arrow_down_left", "arrow_down", "arrow_down_right"];

    public const int ArrowDown = 6;

    public const int ArrowUp = 2;

    /// <summary>How far above the point the arrow's centre floats, in layout units.</summary>
    public const float Above = 150f;

    /// <summary>
    /// Places a pointer for a target at <paramref name="target"/> (layout units from the centre; <paramref name="behind"/>
    /// when it lies behind the camera) inside the area of half size <paramref name="half"/>. An arrow above the target
    /// floats <paramref name="lift"/> higher still, over what stands on it (a station's label). Returns the pointer's
    /// position and the index of its arrow in <see cref="ArrowNames"/>.
    /// </summary>
    public static (Vector2 Position, int Arrow, bool OnScreen) Place(Vector2 target, bool behind, Vector2 half, float lift = 0f)
    {
        if (!behind && MathF.Abs(target.X) <= half.X && MathF.Abs(target.Y) <= half.Y)
        {
            if (target.Y + lift + Above <= half.Y) return (target + new Vector2(0f, lift + Above), ArrowDown, true);
            return (target - new Vector2(0f, Above), ArrowUp, true);
        }
        // Seen from behind the camera the point mirrors through the centre.
        var way = behind ? -target : target;
        if (way.LengthSquared() < 1e-6f) way = -Vector2.UnitY;
        float scale = MathF.Min(half.X / MathF.Max(MathF.Abs(way.X), 1e-6f), half.Y / MathF.Max(MathF.Abs(way.Y), 1e-6f));
        var edge = way * scale;
        float angle = MathF.Atan2(way.Y, way.X);
        int arrow = ((int)MathF.Round(angle / (MathF.PI / 4f)) + 8) % 8;
        return (edge, arrow, false);
    }
}
