namespace Sward.Engine.UI;

/// <summary>Something whose transparency can be faded: images, texts and canvas groups.</summary>
public interface IFadable
{
    /// <summary>Opacity from 0 (invisible) to 1 (opaque).</summary>
    float Alpha { get; set; }
}
