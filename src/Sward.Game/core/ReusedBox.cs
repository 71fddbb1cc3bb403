using System.Runtime.CompilerServices;

namespace Sward.Game;

/// <summary>
/// One boxed value rewritten in place, for message arguments that change many times a second and take values
/// without end (a gold total, a fill). Receivers read it during the message, as they read the reused argument
/// array itself, so one box serves every send.
/// </summary>
public sealed class ReusedBox<T> where T : struct
{
    private readonly object box = default(T);

    public object Set(T value)
    {
        Unsafe.Unbox<T>(box) = value;
        return box;
    }
}
