namespace Sward.Game.Data;

using System.Collections;
using Sward.Engine.Core;
using Sward.Engine.Rendering.Particles;
using Sward.Engine.Routines;
using Sward.Engine.Scenes;
using Sward.Game.Core;

/// <summary>
/// Sends its particle effect back to the pool once the system's duration and particle lifetime have passed. Each
/// play has its own timer, ended when the effect goes back early, so a timer from an earlier play never sends back
/// the effect while it is playing again.
/// </summary>
public sealed class RecycleParticle : Component
{
    private ParticleSystem? ps;
    private RoutineHandle? recycleTimer;

    protected override void OnCreate() => ps = GetComponent<ParticleSystem>();

    protected override void OnEnable() => ps?.Stop();

    protected override void OnDisable() => ps?.Stop();

    public void Play()
    {
        if (ps == null) return;
        World.Routines.Stop(recycleTimer);
        ps.Play();
        recycleTimer = CoDelegator.StartRoutine(RecycleAfter(ps.Duration + ps.StartLifetime));
    }

    private IEnumerator RecycleAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        recycleTimer = null;
        Recycle();
    }

    /// <summary>Back to the pool, once: an effect already there (inactive) is left alone, so no second caller can hand it out twice.</summary>
    public void Recycle()
    {
        World.Routines.Stop(recycleTimer);
        recycleTimer = null;
        if (!SceneObject.ActiveSelf) return;
        ObjectPool.Instance.Recycle(SceneObject, true);
    }

    public void OnRecyclePaticle(object[] _objs) => Recycle();
}
