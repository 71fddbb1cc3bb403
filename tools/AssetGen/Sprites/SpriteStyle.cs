using Sward.AssetGen.Imaging;

namespace Sward.AssetGen.Sprites;

/// <summary>Finishing touches shared by the coloured sprites.</summary>
public static class SpriteStyle
{
    public const float OutlineWidth = 4f;

    /// <summary>A soft warm shadow a few pixels below, so the art lifts off the panel behind it.</summary>
    public static Canvas Shadowed(Canvas art) => DropShadow.Under(art, Palette.Ink.WithAlpha(0.3f), offsetY: 4, blurRadius: 2);

    /// <summary>Fills with a darker rim of the same hue, the cartoon look of the game's art.</summary>
    public static void Part(Canvas canvas, Shape shape, Color fill, float outline = OutlineWidth) =>
        canvas.FillOutlined(shape, fill, Palette.OutlineOf(fill), outline);

    /// <summary>A fill lit from above: lighter at <paramref name="top"/>, darker at <paramref name="bottom"/>.</summary>
    public static Paint TopLit(Color fill, float top, float bottom) =>
        Paint.Vertical(fill.Lighter(0.25f), fill.Darker(0.08f), top, bottom);
}
