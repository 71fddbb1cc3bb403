using Sward.Engine.Scenes;

namespace Sward.Engine.UI;

/// <summary>What a marked UI object is for the devices that have no finger of their own.</summary>
public enum ControlRoleKind
{
    /// <summary>The area a thumb steers on; keys and sticks put their virtual touch down on it.</summary>
    SteeringArea,

    /// <summary>A button that closes its window; Esc clicks the topmost one.</summary>
    CloseButton,
}

/// <summary>
/// Marks a UI object for the desktop's keys and game pads, so they find it by what it does rather than by its name
/// or path: renaming a window or a child cannot silently break steering or Esc.
/// </summary>
public sealed class ControlRole : Component
{
    public ControlRoleKind Kind;
}
