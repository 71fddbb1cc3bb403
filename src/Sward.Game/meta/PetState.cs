namespace Sward.Game.Meta;

/// <summary>Where a pet stands. Numbered unlike <see cref="SkinState"/>: here the owned pet not in use is 0.</summary>
public enum PetState
{
    Unlock = 0,
    Lock = 1,
    Use = 2,
}
