/*
 * Tells whether a progression event marks a beginning or an ending.
 */
namespace Sward.Engine.Platform.Analytics;

public enum ProgressionStatus
{
    Start,
    Complete,
    Fail,
}
