using System.Numerics;
using Sward.Desktop.Rendering;
using Sward.Engine.Core;
using Sward.Engine.Hosting;
using Sward.Engine.Rendering;
using Sward.Engine.Scenes;
using Sward.Engine.UI;

namespace Sward.Desktop.Tests.Rendering;

/// <summary>World labels slid along their width: into the window at its edges and out from under the HUD's marked areas.</summary>
public sealed class LabelInViewTests : IDisposable
{
    private static readonly Vector3 HalfWidth = new(2f, 0f, 0f);
    private static readonly Vector3 HalfHeight = new(0f, 0.5f, 0f);

    private readonly HeadlessHost host = new();
    private readonly Camera camera;

    public LabelInViewTests()
    {
        World.Screen.Resize(540, 960);
        // The game's view of the character at the origin.
        camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.Transform.Position = new Vector3(0f, 21.43f, -19.06f);
        camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.Atan2(21.43f, 19.06f));
    }

    public void Dispose() => host.Dispose();

    private (float Left, float Right) Ends(Vector3 centre) =>
        (camera.WorldToScreenPoint(centre - HalfWidth).X, camera.WorldToScreenPoint(centre + HalfWidth).X);

    private readonly List<Rect> areas = [];

    private Vector3 Placed(Vector3 centre)
    {
        LabelInView.GatherAreas(World.Rendering.LabelClearAreas, areas);
        return LabelInView.Centre(camera, centre, HalfWidth, HalfHeight, new Vector2(World.Screen.Width, World.Screen.Height), areas);
    }

    [Theory]
    [InlineData(7.5f)]
    [InlineData(-7.5f)]
    public void ALabelCutByTheWindowsEdgeSlidesInsideIt(float x)
    {
        var at = new Vector3(x, 1.8f, 0f);
        var (left, right) = Ends(at);
        Assert.True(left < 0f || right > World.Screen.Width, "the fixture starts cut off");

        var (newLeft, newRight) = Ends(Placed(at));
        Assert.InRange(newLeft, LabelInView.MarginPixels - 1f, World.Screen.Width);
        Assert.InRange(newRight, 0f, World.Screen.Width - LabelInView.MarginPixels + 1f);
    }

    [Fact]
    public void ALabelCutByTheWindowsTopSlidesDownInsideIt()
    {
        // Far up the lawn, where the top of the view meets the next station's name.
        var at = Enumerable.Range(0, 1200).Select(i => new Vector3(0f, 1.8f, 10f + i * 0.05f))
            .First(p => Tops(p).Top > World.Screen.Height && Tops(p).Bottom < World.Screen.Height);

        var (top, bottom) = Tops(Placed(at));
        Assert.InRange(top, 0f, World.Screen.Height - LabelInView.MarginPixels + 1f);
        Assert.True(bottom > 0f, $"the label {bottom}..{top} stays in the window");
    }

    private (float Top, float Bottom) Tops(Vector3 centre) =>
        (camera.WorldToScreenPoint(centre + HalfHeight).Y, camera.WorldToScreenPoint(centre - HalfHeight).Y);

    [Theory]
    [InlineData(0f)]
    [InlineData(40f)]
    public void ALabelWhollyInsideOrWhollyOutsideStaysPut(float x)
    {
        var at = new Vector3(x, 1.8f, 0f);
        Assert.Equal(at, Placed(at));
    }

    [Fact]
    public void ALabelUnderAMarkedHudAreaIsDrawnBesideIt()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        var at = new Vector3(0f, 1.8f, 0f);
        var centre = camera.WorldToScreenPoint(at);
        var area = new SceneObject("pill");
        area.Transform.SetParent(canvas.Transform, false);
        var rt = area.AddComponent<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = new Vector2(60f, 60f) * (1334f / 960f);
        // The canvas is scaled to the window: place the pill over the label's centre on screen.
        rt.AnchoredPosition = new Vector2(centre.X, centre.Y) * (1334f / 960f);
        area.AddComponent<LabelClearArea>();
        var box = area.GetComponent<LabelClearArea>()!.ScreenArea!.Value;
        Assert.True(box.Contains(new Vector2(centre.X, centre.Y)), $"the pill {box} covers the label at {centre}");

        var (left, right) = Ends(Placed(at));
        Assert.True(right <= box.X || left >= box.Max.X, $"label {left}..{right} beside the pill {box.X}..{box.Max.X}");

        // A faded area (a hidden panel) keeps nothing clear.
        area.AddComponent<CanvasGroup>().Alpha = 0f;
        Assert.Equal(at, Placed(at));
    }
}
