namespace Sward.Game.World;

using System.Numerics;
using Sward.Engine.Scenes;
using Sward.Engine.Tweens;
using Sward.Engine.UI;
using Sward.Game.Core;
using Sward.Game.Data;

/// <summary>
/// One coin of a reward burst on a UI canvas: it pops out to a point on a circle round its start, then flies to
/// the target and goes back to the pool. Sweeping the pointer over a coin that has burst sends it on at once.
/// Distances are in canvas units of <see cref="UNIT_PIXELS"/> reference pixels, so the burst and the speed keep
/// their look on every screen.
/// </summary>
public sealed class FxCoinProxy : Component
{
    public const string ICON_ATLAS = "UI";

    /// <summary>Reference pixels in one unit: the 1334-pixel-high layout is ten units high.</summary>
    public const float UNIT_PIXELS = 133.4f;

    /// <summary>Seconds of the burst per unit of its radius.</summary>
    public const float BURST_SECONDS_PER_UNIT = 0.5f;

    public Image? imgCoin;
    // Anchored positions on the coin's canvas.
    private Vector3 spawnPos;
    private Vector3 flyPos;
    private Vector3 targetPos;
    private TweenHandle tweener;
    private bool canCollect;
    public float speed = 5f;

    // A burst gives every coin the same icon: load it once per change, not once per coin.
    private string? shownIcon;

    // Made once, so a burst allocates no callbacks.
    private readonly Action onBurstDone;
    private readonly Action onArrived;
    private readonly Action<PointerEventData> onPointerEnter;

    public FxCoinProxy()
    {
        onBurstDone = OnBurstDone;
        onArrived = ClearData;
        onPointerEnter = OnPointerEnter;
    }

    /// <summary>True once the burst has ended and until the coin is sent on to its target.</summary>
    public bool CanCollect => canCollect;

    protected override void OnCreate() =>
        Util.AddListener(Util.AddMissingComponent<EventTrigger>(SceneObject), EventTriggerType.PointerEnter, onPointerEnter);

    public void SetData(string iconStr)
    {
        imgCoin ??= Util.GetChildControl<Image>(SceneObject, "img");
        if (iconStr != shownIcon)
        {
            Util.SetSprite(imgCoin, iconStr, ICON_ATLAS, false);
            shownIcon = iconStr;
        }
        canCollect = false;
        SceneObject.SetActive(true);
    }

    /// <summary>
    /// Starts the coin at the screen point <paramref name="spawnPos"/> and sends it to the screen point
    /// <paramref name="targetPos"/> (z of both ignored); the coin must already sit on its canvas.
    /// <paramref name="radius"/> is in units, <paramref name="size"/> the uniform scale.
    /// </summary>
    public void Spawn(Vector3 spawnPos, Vector3 targetPos, float radius, float size)
    {
        var rect = RectTransform.Ensure(SceneObject);
        var start = rect.ScreenToAnchoredPosition(new Vector2(spawnPos.X, spawnPos.Y));
        var end = rect.ScreenToAnchoredPosition(new Vector2(targetPos.X, targetPos.Y));
        this.spawnPos = new Vector3(start, 0f);
        this.targetPos = new Vector3(end, 0f);
        rect.AnchoredPosition = start;
        Util.SetScale(Transform, size);
        int a = ToolMgr.Instance.RangeWithMax(0, 360);
        var centre = this.spawnPos;
        var onCircle = centre + new Vector3(0f, radius * UNIT_PIXELS, 0f);
        flyPos = ToolMgr.GetRotPos(onCircle, centre, a, false);
        float seconds = Vector3.Distance(this.spawnPos, flyPos) / UNIT_PIXELS * BURST_SECONDS_PER_UNIT;
        tweener.Kill();
        tweener = Tween.MoveAnchored(rect, new Vector2(flyPos.X, flyPos.Y), seconds).OnComplete(onBurstDone);
    }

    public void Collect()
    {
        if (!canCollect) return;
        canCollect = false;
        tweener.Kill();
        var rect = RectTransform.Ensure(SceneObject);
        float seconds = Vector2.Distance(rect.AnchoredPosition, new Vector2(targetPos.X, targetPos.Y)) / UNIT_PIXELS / speed;
        tweener = Tween.MoveAnchored(rect, new Vector2(targetPos.X, targetPos.Y), seconds).OnComplete(onArrived);
    }

    public void ClearData()
    {
        tweener.Kill();
        canCollect = false;
        ObjectPool.Instance.Recycle(SceneObject, false);
    }

    private void OnBurstDone()
    {
        canCollect = true;
        Collect();
    }

    private void OnPointerEnter(PointerEventData _) => Collect();
}
