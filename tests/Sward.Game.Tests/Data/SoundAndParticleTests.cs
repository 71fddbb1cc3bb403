/*
 * Exercises SoundMgr and the pooled particle effects, with silent audio recording the plays and
 * Host.RunFor moving time on. Sound tests get their manager from StartSoundManager. Effect tests
 * must call StartEffects first, because ParticleMgr takes its objects from the pool prepared
 * there. They follow an effect from creation to its return and the next request, including returns
 * that come early, twice or after destruction.
 */
namespace Sward.Game.Tests.Data;

using System.Numerics;
using Sward.Engine.Assets;
using Sward.Engine.Core;
using Sward.Engine.Rendering.Particles;
using Sward.Engine.Scenes;
using Sward.Game.Content;
using Sward.Game.Core;
using Sward.Game.Data;

public sealed class SoundAndParticleTests() : GameTestBase(new AssetStore(Path.Combine(AppContext.BaseDirectory, "assets")))
{
    /// <summary>
    /// Steps one frame after adding the component, so tests get a manager that has been through a
    /// frame.
    /// </summary>
    private SoundMgr StartSoundManager()
    {
        var manager = new SceneObject("Launch").AddComponent<SoundMgr>();
        Host.Step();
        return manager;
    }

    /// <summary>
    /// Counts plays that reached the audio device, so a request dropped by the rate limit adds
    /// nothing.
    /// </summary>
    private int Plays(string clip) => Host.SilentAudio.History.Count(p => p.ClipName == clip);

    /// <summary>The pool and its coroutine runner with the up effect; a short run plays 1 s and its particles live 0.5 s.</summary>
    private void StartEffects(bool shortRun)
    {
        // The shorter times are set on the template, so the effects made from it run with them
        // too.
        World.Assets.RegisterTemplate(FX_UP.Path, () =>
        {
            var root = FX_UP.Build();
            if (shortRun)
            {
                var ps = root.GetComponent<ParticleSystem>()!;
                ps.Duration = 1f;
                ps.StartLifetime = 0.5f;
            }
            return root;
        });
        new SceneObject("Launch").AddComponent<CoDelegator>();
        ObjectPool.Instance.Init();
    }

    [Fact]
    public void SameSoundWithinATenthOfASecondPlaysOnceAndOtherNamesStillPlay()
    {
        var sound = StartSoundManager();
        sound.PlaySound("coin");
        sound.PlaySound("coin");
        sound.PlaySound("cut");
        Assert.Equal(1, Plays("coin"));
        Assert.Equal(1, Plays("cut"));

        // The limit is kept per name and ends after 0.1 s, so this third request for coin becomes
        // its second play.
        Host.RunFor(0.1f);
        sound.PlaySound("coin");
        Assert.Equal(2, Plays("coin"));
    }

    [Fact]
    public void MissingClipIsLoggedAndRateLimitedToo()
    {
        var sound = StartSoundManager();
        sound.PlaySound("nothing");
        sound.PlaySound("nothing");
        // A failed load uses up the window as well, so the second call logs nothing.
        Assert.Equal(1, Captured.Count("Failed Load_Music from Sound/nothing"));
    }

    [Fact]
    public void MusicLoopsOnItsChannelAndVolumeCloses()
    {
        var sound = StartSoundManager();
        sound.PlayMusic("music");
        Assert.Equal(20f, sound.GetMusicLength(), 0.1f);
        Assert.Equal(1, Host.SilentAudio.CountPlaying("music"));

        // The flag closes the channel: true gives volume 0 whatever number is passed, and false
        // applies the number.
        sound.SetMusicVol(0.8f, true);
        Assert.Equal(0f, Host.SilentAudio.VolumeOf("music"));
        sound.SetMusicVol(0.8f, false);
        Assert.Equal(0.8f, Host.SilentAudio.VolumeOf("music"), 1e-4f);
        Assert.NotNull(sound.SceneObject.Find("musicBg"));
        Assert.NotNull(sound.SceneObject.Find("soundGo"));
    }

