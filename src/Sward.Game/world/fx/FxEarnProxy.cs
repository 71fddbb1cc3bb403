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
        if (txtEarn != null) txtEarn.Text = HEAD + num;
        SceneObject.SetActive(true);
    }

    public void ClearData() => ObjectPool.Instance.Recycle(SceneObject, false);

    public void AnimCallBack() => ClearData();

    private void OnAnimationEvent(string eventName)
    {
        if (eventName == nameof(AnimCallBack)) AnimCallBack();
    }
}
