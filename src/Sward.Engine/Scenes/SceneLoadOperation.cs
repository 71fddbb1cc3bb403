namespace Sward.Engine.Scenes;

/// <summary>Progress of a scene load, 0 to 1.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(bool succeeded)
    {
        Succeeded = succeeded;
        Progress = 1f;
    }

    public float Progress { get; }

    public bool IsDone => Progress >= 1f;

    public bool Succeeded { get; }
}
