using Sward.Engine.Scenes;

namespace Sward.Engine.Assets;

/// <summary>A scene-object template: a prototype tree built once by code and copied on every instantiation.</summary>
public sealed class Template(string name, SceneObject prototype)
{
    public string Name { get; } = name;

    /// <summary>The detached tree that copies are made from; never placed in a scene.</summary>
    public SceneObject Prototype { get; } = prototype;

    public SceneObject Instantiate(Transform? parent = null) => SceneObject.Instantiate(Prototype, parent);
}
