namespace Sward.Game.Meta;

/// <summary>A task goes from <see cref="Doing"/> to <see cref="Complete"/> once and never back.</summary>
public enum TaskState
{
    Doing = 0,
    Complete = 1,
}
