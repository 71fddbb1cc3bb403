using System.Numerics;

namespace Sward.Engine.Input;

/// <summary>
/// One raw pointer happening in screen pixels, origin bottom left, y up. <see cref="ScrollDelta"/> is the wheel
/// movement for <see cref="PointerAction.Scroll"/>.
/// </summary>
public readonly record struct PointerInput(PointerAction Action, Vector2 Position, int PointerId = 0, float ScrollDelta = 0f);
