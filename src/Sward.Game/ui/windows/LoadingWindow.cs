namespace Sward.Game.UI;

using Sward.Game.Core;
using Sward.Game.Progress;

/// <summary>The window of the loading state; it shows only its template's content.</summary>
public sealed class LoadingWindow : BaseWindowWrapper<LoadingWindow>
{
    /// <summary>
    /// Windows slow to make (the map builds an entry per level) or opened in the middle of mowing (the prop window
    /// over a pickup), made closed as loading ends, once the managers they read are up, so opening them in play only
    /// shows them.
    /// </summary>
    private static readonly string[] madeWhileLoading = [nameof(MapWindow), nameof(PropWindow)];

    protected override void InitMsg() => subscriptions.Add(Messages.LoadingProgress, OnLoadingProgress);

    protected override void ClearMsg() => subscriptions.Clear();

    protected override void OnPreClose()
    {
        foreach (string name in madeWhileLoading) WindowMgr.Instance.GetWindow(name);
    }

    // Loading is synchronous, so there is no progress to show beyond the template's own animation.
    private void OnLoadingProgress(float _) { }
}
