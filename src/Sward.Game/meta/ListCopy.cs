namespace Sward.Game.Meta;

using Sward.Engine.Scenes;

/// <summary>Copies of a list entry template, named by their place so each entry can be told apart and found by path.</summary>
public static class ListCopy
{
    /// <summary>A copy of <paramref name="template"/> under <paramref name="parent"/>, named the template's name and index + 1 ("itemShop1").</summary>
    public static SceneObject Of(SceneObject template, Transform? parent, int index)
    {
        var copy = SceneObject.Instantiate(template, parent);
        copy.Name = template.Name + (index + 1);
        return copy;
    }
}
