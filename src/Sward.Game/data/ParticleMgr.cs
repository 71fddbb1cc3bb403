namespace Sward.Game.Data;

using System.Numerics;
using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.Core;

/// <summary>Plays pooled particle effects that return to the pool when they have finished.</summary>
public sealed class ParticleMgr : Singleton<ParticleMgr>
{
    private const string ParticlePath = "Particles";

    public void Init() { }

    /// <summary>The effect under <paramref name="parent"/> at local position <paramref name="spawnPos"/>.</summary>
    public SceneObject? CreateParticle(ParticleType type, Transform parent, Vector3 spawnPos)
    {
        var effect = Take(type, parent);
        if (effect == null) return null;
        effect.Transform.LocalPosition = spawnPos;
        return Play(effect);
    }

    /// <summary>The effect under the pool root at world position <paramref name="spawnPos"/>.</summary>
    public SceneObject? CreateParticle(ParticleType type, Vector3 spawnPos)
    {
        var effect = Take(type, null);
        if (effect == null) return null;
        effect.Transform.Position = spawnPos;
        return Play(effect);
    }

    /// <summary>The effect under a UI rectangle at anchored position <paramref name="spawnPos"/>.</summary>
    public SceneObject? CreateParticle(ParticleType type, Vector2 spawnPos, RectTransform parent)
    {
        var effect = Take(type, parent.Transform);
        if (effect == null) return null;
        var rect = effect.GetComponent<RectTransform>();
        if (rect != null) rect.AnchoredPosition = spawnPos;
        else effect.Transform.LocalPosition = new Vector3(spawnPos, 0f);
        return Play(effect);
    }

    private static SceneObject? Take(ParticleType type, Transform? parent) =>
        type == ParticleType.None ? null : ObjectPool.Instance.GetGO(ParticlePath, type.ToString(), parent, false);

    private static SceneObject Play(SceneObject effect)
    {
        Util.AddMissingComponent<RecycleParticle>(effect).Play();
        return effect;
    }
}
