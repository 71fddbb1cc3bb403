namespace Sward.Game.Meta;

using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.UI;

/// <summary>A button that opens the sign-in calendar or the shop; the start-up never opens them, so menus carry these.</summary>
public sealed class MetaWindowButton : Component
{
    public enum Target
    {
        Sign,
        Shop,
    }

    public Target target;

    protected override void OnCreate() => GetComponent<Button>()?.OnClick.Add(Open);

    private void Open()
    {
        if (target == Target.Sign) WindowMgr.Instance.OpenWindow<SignWindow>();
        else WindowMgr.Instance.OpenWindow<ShopWindow>();
    }
}
