using System.Collections;
using Sward.Engine.Rendering.Particles;
using Sward.Engine.Routines;
using Sward.Engine.Scenes;

namespace Sward.Game;

/// <summary>Sends its particle effect back to the pool once the system's duration and particle lifetime have passed.</summary>
public sealed class RecycleParticle : Component
{
    private ParticleSystem? ps;

    protected override void OnCreate() => ps = GetComponent<ParticleSystem>();

    protected override void OnEnable() => ps?.Stop();

    protected override void OnDisable() => ps?.Stop();

    public void Play()
    {
        if (ps == null) return;
        ps.Play();
        CoDelegator.StartRoutine(RecycleAfter(ps.Duration + ps.StartLifetime));
    }

    private IEnumerator RecycleAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        Recycle();
    }

    public void Recycle() => ObjectPool.Instance.Recycle(SceneObject, true);

    public void OnRecyclePaticle(object[] _objs) => Recycle();
}
