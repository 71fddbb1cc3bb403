using System.Numerics;
using Sward.Engine.Core;
using Sward.Engine.UI;

namespace Sward.Desktop.Input;

/// <summary>
/// Where the keys' virtual touch goes down: the centre of the first active object marked as the steering area on
/// the screen canvases; the middle of the screen's lower half while there is none.
/// </summary>
internal readonly struct ControlArea : IControlAreaLocator
{
    /// <summary>Drag distance of a full push, in canvas units (scaled like the UI).</summary>
    public const float RadiusUnits = 120f;

    /// <summary>
    /// The touch point and the push radius in screen pixels, for the world's screen now; false while another target
    /// (a window opened over the game) is on top at that point, where a touch would press it.
    /// </summary>
    public bool TryLocate(out Vector2 centre, out float radius)
    {
        var canvases = World.Events.Canvases.Ordered;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.RenderMode != CanvasRenderMode.ScreenSpace) continue;
            // Asked only when a steering touch starts, so the walk over the canvas costs nothing per frame.
            var roles = canvas.SceneObject.GetComponentsInChildren<ControlRole>();
            for (int r = 0; r < roles.Count; r++)
            {
                if (roles[r].Kind != ControlRoleKind.SteeringArea) continue;
                var rect = roles[r].GetComponent<RectTransform>()?.GetScreenRect() ?? default;
                if (rect.Width <= 0f || rect.Height <= 0f) continue;
                centre = rect.Center;
                radius = RadiusUnits * canvas.ScaleFactor;
                return !World.Events.Raycast(centre, out var hit) || hit.Object == roles[r].SceneObject;
            }
        }
        var screen = World.Screen;
        // As the whole-layout canvases scale it.
        var layout = CanvasScaler.DefaultReferenceResolution;
        float scale = MathF.Min(screen.Width / layout.X, screen.Height / layout.Y);
        centre = new Vector2(screen.Width * 0.5f, screen.Height * 0.25f);
        radius = RadiusUnits * scale;
        return !World.Events.IsPointerOverUI(centre);
    }
}
