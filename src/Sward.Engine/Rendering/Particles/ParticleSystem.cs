using System.Numerics;
using Sward.Engine.Core;
using Sward.Engine.Scenes;

namespace Sward.Engine.Rendering.Particles;

/// <summary>
/// A simple particle effect. While playing it emits for <see cref="Duration"/> seconds (again and again when
/// <see cref="Looping"/>): <see cref="BurstCount"/> particles at the start of each cycle and
/// <see cref="EmissionRate"/> per second while <see cref="EmissionEnabled"/>. Each particle lives
/// <see cref="StartLifetime"/> seconds, so a non-looping system is alive for at most Duration + StartLifetime.
/// Time is the world's scaled time times <see cref="PlaybackSpeed"/>. Particles live in world space in a pool of
/// <see cref="MaxParticles"/>; births beyond it are skipped. Disabling the object stops the system and clears it.
/// </summary>
public sealed class ParticleSystem : Component
{
    /// <summary>The shortest cycle, so a zero duration cannot spin a looping system forever.</summary>
    private const float MinimumDuration = 0.01f;

    private const float Gravity = 9.81f;

    public float Duration = 1f;

    public bool Looping;

    public float StartLifetime = 1f;

    public float StartSpeed = 1f;

    public float StartSize = 0.2f;

    public Color StartColor = Color.White;

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate = 10f;

    /// <summary>Particles born at once at the start of every cycle.</summary>
    public int BurstCount;

    /// <summary>Off: no new particles (bursts included); the cycle clock still runs and live particles live on.</summary>
    public bool EmissionEnabled = true;

    /// <summary>Multiplies the time the system sees; 0 pauses it.</summary>
    public float PlaybackSpeed = 1f;

    public bool PlayOnEnable = true;

    /// <summary>Share of the world's gravity (9.81 down) that pulls on the particles.</summary>
    public float GravityModifier;

    public ParticleShape Shape = ParticleShape.Sphere;

    public float ShapeRadius = 0.5f;

    /// <summary>Spread of a cone, degrees from its axis at the rim of its disc.</summary>
    public float ConeAngle = 25f;

    public int MaxParticles = 64;

    private Particle[] particles = [];
    private int count;
    private float cycleTime;
    private float emissionCarry;
    private bool playing;
    private bool emitting;

    internal int RegistrySlot = -1;

    /// <summary>From <see cref="Play"/> until <see cref="Stop"/>, or until a non-looping system has emitted and its particles are gone.</summary>
    public bool IsPlaying => playing;

    /// <summary>Playing and within its duration (always, when looping).</summary>
    public bool IsEmitting => emitting;

    /// <summary>Playing, or particles are still alive.</summary>
    public bool IsAlive => playing || count > 0;

    /// <summary>Seconds into the current cycle, in simulated time.</summary>
    public float Time => cycleTime;

    public int ParticleCount => count;

    /// <summary>The live particles; valid until the next frame.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Starts a new cycle; does nothing while already emitting or while the object is inactive.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled || emitting) return;
        if (particles.Length != MaxParticles)
        {
            Array.Resize(ref particles, Math.Max(0, MaxParticles));
            count = Math.Min(count, particles.Length);
        }
        playing = true;
        emitting = true;
        cycleTime = 0f;
        emissionCarry = 0f;
        Burst(0f);
    }

    /// <summary>Stops emitting; live particles live out their lifetimes.</summary>
    public void Stop()
    {
        playing = false;
        emitting = false;
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => count = 0;

    protected internal override void OnEnable()
    {
        World.Rendering.ParticleSystems.Add(this);
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        Clear();
        World.Rendering.ParticleSystems.Remove(this);
    }

    internal void Advance(float deltaTime)
    {
        if (!playing && count == 0) return;
        float step = deltaTime * PlaybackSpeed;
        if (step <= 0f) return;
        AgeParticles(step);
        if (emitting) Emit(step);
        if (playing && !emitting && count == 0) playing = false;
    }

    private void AgeParticles(float step)
    {
        var gravity = new Vector3(0f, -Gravity * GravityModifier * step, 0f);
        for (int i = count - 1; i >= 0; i--)
        {
            ref var p = ref particles[i];
            p.Age += step;
            if (p.Age >= p.Lifetime)
            {
                p = particles[--count];
                continue;
            }
            p.Velocity += gravity;
            p.Position += p.Velocity * step;
        }
    }

    /// <summary>Runs the cycle clock over one step, giving each particle born in it the age it has by the step's end.</summary>
    private void Emit(float step)
    {
        float duration = Math.Max(Duration, MinimumDuration);
        float left = step;
        while (left > 0f && emitting)
        {
            float span = Math.Min(left, duration - cycleTime);
            if (EmissionEnabled && EmissionRate > 0f)
            {
                float carried = emissionCarry + EmissionRate * span;
                int births = (int)carried;
                for (int k = 1; k <= births; k++) Spawn(left - (k - emissionCarry) / EmissionRate);
                emissionCarry = carried - births;
            }
            cycleTime += span;
            left -= span;
            if (cycleTime < duration) break;
            if (Looping)
            {
                cycleTime = 0f;
                Burst(left);
            }
            else
            {
                cycleTime = duration;
                emitting = false;
            }
        }
    }

    private void Burst(float age)
    {
        if (!EmissionEnabled) return;
        for (int i = 0; i < BurstCount; i++) Spawn(age);
    }

    private void Spawn(float age)
    {
        if (count >= particles.Length || age >= StartLifetime) return;
        age = Math.Max(0f, age);
        var (offset, direction) = Shape == ParticleShape.Cone ? ConeStart() : SphereStart();
        var velocity = direction * StartSpeed;
        var gravity = new Vector3(0f, -Gravity * GravityModifier, 0f);
        particles[count++] = new Particle
        {
            Position = Transform.Position + offset + velocity * age + gravity * (0.5f * age * age),
            Velocity = velocity + gravity * age,
            Age = age,
            Lifetime = StartLifetime,
            Size = StartSize,
            Color = StartColor,
        };
    }

    private (Vector3 Offset, Vector3 Direction) SphereStart()
    {
        var random = Random.Shared;
        Vector3 v;
        do v = new Vector3(random.NextSingle() * 2f - 1f, random.NextSingle() * 2f - 1f, random.NextSingle() * 2f - 1f);
        while (v.LengthSquared() > 1f || v.LengthSquared() < 1e-6f);
        return (v * ShapeRadius, Vector3.Normalize(v));
    }

    private (Vector3 Offset, Vector3 Direction) ConeStart()
    {
        var random = Random.Shared;
        float a, b;
        do
        {
            a = random.NextSingle() * 2f - 1f;
            b = random.NextSingle() * 2f - 1f;
        }
        while (a * a + b * b > 1f);
        var t = Transform;
        var across = t.Right * a + t.Forward * b;
        float spread = MathF.Tan(Math.Clamp(ConeAngle, 0f, 89f) * (MathF.PI / 180f));
        return (across * ShapeRadius, Vector3.Normalize(t.Up + across * spread));
    }
}
