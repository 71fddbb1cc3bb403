namespace Sward.Engine.Rendering.Animation;

/// <summary>A trigger or boolean parameter of an <see cref="AnimatorController"/>.</summary>
public sealed class AnimatorParameter
{
    internal AnimatorParameter(string name, bool isTrigger, bool defaultValue, int index)
    {
        Name = name;
        IsTrigger = isTrigger;
        DefaultValue = defaultValue;
        Index = index;
    }

    public string Name { get; }

    /// <summary>A trigger stays set until a transition consumes it or it is reset; otherwise a boolean.</summary>
    public bool IsTrigger { get; }

    public bool DefaultValue { get; }

    internal int Index { get; }
}
