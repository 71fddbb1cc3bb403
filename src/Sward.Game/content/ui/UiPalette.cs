/*
 * Holds the shared colours that the UI builders, such as UiParts and WindowMask, pass to images
 * and texts, so a change here reaches each element built with that entry.
 */
namespace Sward.Game.Content;

using Sward.Engine;

/// <summary>The warm colours of the game's windows.</summary>
internal static class UiPalette
{
    public static readonly Color PanelBody = Color.FromBytes(0xFF, 0xF4, 0xE0);
    /// <summary>
    /// MetaMenu keeps its own copy of this orange for the sign-in button, so changing it here
    /// leaves that button as it is.
    /// </summary>
    public static readonly Color PanelHeader = Color.FromBytes(0xFF, 0x9A, 0x3C);
    public static readonly Color TextDark = Color.FromBytes(0x5A, 0x3B, 0x1E);
    public static readonly Color TextLight = Color.White;
    public static readonly Color ButtonGreen = Color.FromBytes(0x6C, 0xC2, 0x4A);
    public static readonly Color ButtonBlue = Color.FromBytes(0x3F, 0x9B, 0xE8);
    /// <summary>
    /// Black at alpha 0.6 lets 40% of what lies behind through: a brightness of 1.0 shows as 0.4.
    /// </summary>
    public static readonly Color MaskDim = new(0f, 0f, 0f, 0.6f);
    public static readonly Color TipBack = new(0.08f, 0.06f, 0.05f, 0.78f);
    public static readonly Color LoadingTop = Color.FromBytes(0xFF, 0x8A, 0x3D);
    public static readonly Color LoadingBottom = Color.FromBytes(0xFF, 0xD0, 0x6E);
    public static readonly Color BarBack = new(0.35f, 0.2f, 0.08f, 0.35f);
    public static readonly Color BarFill = Color.FromBytes(0xFF, 0xF1, 0x8C);
    public static readonly Color HudBack = new(0.16f, 0.1f, 0.06f, 0.55f);
    public static readonly Color LevelFill = Color.FromBytes(0x8D, 0xD6, 0x4C);
    public static readonly Color CapacityFill = Color.FromBytes(0xFF, 0xC2, 0x2E);
    public static readonly Color FullShine = new(1f, 0.95f, 0.6f, 0.7f);
}
