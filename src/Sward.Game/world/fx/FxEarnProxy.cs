using Sward.Engine.Rendering;
using Sward.Engine.Rendering.Animation;
using Sward.Engine.Scenes;

namespace Sward.Game;

/// <summary>The "+N" that floats up over a sell station; its animation's closing event sends it back to the pool.</summary>
public sealed class FxEarnProxy : Component
{
    public const string HEAD = "+";

    public Animator? animEarn;
    public Text3D? txtEarn;

    private readonly Action<string> onAnimationEvent;
    // "+N" per number text seen, so a sale's repeated prices build no text.
    private static readonly Dictionary<string, string> shownTexts = [];

    public FxEarnProxy() => onAnimationEvent = OnAnimationEvent;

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
        animEarn?.Rebind();
        if (txtEarn != null) txtEarn.Text = Shown(num);
        SceneObject.SetActive(true);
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

    public void ClearData() => ObjectPool.Instance.Recycle(SceneObject, false);

    public void AnimCallBack() => ClearData();

    private void OnAnimationEvent(string eventName)
    {
        if (eventName == nameof(AnimCallBack)) AnimCallBack();
    }
}
