namespace Sward.Engine.UI;

/// <summary>The pointer events the system delivers, matching one handler interface each.</summary>
internal enum PointerEventKind
{
    Down,
    Up,
    Click,
    Enter,
    Exit,
    BeginDrag,
    Drag,
    EndDrag,
    Scroll,
}