    [Fact]
    public void EffectGoesBackToThePoolAfterDurationPlusLifetimeAndIsReused()
    {
        StartEffects(shortRun: true);

        var first = ParticleMgr.Instance.CreateParticle(ParticleType.FX_UP, new Vector3(1, 0, 2))!;
        Assert.Equal("FX_UP(Clone)", first.Name);
        Assert.True(first.GetComponent<ParticleSystem>()!.IsPlaying);

        // The return is due at 1 + 0.5 = 1.5 s. At 1.45 s the effect is still out, and the next
        // 0.1 s brings the total to 1.55 s.
        Host.RunFor(1.45f);
        Assert.True(first.ActiveSelf);
        Host.RunFor(0.1f);
        Assert.False(first.ActiveSelf);
        Assert.Same(ObjectPool.Instance.PoolTrans, first.Transform.Parent);

        var second = ParticleMgr.Instance.CreateParticle(ParticleType.FX_UP, new Vector3(0, 0, 0));
        Assert.Same(first, second);
        Assert.Null(ParticleMgr.Instance.CreateParticle(ParticleType.None, Vector3.Zero));
    }

    [Fact]
    public void AnEffectDestroyedWithItsParentBeforeItEndsIsNotPutBackUnderThePool()
    {
        StartEffects(shortRun: false);
        var machine = new SceneObject("Machine");
        // As a child of the machine, the effect is destroyed with it while its timed return is
        // still pending.
        var doomed = ParticleMgr.Instance.CreateParticle(ParticleType.FX_UP, machine.Transform, Vector3.Zero)!;

        SceneObject.Destroy(machine);
        Host.RunFor(2f);

        Assert.True(doomed.IsDestroyed);
        // The pool must neither hold the destroyed object nor hand it out again.
        Assert.Equal(0, ObjectPool.Instance.PoolTrans!.ChildCount);
        Assert.NotSame(doomed, ParticleMgr.Instance.CreateParticle(ParticleType.FX_UP, Vector3.Zero));
    }

    [Fact]
    public void AnEffectSentBackEarlyAndPlayedAgainKeepsPlayingItsWholeNewRun()
    {
        StartEffects(shortRun: true);

        var first = ParticleMgr.Instance.CreateParticle(ParticleType.FX_UP, Vector3.Zero)!;
        Host.RunFor(1f);
        first.GetComponent<RecycleParticle>()!.Recycle();     // sent back early, e.g. its level went away
        var again = ParticleMgr.Instance.CreateParticle(ParticleType.FX_UP, Vector3.Zero)!;
        Assert.Same(first, again);

        // This is 1.7 s after the first play, past its 1.5 s, but only 0.7 s into the second. The
        // same object serves both plays, so a leftover timer would cut the new one short.
        Host.RunFor(0.7f);                                  // the first play's timer would have fired here
        Assert.True(again.ActiveSelf);
        Host.RunFor(0.9f);                                  // the second play's own 1.5 s are over
        Assert.False(again.ActiveSelf);
    }

    [Fact]
    public void AnEffectSentBackTwiceIsHandedOutOnlyOnce()
    {
        StartEffects(shortRun: false);
        var effect = ParticleMgr.Instance.CreateParticle(ParticleType.FX_UP, Vector3.Zero)!;

        // If both returns were stored, the pool would hold one object twice and give it to two
        // callers.
        effect.GetComponent<RecycleParticle>()!.Recycle();
        effect.GetComponent<RecycleParticle>()!.Recycle();

        var a = ParticleMgr.Instance.CreateParticle(ParticleType.FX_UP, Vector3.Zero);
        var b = ParticleMgr.Instance.CreateParticle(ParticleType.FX_UP, Vector3.Zero);
        Assert.NotSame(a, b);
    }
}
