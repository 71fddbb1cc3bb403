/*
 * LocalAnalytics writes these member names as status text, so renaming alters its output.
 */
namespace Sward.Game.Platform;

public enum ProgressionStatus
{
    Start,
    Complete,
    Fail,
}
