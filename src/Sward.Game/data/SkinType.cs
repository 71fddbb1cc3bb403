namespace Sward.Game.Data;

/// <summary>Kind of a skin.</summary>
public enum SkinType
{
    Skin = 0,
    Color = 1,
}
