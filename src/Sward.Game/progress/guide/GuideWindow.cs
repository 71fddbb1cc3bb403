namespace Sward.Game.Progress;

using System.Numerics;
using Sward.Engine.Assets;
using Sward.Engine.Core;
using Sward.Engine.Rendering;
using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.Core;
using Sward.Game.Data;
using Sward.Game.UI;

/// <summary>
/// The first-time guide's overlay: one short line and a pointer, either a finger showing the drag or an arrow to a
/// place in the world that follows it on screen and waits at the edge when it is out of view. It takes no taps.
/// </summary>
public sealed class GuideWindow : BaseWindowWrapper<GuideWindow>
{
    /// <summary>Seconds of one stroke of the finger showing the drag.</summary>
    public const float DragStroke = 1.2f;

    /// <summary>How far the finger travels up the screen in one stroke, in layout units.</summary>
    public const float DragLength = 170f;

    private const string Atlas = "Common";

    // Kept clear of the screen's edges and of the HUD strip along the top.
    private static readonly Vector2 EdgeInset = new(70f, 70f);
    private const float HudHeight = 220f;

    public Text txtLine = null!;
    public RectTransform pointerRT = null!;
    public RectTransform rootRT = null!;
    public Image imgArrow = null!;
    public SceneObject handGO = null!;

    private readonly Sprite?[] arrows = new Sprite?[GuidePointer.ArrowNames.Length];
    private Transform? target;
    // A station's label stands over it; the arrow floats above the label so as not to hide it.
    private Text3D? targetLabel;
    private bool showDrag;
    private float clock;

    /// <summary>The arrow shown now, as an index of <see cref="GuidePointer.ArrowNames"/> (up while the finger shows the drag).</summary>
    public int ArrowIndex { get; private set; } = -1;

    /// <summary>The target was on screen at the last placement.</summary>
    public bool TargetOnScreen { get; private set; }

    public Transform? Target => target;

    protected override void InitCtrl()
    {
        rootRT = Util.GetChildControl<RectTransform>(SceneObject, "Root")!;
        txtLine = Util.GetChildControl<Text>(SceneObject, "Root/Line/txtLine")!;
        pointerRT = Util.GetChildControl<RectTransform>(SceneObject, "Root/Pointer")!;
        imgArrow = Util.GetChildControl<Image>(SceneObject, "Root/Pointer/imgArrow")!;
        handGO = SceneObject.Find("Root/Pointer/imgHand")!;
        for (int i = 0; i < arrows.Length; i++) arrows[i] = LocalAssetMgr.Instance.Load_UISprite(Atlas, GuidePointer.ArrowNames[i]);
    }

    /// <summary>The line and a finger stroking up from below the character, as a drag would.</summary>
    public void ShowDrag(string line)
    {
        txtLine.Value = line;
        target = null;
        targetLabel = null;
        showDrag = true;
        handGO.SetActive(true);
        SetArrow(GuidePointer.ArrowUp);
        clock = 0f;
        Place();
    }

    /// <summary>The line and an arrow to <paramref name="to"/>, which it keeps following.</summary>
    public void ShowTarget(string line, Transform to)
    {
        txtLine.Value = line;
        // The guide shows the same target again as it re-targets; its label is looked up when the target changes.
        if (to != target) targetLabel = to.SceneObject.Find("txt")?.GetComponent<Text3D>();
        target = to;
        showDrag = false;
        handGO.SetActive(false);
        Place();
    }

    /// <summary>Hides or shows the whole overlay without closing it.</summary>
    public void SetVisible(bool visible)
    {
        if (rootRT.SceneObject.ActiveSelf != visible) rootRT.SceneObject.SetActive(visible);
    }

    public bool IsVisible => rootRT.SceneObject.ActiveSelf;

    // After the camera has followed the character, so the arrow sits on the target of this frame.
    protected override void OnLateUpdate()
    {
        if (!hasOpen || !IsVisible) return;
        clock += World.Time.UnscaledDeltaTime;
        Place();
    }

    private void Place()
    {
        if (showDrag)
        {
            float stroke = clock % DragStroke / DragStroke;
            // Eased out, like a thumb that slows at the end of its stroke.
            float eased = 1f - (1f - stroke) * (1f - stroke);
            pointerRT.AnchoredPosition = new Vector2(0f, -260f + DragLength * eased);
            return;
        }
        if (target == null) return;
        var camera = Camera.Main;
        if (camera == null) return;
        var screen = camera.WorldToScreenPoint(target.Position);
        if (!rootRT.ScreenToLocal(new Vector2(screen.X, screen.Y), out var local)) return;
        var size = rootRT.Rect.Size;
        var half = size / 2f - EdgeInset;
        // The HUD strip is not play area: keep the arrow below it by centring the area lower.
        var shift = new Vector2(0f, -HudHeight / 2f);
        half.Y -= HudHeight / 2f;
        var (position, arrow, onScreen) = GuidePointer.Place(local - shift, screen.Z < 0f, half, LabelLift(camera, local));
        float bob = onScreen ? 12f * MathF.Sin(clock * 6f) : 0f;
        pointerRT.AnchoredPosition = position + shift + new Vector2(0f, bob);
        TargetOnScreen = onScreen;
        SetArrow(arrow);
    }

    /// <summary>How far the top of the target's label stands above the target on the layout; 0 without a label.</summary>
    private float LabelLift(Camera camera, Vector2 targetLocal)
    {
        if (targetLabel == null || !targetLabel.SceneObject.ActiveInHierarchy) return 0f;
        var top = camera.WorldToScreenPoint(targetLabel.Transform.Position + camera.Transform.Up * (targetLabel.FontSize / 2f));
        if (!rootRT.ScreenToLocal(new Vector2(top.X, top.Y), out var labelTop)) return 0f;
        return MathF.Max(0f, labelTop.Y - targetLocal.Y);
    }

    private void SetArrow(int index)
    {
        if (ArrowIndex == index) return;
        ArrowIndex = index;
        imgArrow.Sprite = arrows[index];
    }
}
