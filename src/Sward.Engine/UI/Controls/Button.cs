using Sward.Engine.Scenes;

namespace Sward.Engine.UI;

/// <summary>
/// Runs its click listeners when clicked, if <see cref="IsInteractable"/>. A button that is not interactable still
/// takes the click, so the click does not fall through to what lies behind it. Listeners are not copied with the object.
/// </summary>
public sealed class Button : Component, IPointerClickHandler
{
    [Authored] private bool interactable = true;

    public ListenerList OnClick { get; } = new();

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
    }
}
