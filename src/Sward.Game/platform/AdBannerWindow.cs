namespace Sward.Game.Platform;

using Sward.Engine.UI;
using Sward.Game.Core;
using Sward.Game.UI;

/// <summary>The strip of a simulated banner along the bottom of the screen; only the strip catches taps.</summary>
public sealed class AdBannerWindow : BaseWindowWrapper<AdBannerWindow>
{
    public Button btnBanner = null!;

    private SimulatedAd? ad;

    internal static void Show(SimulatedAd ad)
    {
        WindowMgr.Instance.OpenWindow<AdBannerWindow>();
        if (Instance != null) Instance.ad = ad;
    }

    internal static void Hide() => WindowMgr.Instance.CloseWindow<AdBannerWindow>();

    protected override void InitCtrl()
    {
        btnBanner = Util.GetChildControl<Button>(SceneObject, "Root/btnBanner")!;
        btnBanner.OnClick.Add(Tapped);
    }

    protected override void OnClose()
    {
        ad = null;
        base.OnClose();
    }

    private void Tapped() => ad?.Tap();
}
