namespace Sward.Game.UI;

using Sward.Engine.Logging;
using Sward.Engine.Scenes;
using Sward.Game.Core;
using Sward.Game.Data;

/// <summary>
/// Makes each window on first use from its template "ui/Win_" + class name, opens and closes windows by class name,
/// closes windows by group and lends out dimming masks. A window is made once and never destroyed.
/// </summary>
public sealed class WindowMgr : Singleton<WindowMgr>
{
    private const string MaskTemplate = "WindowMask";

    /// <summary>Window by name; a name whose window could not be made stays mapped to null and is not tried again.</summary>
    public readonly Dictionary<string, BaseWindow?> allList = [];

    /// <summary>Names of the open windows in opening order.</summary>
    public readonly List<string> openList = [];

    /// <summary>Every mask ever made; free ones are lent again.</summary>
    public readonly List<MaskItemView> maskItemViewList = [];

    public void Init() { }

    public void Clear() { }

    public void OpenWindow<T>() where T : BaseWindow => OpenWindow(typeof(T).Name);

    /// <summary>Opens the named window, closing the others of its group first; an open window is left as it is.</summary>
    public void OpenWindow(string name)
    {
        var window = GetWindow(name);
        if (window == null)
        {
            Log.Error("open window fail window is null " + name);
            return;
        }
        if (window.hasOpen) return;
        int group = window.windowInfo.group;
        if (group != 0) CloseGroupWindow(group);
        openList.Add(name);
        window.Transform.SetAsLastSibling();
        window.DoOpen();
    }

    public void CloseWindow<T>() where T : BaseWindow => CloseWindow(typeof(T).Name);

    /// <summary>Closes the named window with its close animation; a window that is not open is left alone.</summary>
    public void CloseWindow(string winName)
    {
        var window = GetWindow(winName);
        if (window == null)
        {
            Log.Error("open window fail window is null " + winName);
            return;
        }
        if (!window.hasOpen) return;
        openList.Remove(winName);
        window.DoClose(true);
    }

    /// <summary>Closes every open window of <paramref name="group"/>, each through its own <see cref="BaseWindow.CloseWindow"/>.</summary>
    public void CloseGroupWindow(int group)
    {
        // Closing changes the open list, and a window's close steps may open or close others.
        var names = openList.ToArray();
        foreach (var name in names)
        {
            if (allList.TryGetValue(name, out var window) && window != null && window.windowInfo.group == group)
                window.CloseWindow();
        }
    }

    /// <summary>The window of that name, made (closed) on first request.</summary>
    public BaseWindow? GetWindow(string name)
    {
        if (allList.TryGetValue(name, out var window)) return window;
        window = InstantiateWin(name);
        allList[name] = window;
        return window;
    }

    /// <summary>Lends a free mask, or a new one, and places it directly behind the window.</summary>
    public MaskItemView? GetMaskView(Transform winTR)
    {
        var free = ViewReuse.FirstFreeOrAdd(maskItemViewList, winTR,
            static (view, _) => view.State == UIMaskState.None,
            static tr => LocalAssetMgr.Instance.Load_UITemplate(MaskTemplate) is { } template ? new MaskItemView(template.Instantiate(tr.Parent)) : null);
        free?.SetData(winTR);
        return free;
    }

    private static BaseWindow? InstantiateWin(string winName)
    {
        var template = LocalAssetMgr.Instance.Load_UI(winName);
        if (template == null)
        {
            Log.Error(string.Format("无法获得窗口{0}资源！", winName));
            return null;
        }
        // Templates are stored active, so the window's creation step runs inside this call, before it is hidden.
        var obj = template.Instantiate();
        obj.Name = "Win_" + winName;
        obj.SetActive(false);
        var window = obj.GetComponent<BaseWindow>();
        if (window == null)
        {
            Log.Error("预制上没有挂对应的脚本:" + winName);
            return null;
        }
        var root = UIRootTwoD.Instance;
        if (root == null) Log.Error("No UI root to put window " + winName + " on");
        else root.SortWindow(window.Transform, window.windowInfo.windowType);
        return window;
    }
}
