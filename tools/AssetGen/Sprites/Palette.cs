using Sward.AssetGen.Imaging;

namespace Sward.AssetGen.Sprites;

/// <summary>The game's warm, saturated colours, shared so every pack looks like one game.</summary>
public static class Palette
{
    public static readonly Color GoldLight = Color.Hex("#FFE36E");
    public static readonly Color Gold = Color.Hex("#FFC22E");
    public static readonly Color GoldDark = Color.Hex("#E08A12");
    public static readonly Color GoldRim = Color.Hex("#B5650F");

    public static readonly Color Red = Color.Hex("#F2544B");
    public static readonly Color RedLight = Color.Hex("#FF7A66");
    public static readonly Color RedDark = Color.Hex("#B8322C");

    public static readonly Color Green = Color.Hex("#62C04A");
    public static readonly Color GreenLight = Color.Hex("#A4E36A");
    public static readonly Color GreenDark = Color.Hex("#3A8A30");

    public static readonly Color Blue = Color.Hex("#4AA6F0");
    public static readonly Color BlueLight = Color.Hex("#8FD2FA");
    public static readonly Color BlueDark = Color.Hex("#2C6DB5");

    public static readonly Color Purple = Color.Hex("#9763F0");
    public static readonly Color PurpleLight = Color.Hex("#B58CFF");
    public static readonly Color PurpleDark = Color.Hex("#5C36B3");

    public static readonly Color Wicker = Color.Hex("#DDA45E");
    public static readonly Color Brown = Color.Hex("#A8693A");
    public static readonly Color BrownDark = Color.Hex("#6E4222");

    public static readonly Color Pink = Color.Hex("#FF8FAB");
    public static readonly Color Cream = Color.Hex("#FFF4DE");
    public static readonly Color Silver = Color.Hex("#D3DAE3");
    public static readonly Color Charcoal = Color.Hex("#34323C");

    /// <summary>Warm near-black for shadows and pupils; pure black looks dead next to this palette.</summary>
    public static readonly Color Ink = Color.Hex("#3A2A26");

    /// <summary>Stroke colour for a part: a darker shade of its own fill.</summary>
    public static Color OutlineOf(Color fill) => fill.Darker(0.4f);
}
