/*
 * Checks the headless Click helper, which finds a UI object by path, taps its centre and throws
 * when the tap could not reach it. The constructor builds a window with a close button, a label
 * over the button and a bare spacer, plus an empty Tips canvas drawn above. The click counter is
 * the shared evidence: it must be 1 after a successful click and 0 after a refused one.
 */
using System.Numerics;
using Sward.Engine.UI;

namespace Sward.Engine.Tests.UI;

public class HeadlessClickTests : IDisposable
{
    /// <summary>
    /// Starts below the canvas; putting "UIRoot/Normal/" in front gives the same object's path from
    /// the scene root.
    /// </summary>
    private const string ClosePath = "Win_MainWindow/Root/btnClose";

    private readonly UIScene ui = new();
    private readonly Canvas tips;
    private readonly RectTransform root;
    private int clicks;

    public HeadlessClickTests()
    {
        var normal = ui.AddCanvas("Normal");
        tips = ui.AddCanvas("Tips", sortOrder: 2);
        var window = UIScene.AddFull("Win_MainWindow", normal);
        root = UIScene.AddFull("Root", window);
        // Anchor and pivot are both the top-right corner, so the button's corner is at (730, 1314)
        // and its centre at (690, 1274), 40 in from each edge.
        var close = UIScene.AddRect("btnClose", root, new Vector2(80, 80), new Vector2(-20, -20), Vector2.One, pivot: Vector2.One);
        close.SceneObject.AddComponent<Image>();
        close.SceneObject.AddComponent<Button>().OnClick.Add(() => clicks++);
        // The label is drawn over the button; a click landing on it still belongs to the button.
        UIScene.AddFull("label", close).SceneObject.AddComponent<Text>().Value = "X";
        // Has a rectangle but no graphic, so its centre can be computed while nothing there
        // catches the pointer.
        UIScene.AddRect("spacer", root, new Vector2(50, 50));
    }

    public void Dispose() => ui.Dispose();

    [Theory]
    [InlineData(ClosePath)]
    [InlineData("UIRoot/Normal/" + ClosePath)]
    public void Click_finds_the_object_from_a_canvas_or_a_scene_root_and_taps_it(string path)
    {
        Assert.Equal(new Vector2(690, 1274), ui.Host.ScreenPointOf(path));

        // No Step follows, so Click itself must have delivered the tap by the time it returns.
        ui.Host.Click(path);

        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData("covered", ClosePath, "'Win_MainWindow/Root/btnClose' is covered at (690, 1274) by 'UIRoot/Tips/Win_TipWindow/imgBG' (Image on canvas 'Tips')")]
    [InlineData("missing", "Win_MainWindow/Root/btnOk", "UI object 'Win_MainWindow/Root/btnOk' not found")]
    [InlineData("inactive", ClosePath, "UI object 'Win_MainWindow/Root/btnClose' is inactive: 'UIRoot/Normal/Win_MainWindow/Root' is inactive.")]
    [InlineData("nothing to catch", "Win_MainWindow/Root/spacer", "Nothing catches the pointer at (375, 667) over 'Win_MainWindow/Root/spacer'")]
    public void Click_fails_with_a_clear_reason_and_taps_nothing(string situation, string path, string message)
    {
        // The "missing" and "nothing to catch" cases need no extra setup, as the path alone causes
        // the failure. The inactive case switches off the parent, and the message must name that
        // parent rather than the button.
        switch (situation)
        {
            case "covered": UIScene.AddFullImage("imgBG", UIScene.AddFull("Win_TipWindow", tips)); break;
            case "inactive": root.SceneObject.SetActive(false); break;
        }

        var error = Assert.Throws<InvalidOperationException>(() => ui.Host.Click(path));

        Assert.StartsWith(message, error.Message);
        Assert.Equal(0, clicks);
    }
}
