namespace Sward.Game.Data;

/// <summary>Pooled particle effects; each value but None names a template in the "Particles" folder.</summary>
public enum ParticleType
{
    None = 0,
    FX_UP = 1,
}
