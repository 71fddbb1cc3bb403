using System.Numerics;
using Sward.Engine.Assets;
using Sward.Engine.Scenes;

namespace Sward.Engine.UI;

/// <summary>A sprite drawn over the rectangle, tinted by <see cref="Graphic.Color"/>; without a sprite, a plain tinted rectangle.</summary>
public sealed class Image : Graphic
{
    [Authored] private Sprite? sprite;
    [Authored] private ImageType type = ImageType.Simple;
    [Authored] private FillMethod fillMethod = FillMethod.Horizontal;
    [Authored] private int fillOrigin;
    [Authored] private bool fillClockwise = true;
    [Authored] private float fillAmount = 1f;
    [Authored] private bool preserveAspect;

    public Sprite? Sprite
    {
        get => sprite;
        set => sprite = value;
    }

    public ImageType Type
    {
        get => type;
        set => type = value;
    }

    public FillMethod FillMethod
    {
        get => fillMethod;
        set => fillMethod = value;
    }

    /// <summary>Where filling starts; its meaning depends on <see cref="FillMethod"/>.</summary>
    public int FillOrigin
    {
        get => fillOrigin;
        set => fillOrigin = value;
    }

    /// <summary>Direction of a radial fill.</summary>
    public bool FillClockwise
    {
        get => fillClockwise;
        set => fillClockwise = value;
    }

    /// <summary>Shown part of a filled image, 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Draws the sprite at its own aspect ratio, centred in the rectangle.</summary>
    public bool PreserveAspect
    {
        get => preserveAspect;
        set => preserveAspect = value;
    }

    /// <summary>
    /// Makes the rectangle the sprite's size in pixels (one pixel per canvas unit). Anchors that were spread apart
    /// are joined at <see cref="RectTransform.AnchorMin"/> so the size is the whole size. Nothing without a sprite.
    /// </summary>
    public void SetNativeSize()
    {
        if (sprite == null) return;
        var rt = RectTransform;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = new Vector2(sprite.Width, sprite.Height);
    }
}
