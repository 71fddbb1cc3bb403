namespace Sward.Engine.Tweens;

/// <summary>Anything with a transparency that a fade tween can drive: images, texts, group transparency.</summary>
public interface IFadable
{
    /// <summary>0 is invisible, 1 is opaque.</summary>
    float Alpha { get; set; }
}
