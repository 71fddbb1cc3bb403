/*
 * Creates a headless host, sizes its screen and adds a root object, then builds UI below it. A
 * test makes the scene first, gets a canvas from AddCanvas, and passes that canvas or any
 * component under it as the parent for the static builders, which all go through AddRect.
 * Disposing the scene disposes the host.
 */
using System.Numerics;
using Sward.Engine.Hosting;
using Sward.Engine.Scenes;
using Sward.Engine.UI;

namespace Sward.Engine.Tests.UI;

/// <summary>A headless world with a UI root and helpers to build rectangles, images and canvases.</summary>
internal sealed class UIScene : IDisposable
{
    public UIScene(int screenWidth = 750, int screenHeight = 1334)
    {
        // The host's property initializer runs before this body, so the host already exists when
        // the screen is resized.
        World.Screen.Resize(screenWidth, screenHeight);
        Root = new SceneObject("UIRoot");
    }

    public HeadlessHost Host { get; } = new();

    public SceneObject Root { get; }

    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    public Canvas AddCanvas(string name, int sortOrder = 0, float match = 0f)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(Root.Transform, false);
        obj.AddComponent<RectTransform>();
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        obj.AddComponent<CanvasScaler>().MatchWidthOrHeight = match;
        return canvas;
    }

    /// <summary>A rectangle; by default a point anchor at the parent's centre with a centred pivot.</summary>
    public static RectTransform AddRect(string name, Component parent, Vector2 size, Vector2 position = default,
        Vector2? anchorMin = null, Vector2? anchorMax = null, Vector2? pivot = null)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent.Transform, false);
        var rt = obj.AddComponent<RectTransform>();
        rt.AnchorMin = anchorMin ?? Centre;
        // A lone anchorMin serves both corners and stays a point anchor: (0, 1) alone gives (0, 1)
        // for both, while neither gives (0.5, 0.5) twice.
        rt.AnchorMax = anchorMax ?? anchorMin ?? Centre;
        rt.Pivot = pivot ?? Centre;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    /// <summary>A rectangle filling its parent.</summary>
    public static RectTransform AddFull(string name, Component parent) =>
        AddRect(name, parent, Vector2.Zero, anchorMin: Vector2.Zero, anchorMax: Vector2.One);

    public static Image AddImage(string name, Component parent, Vector2 size, Vector2 position = default) =>
        AddRect(name, parent, size, position).SceneObject.AddComponent<Image>();

    public static Image AddFullImage(string name, Component parent) => AddFull(name, parent).SceneObject.AddComponent<Image>();

    /// <summary>
    /// Gives null when the raycast hits nothing. Only the name comes back, so objects a test must
    /// tell apart need different names.
    /// </summary>
    public string? HitAt(Vector2 screen) => World.Events.Raycast(screen, out var hit) ? hit.Object.Name : null;

    public void Dispose() => Host.Dispose();
}
