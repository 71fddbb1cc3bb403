using System.Numerics;

namespace Sward.Desktop.Input;

/// <summary>Steering input as a screen direction (x right, y up) of length 0 to 1.</summary>
internal static class SteeringDirection
{
    /// <summary>Stick travel that counts as resting, to ignore a worn stick's drift.</summary>
    public const float StickDeadZone = 0.2f;

    /// <summary>Four held keys: opposite keys cancel, diagonals have length 1 like straight moves.</summary>
    public static Vector2 FromKeys(bool up, bool down, bool left, bool right)
    {
        var direction = new Vector2((right ? 1f : 0f) - (left ? 1f : 0f), (up ? 1f : 0f) - (down ? 1f : 0f));
        return direction == Vector2.Zero ? direction : Vector2.Normalize(direction);
    }

    /// <summary>
    /// A stick's axes (x right, y down, as game pads report them): zero inside the dead zone, then rising from 0 to
    /// 1 over the rest of the travel, so a gentle push steers gently.
    /// </summary>
    public static Vector2 FromStick(float axisX, float axisY)
    {
        var direction = new Vector2(axisX, -axisY);
        float length = direction.Length();
        if (float.IsNaN(length) || length <= StickDeadZone) return Vector2.Zero;
        float strength = MathF.Min(1f, (length - StickDeadZone) / (1f - StickDeadZone));
        return direction / length * strength;
    }

    /// <summary>The keys win when held; otherwise the stick.</summary>
    public static Vector2 Combine(Vector2 keys, Vector2 stick) => keys != Vector2.Zero ? keys : stick;
}
