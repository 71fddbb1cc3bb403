using Sward.Engine.Scenes;

namespace Sward.Engine.UI;

/// <summary>
/// Runs its click listeners when clicked, if <see cref="IsInteractable"/>. A button that is not interactable still
/// takes the click, so the click does not fall through to what lies behind it, and runs its refused-click listeners
/// instead, so the button can still answer (a shake, a dull sound). Listeners are not copied with the object.
/// </summary>
public sealed class Button : Component, IPointerClickHandler
{
    [Authored] private bool interactable = true;

    public ListenerList OnClick { get; } = new();

    /// <summary>Clicks on the shown button while it is not interactable; a window or group that forbids taps hears none.</summary>
    public ListenerList OnRefusedClick { get; } = new();

    public bool Interactable
    {
        get => interactable;
        set => interactable = value;
    }

    /// <summary>Interactable, enabled on an active object and under no canvas group that forbids interaction.</summary>
    public bool IsInteractable => interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(SceneObject);

    void IPointerClickHandler.OnPointerClick(PointerEventData e)
    {
        if (IsInteractable) OnClick.Invoke();
        else if (IsActiveAndEnabled && CanvasGroup.AllowsInteraction(SceneObject)) OnRefusedClick.Invoke();
    }
}
