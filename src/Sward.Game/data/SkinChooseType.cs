namespace Sward.Game.Data;

/// <summary>What a skin dresses.</summary>
public enum SkinChooseType
{
    GrassCutter = 0,
    Mower = 1,
    Flag = 2,
}
