using System.Numerics;
using Sward.Engine.Core;
using Sward.Engine.UI;

namespace Sward.Desktop.Input;

/// <summary>
/// Where the keys' virtual touch goes down: the centre of the main window's joystick area, found by its UI path
/// on the screen canvases; the middle of the screen's lower half while there is no such object.
/// </summary>
internal readonly struct ControlArea : IControlAreaLocator
{
    public const string Path = "Win_MainWindow/Root/imgCtrl";

    /// <summary>Drag distance of a full push, in canvas units (scaled like the UI).</summary>
    public const float RadiusUnits = 120f;

    /// <summary>The touch point and the push radius in screen pixels, for the world's screen now.</summary>
    public (Vector2 Centre, float Radius) Locate()
    {
        var canvases = World.Events.Canvases.Ordered;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.RenderMode != CanvasRenderMode.ScreenSpace) continue;
            var found = canvas.SceneObject.Find(Path);
            if (found == null || !found.ActiveInHierarchy) continue;
            var rect = found.GetComponent<RectTransform>()?.GetScreenRect() ?? default;
            if (rect.Width <= 0f || rect.Height <= 0f) continue;
            return (rect.Center, RadiusUnits * canvas.ScaleFactor);
        }
        var screen = World.Screen;
        float scale = MathF.Min(screen.Width / 750f, screen.Height / 1334f);
        return (new Vector2(screen.Width * 0.5f, screen.Height * 0.25f), RadiusUnits * scale);
    }
}
