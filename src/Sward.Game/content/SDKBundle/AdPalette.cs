/*
 * Gives the ad card and the banner window the colours they read while their templates are built.
 * Text colours are chosen against the surface they lie on, so a pair such as Badge and BadgeText
 * has to change together.
 */
namespace Sward.Game.Content;

using Sward.Engine;

/// <summary>Colours of the simulated ads: cool blues, so an ad never passes for one of the game's warm windows.</summary>
internal static class AdPalette
{
    /// <summary>
    /// An alpha of 0.94 lets the game show through only faintly behind the card.
    /// </summary>
    public static readonly Color Backdrop = new(0.04f, 0.06f, 0.12f, 0.94f);
    public static readonly Color Card = Color.FromBytes(0xF2, 0xF6, 0xFF);
    public static readonly Color Badge = Color.FromBytes(0xFF, 0xD2, 0x3F);
    public static readonly Color BadgeText = Color.FromBytes(0x2A, 0x22, 0x08);
    public static readonly Color Art = Color.FromBytes(0x3D, 0x7B, 0xE0);
    public static readonly Color ArtText = Color.White;
    public static readonly Color Title = Color.FromBytes(0x1B, 0x2A, 0x4A);
    public static readonly Color Hint = Color.FromBytes(0x4A, 0x5A, 0x78);
    public static readonly Color Timer = Color.FromBytes(0x1B, 0x2A, 0x4A);
    public static readonly Color Close = Color.FromBytes(0x3D, 0x7B, 0xE0);
    public static readonly Color Skip = Color.FromBytes(0x8A, 0x94, 0xA8);
    public static readonly Color Strip = Color.FromBytes(0x1B, 0x2A, 0x4A);
}
