namespace Sward.Game.Meta;

/// <summary>Where a skin stands. Numbered unlike <see cref="PetState"/>: here the skin not owned is 0.</summary>
public enum SkinState
{
    Lock = 0,
    Unlock = 1,
    Use = 2,
}
