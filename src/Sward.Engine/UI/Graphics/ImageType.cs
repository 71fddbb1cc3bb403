namespace Sward.Engine.UI;

public enum ImageType
{
    /// <summary>The whole sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Corners kept at their size by the sprite's border, edges and middle stretched.</summary>
    Sliced,

    /// <summary>Only <see cref="Image.FillAmount"/> of the sprite shown, by <see cref="Image.FillMethod"/>.</summary>
    Filled,
}
