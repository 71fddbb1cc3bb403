using System.Numerics;

namespace Sward.Desktop.Input;

/// <summary>
/// Turns the steering direction the way a thumb slides on the joystick: a new direction is reached smoothly,
/// starting gently and settling without swinging past it, so a short key tap makes a small correction instead of a
/// sharp quarter turn. A direction from rest is taken at once; zero (nothing held) stops at once.
/// </summary>
internal sealed class SteeringEase
{
    /// <summary>How briskly the direction follows, per second: about 0.4 s to settle on a quarter turn.</summary>
    public const float Stiffness = 12f;

    private const float SettledRadians = 0.002f;

    private bool active;
    private float angle;
    private float angularSpeed;

    /// <summary>The eased direction after <paramref name="deltaTime"/> seconds of steering towards <paramref name="wanted"/>.</summary>
    public Vector2 Toward(Vector2 wanted, float deltaTime)
    {
        float length = wanted.Length();
        if (length == 0f || float.IsNaN(length))
        {
            active = false;
            angularSpeed = 0f;
            return Vector2.Zero;
        }
        float target = MathF.Atan2(wanted.Y, wanted.X);
        if (!active)
        {
            active = true;
            angle = target;
            angularSpeed = 0f;
            return wanted;
        }
        float error = Wrap(target - angle);
        // Within a tenth of a degree it has arrived; the follow would only creep on.
        if (MathF.Abs(error) < SettledRadians)
        {
            angle = target;
            angularSpeed = 0f;
            return wanted;
        }
        // A critically damped follow: it never swings past the wanted angle.
        angularSpeed += (Stiffness * Stiffness * error - 2f * Stiffness * angularSpeed) * deltaTime;
        float step = angularSpeed * deltaTime;
        if (MathF.Abs(step) >= MathF.Abs(error) && MathF.Sign(step) == MathF.Sign(error))
        {
            angle = target;
            angularSpeed = 0f;
            return wanted;
        }
        else
        {
            angle = Wrap(angle + step);
        }
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * length;
    }

    private static float Wrap(float radians)
    {
        while (radians > MathF.PI) radians -= 2f * MathF.PI;
        while (radians < -MathF.PI) radians += 2f * MathF.PI;
        return radians;
    }
}
