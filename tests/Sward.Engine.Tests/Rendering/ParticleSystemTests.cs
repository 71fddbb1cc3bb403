/*
 * Runs particle systems frame by frame in a headless host and checks when they emit, how long they
 * live and where their particles go. MakeSystem configures each system while its object is
 * inactive, and activating the object then starts play unless PlayOnEnable is off. The tests move
 * time with RunFor, Step or StepFrames and read the state afterwards. Three states must be kept
 * apart: IsEmitting ends with the cycle, IsPlaying lasts until the last particle of a finished
 * cycle dies but ends at once on Stop, and IsAlive holds while particles remain.
 */
using System.Numerics;
using Sward.Engine.Hosting;
using Sward.Engine.Rendering.Particles;
using Sward.Engine.Scenes;
using EngineWorld = Sward.Engine.Core.World;

namespace Sward.Engine.Tests.Rendering;

public sealed class ParticleSystemTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The object is inactive while configure runs, because enabling is what starts the system.
    /// Were it active from the start, play would begin with default settings, and PlayOnEnable =
    /// false would come too late.
    /// </summary>
    private static ParticleSystem MakeSystem(Action<ParticleSystem> configure)
    {
        var obj = new SceneObject("Effect");
        obj.SetActive(false);
        var system = obj.AddComponent<ParticleSystem>();
        configure(system);
        obj.SetActive(true);
        return system;
    }

    [Fact]
    public void A_one_second_system_with_half_second_particles_is_alive_until_one_and_a_half_seconds()
    {
        var system = MakeSystem(s =>
        {
            s.Duration = 1f;
            s.StartLifetime = 0.5f;
            s.EmissionRate = 20f;
        });

        host.RunFor(0.5f);
        Assert.True(system.IsEmitting);
        // At 1.1 s the one-second cycle is over, but particles born near its end live on, so the
        // system still counts as playing.
        host.RunFor(0.6f);
        Assert.False(system.IsEmitting);
        Assert.True(system.IsPlaying);
        host.RunFor(0.3f);
        Assert.True(system.IsAlive);
        Assert.True(system.ParticleCount > 0);

        // The last births come at about 1 s and expire at about 1.5 s. The extra frame carries the
        // clock past that moment in spite of rounding.
        host.RunFor(0.1f + 1f / 60f);
        Assert.False(system.IsAlive);
        Assert.False(system.IsPlaying);
        Assert.Equal(0, system.ParticleCount);
    }

    // Simulated time is scaled time times the play speed, so the 1.5 s life shrinks or stretches with both.
    [Theory]
    [InlineData(2f, 1f)]
    [InlineData(1f, 0.5f)]
    [InlineData(0.5f, 2f)]
    public void Play_speed_and_time_scale_both_speed_up_the_system(float playbackSpeed, float timeScale)
    {
        EngineWorld.Time.TimeScale = timeScale;
        var system = MakeSystem(s =>
        {
            s.Duration = 1f;
            s.StartLifetime = 0.5f;
            s.EmissionRate = 20f;
            s.PlaybackSpeed = playbackSpeed;
        });
        // The rows give 0.75 s, 3 s and 1.5 s. In the last one the two factors cancel out, which
        // shows that they are multiplied together.
        float end = 1.5f / (playbackSpeed * timeScale);

        host.RunFor(end - 0.05f);
        Assert.True(system.IsAlive);
        host.RunFor(0.05f + 1f / 60f);
        Assert.False(system.IsAlive);
    }

    [Fact]
    public void With_emission_off_nothing_is_born_while_the_cycle_runs()
    {
        var system = MakeSystem(s =>
        {
            s.EmissionEnabled = false;
            s.EmissionRate = 50f;
            // The burst belongs to emission too, so the switch must hold it back as well as the
            // steady rate.
            s.BurstCount = 5;
        });

        host.RunFor(0.5f);

        Assert.Equal(0, system.ParticleCount);
        Assert.True(system.IsPlaying);
        // Emission can be switched on in the middle of a cycle without calling Play again.
        system.EmissionEnabled = true;
        host.RunFor(0.2f);
        Assert.True(system.ParticleCount > 0);
    }

    [Fact]
    public void A_looping_system_bursts_at_the_start_of_every_cycle_and_keeps_playing()
    {
        var system = MakeSystem(s =>
        {
            s.Duration = 0.5f;
            s.Looping = true;
            s.EmissionRate = 0f;
            s.BurstCount = 3;
            s.StartLifetime = 10f;
        });

        // Cycles start at 0, 0.5 and 1.0 s, so three bursts of 3 give 9. The ten-second lifetime
        // keeps the earlier ones in the count.
        host.RunFor(1.2f);

        Assert.Equal(9, system.ParticleCount);
        Assert.True(system.IsEmitting);
    }

    [Fact]
    public void Births_beyond_the_pool_are_skipped()
    {
        var system = MakeSystem(s =>
        {
            s.MaxParticles = 5;
            s.BurstCount = 12;
            s.EmissionRate = 0f;
        });

        host.Step();

        // Five of the twelve births fit into the pool, and the other seven are dropped.
        Assert.Equal(5, system.ParticleCount);
    }

    [Fact]
    public void Stop_ends_emission_but_live_particles_live_out_their_lifetime()
    {
        var system = MakeSystem(s =>
        {
            s.Duration = 5f;
            s.StartLifetime = 0.5f;
            s.EmissionRate = 20f;
        });
        host.RunFor(0.3f);
        int before = system.ParticleCount;

        system.Stop();
        host.Step();

        // Unlike a cycle that runs out, Stop clears IsPlaying while particles are still alive.
        Assert.False(system.IsPlaying);
        Assert.True(system.IsAlive);
        // The count may fall as particles expire but must not rise, since a rise would mean that
        // emission went on.
        Assert.InRange(system.ParticleCount, 1, before);
        host.RunFor(0.5f);
        Assert.False(system.IsAlive);
    }

    [Fact]
    public void Disabling_the_object_clears_the_system_and_enabling_it_plays_again()
    {
        var system = MakeSystem(s => s.StartLifetime = 2f);
        host.RunFor(0.5f);
        Assert.True(system.ParticleCount > 0);

        system.SceneObject.SetActive(false);
        // The particles are gone as soon as the object is deactivated, without waiting for a
        // frame.
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
        host.RunFor(0.5f);
        Assert.Equal(0, system.ParticleCount);

        system.SceneObject.SetActive(true);
        Assert.True(system.IsPlaying);
        Assert.Equal(0f, system.Time);
    }

    [Fact]
    public void Play_restarts_a_system_that_finished_emitting_but_not_one_that_is_emitting()
    {
        var system = MakeSystem(s =>
        {
            s.Duration = 1f;
            s.StartLifetime = 3f;
            s.PlayOnEnable = false;
        });
        Assert.False(system.IsPlaying);

        system.Play();
        host.RunFor(0.5f);
        // A second Play during emission leaves the clock alone. The tolerance of 0.02 is a little
        // more than one frame of 1/60 s.
        system.Play();
        Assert.Equal(0.5f, system.Time, 0.02f);

        // The clock reaches 1.1 s, past the duration of 1 s, while the three-second lifetime keeps
        // the system alive. Play must restart it even so.
        host.RunFor(0.6f);
        Assert.False(system.IsEmitting);
        system.Play();
        Assert.True(system.IsEmitting);
        Assert.Equal(0f, system.Time);
    }

    [Fact]
    public void Particles_fall_under_gravity_from_where_they_were_born()
    {
        var system = MakeSystem(s =>
        {
            s.EmissionRate = 0f;
            s.BurstCount = 4;
            // With no start speed and no radius, the particles begin at rest exactly at the
            // emitter, so gravity alone moves them.
            s.StartSpeed = 0f;
            s.ShapeRadius = 0f;
            s.GravityModifier = 1f;
            s.StartLifetime = 5f;
            s.Transform.Position = new Vector3(1f, 10f, 2f);
        });

        host.StepFrames(30);

        foreach (var p in system.Particles)
        {
            Assert.Equal(1f, p.Position.X, 1e-4f);
            // Half of g t squared after 0.5 s, within the error of stepping by frames.
            Assert.Equal(10f - 0.5f * 9.81f * 0.25f, p.Position.Y, 0.1f);
        }
    }

    [Fact]
    public void A_cone_sends_particles_up_its_axis_from_a_disc_of_its_radius()
    {
        var system = MakeSystem(s =>
        {
            s.Shape = ParticleShape.Cone;
            s.ShapeRadius = 0.5f;
            s.ConeAngle = 20f;
            s.StartSpeed = 2f;
            s.EmissionRate = 0f;
            s.BurstCount = 20;
        });

        host.Step();

        Assert.Equal(20, system.ParticleCount);
        foreach (var p in system.Particles)
        {
            // A particle tilted by the full 20 degrees still rises at 2 × cos 20°, about 1.88, so
            // 1.8 leaves some room for the first step.
            Assert.True(p.Velocity.Y > 1.8f);
            // Sideways a particle can be at most the disc radius from the axis, plus what it has
            // travelled at speed 2 during its age.
            Assert.True(new Vector2(p.Position.X, p.Position.Z).Length() <= 0.5f + 2f * p.Age);
        }
    }
}
