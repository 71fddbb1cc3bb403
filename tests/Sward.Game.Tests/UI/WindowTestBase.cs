namespace Sward.Game.Tests.UI;

using System.Numerics;
using Sward.Engine.Assets;
using Sward.Engine.Core;
using Sward.Engine.UI;
using Sward.Game.Content;
using Sward.Game.UI;

/// <summary>A world with the shipped sprites, the UI templates and the UI root, plus fixture windows registered by the test.</summary>
public abstract class WindowTestBase : GameTestBase
{
    protected WindowTestBase() : base(new AssetStore(Path.Combine(AppContext.BaseDirectory, "assets")))
    {
        UiTemplates.Register(World.Assets);
        World.Assets.Load<Template>(UiTemplates.UIRootPath)!.Instantiate();
        ProbeJournal.Clear();
    }

    protected static UIRootTwoD Root => UIRootTwoD.Instance!;

    protected static WindowMgr Windows => WindowMgr.Instance;

    /// <summary>A screen point where no fixture panel lies: near the bottom left corner.</summary>
    protected static readonly Vector2 EmptyPoint = new(40f, 40f);

    /// <summary>
    /// Registers "ui/Win_" + the class name: a full-window root with the settings and the window component, and a
    /// 300 x 300 panel "Root/imgBG" in the middle of the screen.
    /// </summary>
    protected static void RegisterWindow<T>(Action<WindowInfo>? settings = null, bool withComponent = true) where T : BaseWindow, new()
    {
        World.Assets.RegisterTemplate("ui/Win_" + typeof(T).Name, () =>
        {
            var win = UiParts.Stretch("Win_" + typeof(T).Name, null);
            var info = win.SceneObject.AddComponent<WindowInfo>();
            settings?.Invoke(info);
            if (withComponent) win.SceneObject.AddComponent<T>();
            var root = UiParts.Stretch("Root", win.Transform);
            UiParts.AddImage(UiParts.Centred("imgBG", root.Transform, new Vector2(300f, 300f)), Sward.Engine.Color.White);
            return win.SceneObject;
        });
    }

    protected static T Window<T>() where T : BaseWindowWrapper<T> => BaseWindowWrapper<T>.Instance!;

    /// <summary>The canvas a window sits on, from its parent.</summary>
    protected static Canvas? CanvasOf(BaseWindow window) => window.Transform.Parent?.SceneObject.GetComponent<Canvas>();

    protected static List<MaskItemView> ActiveMasks() =>
        Windows.maskItemViewList.Where(m => m.ItemGO.ActiveSelf).ToList();
}
