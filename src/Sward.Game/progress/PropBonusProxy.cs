namespace Sward.Game.Progress;

using System.Numerics;
using Sward.Engine.Scenes;
using Sward.Engine.Tweens;
using Sward.Engine.UI;
using Sward.Game.Core;

/// <summary>
/// The HUD's side panel of bonus buttons, one per prop. It waits off the right edge and slides in while the
/// character is on the bridge to the island. A window wider than the layout shows more than the layout's width, so
/// the hidden panel is also faded out and lets taps through; otherwise it would stay on screen, and usable, there.
/// </summary>
public sealed class PropBonusProxy
{
    private const float SlideTime = 0.35f;
    private const float PanelY = -344f;

    private readonly float showX = 274f;
    private readonly float hideX = 400f;
    private readonly SceneObject btnTemplate;
    private readonly Dictionary<PropType, PropBonusView> propViewDic = [];
    private readonly Subscriptions subscriptions = new();
    private TweenHandle moveTW;
    private readonly CanvasGroup group;
    private readonly Action onHidden;

    public PropBonusProxy(SceneObject itemGO)
    {
        ItemGO = itemGO;
        RT = itemGO.GetComponent<RectTransform>()!;
        btnTemplate = itemGO.Find("btnBonus")!;
        btnTemplate.SetActive(false);
        group = Util.AddMissingComponent<CanvasGroup>(itemGO);
        onHidden = OnHidden;
        RT.AnchoredPosition = new Vector2(hideX, PanelY);
        OnHidden();
        InitDic();
    }

    public SceneObject ItemGO { get; }

    public RectTransform RT { get; }

    public IReadOnlyDictionary<PropType, PropBonusView> PropViewDic => propViewDic;

    private void InitDic()
    {
        foreach (var info in PropMgr.Instance.PropDic.Values)
        {
            var view = new PropBonusView(SceneObject.Instantiate(btnTemplate, btnTemplate.Transform.Parent), info);
            propViewDic[info.Type] = view;
            view.Refresh();
        }
    }

    public void SetData()
    {
        foreach (var view in propViewDic.Values)
        {
            view.Refresh();
            view.RefreshTime();
        }
        subscriptions.Add(Messages.ShowPropBonus, OnShowPropBonus);
        subscriptions.Add(Messages.HidePropBonus, OnHidePropBonus);
        subscriptions.Add(Messages.PropBonusOver, OnPropChange);
        subscriptions.Add(Messages.PropBonusStart, OnPropChange);
        subscriptions.Add(Messages.PropBonusTimeChange, OnPropBonusTimeChange);
    }

    public void ClearData()
    {
        moveTW.Kill();
        RT.AnchoredPosition = new Vector2(hideX, PanelY);
        OnHidden();
        subscriptions.Clear();
    }

    private void OnShowPropBonus()
    {
        group.Alpha = 1f;
        group.BlocksRaycasts = true;
        SlideTo(showX);
    }

    private void OnHidePropBonus() => SlideTo(hideX).OnComplete(onHidden);

    /// <summary>
    /// Stops the earlier slide so that two tweens do not move the panel at once, and returns the
    /// new handle so a hide can attach its completion.
    /// </summary>
    private TweenHandle SlideTo(float x)
    {
        moveTW.Kill();
        moveTW = Tween.MoveAnchored(RT, new Vector2(x, RT.AnchoredPosition.Y), SlideTime);
        return moveTW;
    }

    private void OnHidden()
    {
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
    }

    private void OnPropChange(PropInfo info)
    {
        if (info != null && propViewDic.TryGetValue(info.Type, out var view)) view.Refresh();
    }

    private void OnPropBonusTimeChange(PropInfo info, float _)
    {
        if (info != null && propViewDic.TryGetValue(info.Type, out var view)) view.RefreshTime();
    }
}
