namespace Sward.Game.World;

using Sward.Engine.Core;
using Sward.Engine.Rendering;
using Sward.Engine.Rendering.Animation;
using Sward.Engine.Scenes;
using Sward.Game.Core;
using Sward.Game.Data;

/// <summary>
/// The "+N" that floats up over a sell station; its animation's closing event sends it back to the pool. A sale
/// burst feeds one text: each item sold while it waits over the station adds its price, the number counts up to
/// the burst's total with a small pop, and the text rises and fades once the burst is over.
/// </summary>
public sealed class FxEarnProxy : Component
{
    public const string HEAD = "+";

    /// <summary>A sale this soon after the last one adds to the same text.</summary>
    public const float JoinSeconds = 0.35f;

    /// <summary>Time the number takes to count up to a new total.</summary>
    public const float CountSeconds = 0.25f;

    private const float PopSeconds = 0.15f;
    private const float PopScale = 0.3f;

    public Animator? animEarn;
    public Text3D? txtEarn;

    private readonly Action<string> onAnimationEvent;
    // "+N" per number text seen, so a sale's repeated prices build no text.
    private static readonly Dictionary<string, string> shownTexts = [];
    private static readonly string?[] countedTexts = new string?[4096];
    private object? owner;
    private int total;
    private int shown;
    private int countFrom;
    private float sinceAdded = float.MaxValue;

    public FxEarnProxy() => onAnimationEvent = OnAnimationEvent;

    /// <summary>The gold the current burst has paid so far.</summary>
    public int Total => total;

    protected override void OnCreate()
    {
        animEarn = SceneObject.GetComponentInChildren<Animator>();
        txtEarn = SceneObject.GetComponentInChildren<Text3D>();
        if (animEarn != null) animEarn.AnimationEvent += onAnimationEvent;
    }

    protected override void OnDestroyed()
    {
        if (animEarn != null) animEarn.AnimationEvent -= onAnimationEvent;
    }

    public void SetData(string num)
    {
        owner = null;
        sinceAdded = float.MaxValue;
        animEarn?.Rebind();
        if (txtEarn != null) txtEarn.Text = Shown(num);
        SceneObject.SetActive(true);
    }

    /// <summary>Starts a burst of <paramref name="owner"/>'s sales with its first price.</summary>
    public void Begin(object owner, int gold)
    {
        SetData(NumberText.Of(gold));
        if (txtEarn != null) txtEarn.Text = Counted(gold);
        this.owner = owner;
        total = shown = countFrom = gold;
        sinceAdded = 0f;
    }

    /// <summary>Adds a price to the running burst; false when the burst is over or the text belongs to another owner.</summary>
    public bool TryAdd(object owner, int gold)
    {
        if (!ReferenceEquals(owner, this.owner) || sinceAdded > JoinSeconds || !SceneObject.ActiveInHierarchy) return false;
        // Saturates: a long burst of large prices must not wrap round to a negative amount.
        total = (int)Math.Min(int.MaxValue, (long)total + gold);
        countFrom = shown;
        sinceAdded = 0f;
        // The clip starts over, so the text waits over the station, fully shown, while the burst lasts.
        animEarn?.Rebind();
        return true;
    }

    protected override void OnUpdate()
    {
        if (owner == null) return;
        sinceAdded += World.Time.DeltaTime;
        if (txtEarn == null) return;
        if (shown != total)
        {
            shown = sinceAdded >= CountSeconds ? total : ToolMgr.Lerp(countFrom, total, sinceAdded / CountSeconds);
            txtEarn.Text = Counted(shown);
        }
        float pop = 1f + PopScale * MathF.Max(0f, 1f - sinceAdded / PopSeconds);
        if (txtEarn.Transform.LocalScale.X != pop) txtEarn.Transform.LocalScale = new System.Numerics.Vector3(pop);
    }

    /// <summary>Makes every running total's "+N" now, at boot: a burst counts up through new totals in play, each one a text.</summary>
    public static void PrepareTexts()
    {
        for (int value = 0; value < countedTexts.Length; value++) countedTexts[value] ??= HEAD + NumberText.Of(value);
    }

    /// <summary>"+N" for a running total, each made once up to a few thousand, so counting a burst up makes no text.</summary>
    private static string Counted(int value)
    {
        if (value < 0 || value >= countedTexts.Length) return HEAD + NumberText.Of(value);
        return countedTexts[value] ??= HEAD + NumberText.Of(value);
    }

    private static string Shown(string num)
    {
        if (!shownTexts.TryGetValue(num, out var text))
        {
            text = HEAD + num;
            // Bounded: only the small numbers' texts are shared instances worth keeping.
            if (shownTexts.Count < 1024) shownTexts.Add(num, text);
        }
        return text;
    }

    public void ClearData()
    {
        owner = null;
        ObjectPool.Instance.Recycle(SceneObject, false);
    }

    public void AnimCallBack() => ClearData();

    private void OnAnimationEvent(string eventName)
    {
        if (eventName == nameof(AnimCallBack)) AnimCallBack();
    }
}
