using System.Numerics;
using Sward.Engine.Core;
using Sward.Engine.Scenes;

namespace Sward.Engine.UI;

/// <summary>
/// The root of a UI tree. A screen-space canvas fills the screen: its rectangle is the screen size divided by the
/// scale factor of a <see cref="CanvasScaler"/> on the same object (1 without one), and its own anchors, position and
/// scale are ignored. A world-space canvas is a <see cref="RectTransform.SizeDelta"/>-sized panel in its object's local
/// units. Canvases are drawn by <see cref="SortOrder"/> (higher on top), then by hierarchy order (later on top).
/// A canvas below another canvas is part of that canvas's tree and has no order of its own.
/// </summary>
public sealed class Canvas : Component
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    [Authored] private CanvasRenderMode renderMode = CanvasRenderMode.ScreenSpace;
    [Authored] private int sortOrder;

    public CanvasRenderMode RenderMode
    {
        get => renderMode;
        set => renderMode = value;
    }

    public int SortOrder
    {
        get => sortOrder;
        set => sortOrder = value;
    }

    /// <summary>Screen pixels per canvas unit (1 for a world-space canvas).</summary>
    public float ScaleFactor
    {
        get
        {
            if (renderMode == CanvasRenderMode.WorldSpace) return 1f;
            var scaler = GetComponent<CanvasScaler>();
            if (scaler == null || !scaler.Enabled) return 1f;
            var screen = World.Screen;
            return scaler.GetScaleFactor(new Vector2(screen.Width, screen.Height));
        }
    }

    /// <summary>True when no enabled canvas lies above this one, so it is drawn and ordered on its own.</summary>
    public bool IsRoot
    {
        get
        {
            for (var t = Transform.Parent; t != null; t = t.Parent)
            {
                var above = t.SceneObject.GetComponent<Canvas>();
                if (above != null && above.Enabled) return false;
            }
            return true;
        }
    }

    protected internal override void OnEnable() => World.Events.Canvases.Add(this);

    protected internal override void OnDisable() => World.Events.Canvases.Remove(this);

    internal RectPlacement RootPlacement()
    {
        var rt = GetComponent<RectTransform>();
        var pivot = rt?.Pivot ?? Half;
        if (renderMode == CanvasRenderMode.WorldSpace)
        {
            var panel = rt?.SizeDelta ?? Vector2.Zero;
            return new RectPlacement(this, Vector2.Zero, Vector2.One, new Rect(-pivot.X * panel.X, -pivot.Y * panel.Y, panel.X, panel.Y));
        }
        var screen = World.Screen;
        var pixels = new Vector2(screen.Width, screen.Height);
        float scale = ScaleFactor;
        var size = pixels / scale;
        return new RectPlacement(this, pivot * pixels, new Vector2(scale, scale), new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y));
    }
}
