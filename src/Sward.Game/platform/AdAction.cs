namespace Sward.Game.Platform;

/// <summary>The step of an ad's life an analytics ad event reports.</summary>
public enum AdAction
{
    Undefined,
    Clicked,
    Show,
    FailedShow,
    RewardReceived,
    Request,
    Loaded,
}
