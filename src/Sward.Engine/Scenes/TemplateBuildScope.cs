namespace Sward.Engine.Scenes;

/// <summary>While open, new scene objects are made detached: the prototype tree of a template, outside every scene.</summary>
public readonly struct TemplateBuildScope : IDisposable
{
    [ThreadStatic] private static int depth;

    public static bool IsBuilding => depth > 0;

    public static TemplateBuildScope Open()
    {
        depth++;
        return default;
    }

    public void Dispose() => depth--;
}
