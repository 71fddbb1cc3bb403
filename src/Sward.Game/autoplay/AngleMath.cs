namespace Sward.Game.Autoplay;

using System.Numerics;

/// <summary>Headings as the character uses them: world yaw in degrees, 0 along +z, 90 along +x.</summary>
internal static class AngleMath
{
    public const float DegToRad = MathF.PI / 180f;

    /// <summary>The signed turn from <paramref name="from"/> to <paramref name="to"/>, in -180..180.</summary>
    public static float Delta(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }

    public static float HeadingOf(Vector2 dir) => MathF.Atan2(dir.X, dir.Y) / DegToRad;

    public static Vector2 DirOf(float heading) => new(MathF.Sin(heading * DegToRad), MathF.Cos(heading * DegToRad));
}
