namespace Sward.Game.UI;

using Sward.Engine.Rendering.Animation;
using Sward.Engine.Scenes;

/// <summary>Relays the animation events of the animator on the same object to code, with the event's text.</summary>
public sealed class AnimCallBack : Component
{
    public Action<string>? CallBackEvent;

    private Animator? animator;

    protected override void OnCreate()
    {
        animator = GetComponent<Animator>();
        if (animator != null) animator.AnimationEvent += CallBack;
    }

    protected override void OnDestroyed()
    {
        if (animator != null) animator.AnimationEvent -= CallBack;
    }

    public void CallBack(string str) => CallBackEvent?.Invoke(str);
}
