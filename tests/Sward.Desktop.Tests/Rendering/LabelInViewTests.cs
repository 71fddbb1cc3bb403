/*
 * Checks where world labels end up after being moved clear of the window's edges and of HUD areas.
 * Each test picks a world position, runs it through Placed, and projects the result back to pixels
 * with Ends, Tops or Box to compare it with the window or a pill's rectangle. Screen y grows
 * upwards, so a top is the larger value and an area's Y is its lower edge. The host must exist
 * before World is used, which the field initialiser ensures by running ahead of the constructor
 * body.
 */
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
    /// <summary>
    /// Half extents in world units: a label is 4 wide and 1 high, and its size in pixels depends on
    /// its distance from the camera.
    /// </summary>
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

    /// <summary>
    /// Areas are gathered anew on each call so that a change to the HUD between two calls counts.
    /// The list is reused, so gathering has to replace its old contents, or a pill that has since
    /// faded would still push the label.
    /// </summary>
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

        // Both ends are checked whichever side was cut, so a label pushed in on one side and out
        // on the other fails. One pixel of slack absorbs rounding in the projection.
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

        // The search above steps z from 10 to just under 70 and takes the first place where the
        // window's top edge runs through the label. First throws if there is none, so a changed
        // camera can't make the test pass without a cut label.
        var (top, bottom) = Tops(Placed(at));
        Assert.InRange(top, 0f, World.Screen.Height - LabelInView.MarginPixels + 1f);
        Assert.True(bottom > 0f, $"the label {bottom}..{top} stays in the window");
    }

    private (float Top, float Bottom) Tops(Vector3 centre) =>
        (camera.WorldToScreenPoint(centre + HalfHeight).Y, camera.WorldToScreenPoint(centre - HalfHeight).Y);

    /// <summary>
    /// At x = 0 nothing needs moving. At x = 40 the label is wholly out of view and must not be
    /// dragged to the window's edge. The comparison is exact, so even a tiny shift fails.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(40f)]
    public void ALabelWhollyInsideOrWhollyOutsideStaysPut(float x)
    {
        var at = new Vector3(x, 1.8f, 0f);
        Assert.Equal(at, Placed(at));
    }

    /// <summary>
    /// Takes the centre and size in window pixels. Anchors at zero and a middle pivot make the
    /// anchored position the pill's centre, measured from the canvas's lower left corner. The
    /// factor turns 60 pixels into about 83.4 layout units and is tied to the 960-high window set
    /// in the constructor.
    /// </summary>
    private RectTransform Pill(SceneObject canvas, Vector2 centreOnScreen, Vector2 size)
    {
        var area = new SceneObject("pill");
        area.Transform.SetParent(canvas.Transform, false);
        var rt = area.AddComponent<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        // The canvas is scaled to the window: sizes and places in layout units.
        rt.SizeDelta = size * (1334f / 960f);
        rt.AnchoredPosition = centreOnScreen * (1334f / 960f);
        area.AddComponent<LabelClearArea>();
        return rt;
    }

    private static SceneObject Canvas()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        return canvas;
    }

    private (float Left, float Right, float Bottom, float Top) Box(Vector3 centre)
    {
        var (left, right) = Ends(centre);
        var (top, bottom) = Tops(centre);
        return (left, right, bottom, top);
    }

    /// <summary>
    /// Being past one of the four sides is enough, and touching counts as clear: a label whose
    /// right end is at 100 is clear of an area starting at 100.
    /// </summary>
    private static bool Clear((float Left, float Right, float Bottom, float Top) box, Rect area) =>
        box.Right <= area.X || box.Left >= area.Max.X || box.Top <= area.Y || box.Bottom >= area.Max.Y;

    [Fact]
    public void ALabelUnderAMarkedHudAreaIsDrawnClearOfIt()
    {
        var canvas = Canvas();
        var at = new Vector3(0f, 1.8f, 0f);
        var centre = camera.WorldToScreenPoint(at);
        var area = Pill(canvas, new Vector2(centre.X, centre.Y), new Vector2(60f, 60f)).SceneObject;
        var box = area.GetComponent<LabelClearArea>()!.ScreenArea!.Value;
        Assert.True(box.Contains(new Vector2(centre.X, centre.Y)), $"the pill {box} covers the label at {centre}");

        Assert.True(Clear(Box(Placed(at)), box), $"label {Box(Placed(at))} clear of the pill {box}");

        // A faded area (a hidden panel) keeps nothing clear.
        area.AddComponent<CanvasGroup>().Alpha = 0f;
        Assert.Equal(at, Placed(at));
    }

    [Fact]
    public void ALabelHalfUnderARowOfPillsWithGapsTooNarrowForItGoesJustBelowTheRow()
    {
        var canvas = Canvas();
        var at = new Vector3(0f, 1.8f, 0f);
        var centre = camera.WorldToScreenPoint(at);
        var (left, right) = Ends(at);
        var (top, bottom) = Tops(at);
        // Pills across the window with 20-pixel gaps, one gap right at the label, over the label's top third: like
        // the top HUD row over a station's name.
        float width = (World.Screen.Width - 40f) / 3f;
        // The pills are 50 high, so adding 25 puts the row's lower edge a sixth of the label's
        // height above its centre, which leaves the top third covered.
        float rowCentre = centre.Y + (top - bottom) / 6f + 25f;
        var pills = new List<Rect>();
        foreach (float x in new[] { centre.X - 10f - width / 2f, centre.X + 10f + width / 2f, centre.X + 30f + width * 1.5f })
            pills.Add(Pill(canvas, new Vector2(x, rowCentre), new Vector2(width, 50f)).SceneObject.GetComponent<LabelClearArea>()!.ScreenArea!.Value);
        // Guards the fixture: if the label and its margins fitted a gap, sliding sideways into it
        // would be a fair answer and the row would not force the label down.
        Assert.True(right - left > 20f + 2f * LabelInView.MarginPixels, "the label is wider than a gap");
        Assert.False(Clear(Box(at), pills[0]), "the fixture starts under the row");

        var placed = Box(Placed(at));
        foreach (var pill in pills) Assert.True(Clear(placed, pill), $"label {placed} clear of the pill {pill}");
        Assert.True(placed.Top <= pills[0].Y, $"label {placed} just below the row");
    }
}
