namespace Sward.Game.UI;

using System.Numerics;
using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.Core;

/// <summary>
/// A horizontal bar that sets a value from 0 to 1 where it is pressed or dragged; its child image "imgFill" shows
/// the value as a horizontal fill, and the knob "HandleArea/imgHandle" sits at the fill's end.
/// </summary>
public sealed class VolumeSlider : Component, IPointerDownHandler, IDragHandler
{
    private Image? fill;
    private RectTransform? handle;
    private float value = 1f;

    /// <summary>Told the new value whenever the player moves the slider.</summary>
    public Action<float>? OnChanged;

    public float Value
    {
        get => value;
        set
        {
            this.value = Math.Clamp(value, 0f, 1f);
            if (fill != null) fill.FillAmount = this.value;
            if (handle != null) handle.AnchorMin = handle.AnchorMax = new Vector2(this.value, 0.5f);
        }
    }

    protected override void OnCreate()
    {
        fill = Util.GetChildControl<Image>(SceneObject, "imgFill");
        handle = Util.GetChildControl<RectTransform>(SceneObject, "HandleArea/imgHandle");
        Value = value;
    }

    public void OnPointerDown(PointerEventData e) => SetFromPointer(e);

    public void OnDrag(PointerEventData e) => SetFromPointer(e);

    private void SetFromPointer(PointerEventData e)
    {
        var rect = GetComponent<RectTransform>()!.GetScreenRect();
        if (rect.Width <= 0f) return;
        Value = (e.Position.X - rect.X) / rect.Width;
        OnChanged?.Invoke(Value);
    }
}
