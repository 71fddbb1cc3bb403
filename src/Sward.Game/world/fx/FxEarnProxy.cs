using System.Globalization;
using System.Numerics;
using Sward.Engine.Rendering;
using Sward.Engine.Rendering.Animation;
using Sward.Engine.Scenes;
using Sward.Engine.Tweens;

namespace Sward.Game;

/// <summary>The "+N" that floats up over a sell point and goes back to the pool when its animation ends.</summary>
public sealed class FxEarnProxy : Component
{
    public const string EndEvent = "AnimCallBack";
    private const float RiseHeight = 1.6f;
    private const float RiseSeconds = 0.8f;

    [NotCopied] public Animator? animEarn;
    [NotCopied] public Text3D? txtEarn;

    protected override void OnCreate()
    {
        animEarn = SceneObject.GetComponentInChildren<Animator>(includeInactive: true);
        txtEarn = SceneObject.GetComponentInChildren<Text3D>(includeInactive: true);
        if (animEarn != null) animEarn.AnimationEvent += OnAnimationEvent;
    }

    public void SetData(string num)
    {
        animEarn?.Rebind();
        if (txtEarn != null) txtEarn.Text = "+" + num;
        SceneObject.SetActive(true);
        if (txtEarn != null)
        {
            txtEarn.Transform.LocalPosition = Vector3.Zero;
            Tween.LocalMove(txtEarn.Transform, new Vector3(0f, RiseHeight, 0f), RiseSeconds);
        }
    }

    public void SetData(int num) => SetData(num.ToString(CultureInfo.InvariantCulture));

    private void OnAnimationEvent(string name)
    {
        if (name == EndEvent) AnimCallBack();
    }

    public void AnimCallBack() => ClearData();

    public void ClearData() => ObjectPool.Instance.Recycle(SceneObject, true);
}
