namespace Sward.Game.UI;

using Sward.Game.Core;

/// <summary>Gives a window class a typed accessor to its single window; a window class <c>W</c> derives from <c>BaseWindowWrapper&lt;W&gt;</c>.</summary>
public abstract class BaseWindowWrapper<T> : BaseWindow where T : BaseWindowWrapper<T>
{
    protected static T? instance_;

    static BaseWindowWrapper() => SingletonRegistry.Register(static () => instance_ = null);

    /// <summary>The window, made on first request without opening it; null when it cannot be made.</summary>
    public static T? Instance
    {
        get
        {
            if (!Exists(instance_)) instance_ = WindowMgr.Instance.GetWindow(typeof(T).Name) as T;
            return instance_;
        }
    }
}
