namespace Sward.Game;

/// <summary>The window of the loading state; it shows only its template's content.</summary>
public sealed class LoadingWindow : BaseWindowWrapper<LoadingWindow>
{
    protected override void InitMsg() => Send.RegisterMsg(SendType.LoadingProgress, OnLoadingProgress);

    protected override void ClearMsg() => Send.UnregisterMsg(SendType.LoadingProgress, OnLoadingProgress);

    // Loading is synchronous, so there is no progress to show beyond the template's own animation.
    private void OnLoadingProgress(object[] _objs) { }
}
