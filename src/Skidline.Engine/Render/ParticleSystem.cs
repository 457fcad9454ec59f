using System.Numerics;

namespace Skidline.Engine.Render;

/// <summary>
/// Emits particles from its transform along its forward axis within a cone, and ages them in
/// scaled time. Particles live in world space, so a moving emitter leaves a trail. Storage is
/// fixed at <see cref="MaxParticles"/>: nothing is allocated while it runs. Cosmetic randomness
/// has its own generator, so effects never disturb the game's seeded draws.
/// </summary>
public sealed class ParticleSystem : Component
{
    private Particle[] particles = Array.Empty<Particle>();
    private uint random;
    private float emitDebt;
    private float playTime;

    public ParticleEmission Emission { get; } = new();

    public int MaxParticles { get; set; } = 64;
    public bool PlayOnAwake { get; set; } = true;
    public bool Looping { get; set; } = true;

    /// <summary>Seconds of one emission cycle; a system that does not loop stops emitting after it.</summary>
    public float Duration { get; set; } = 1f;

    public float MinLifetime { get; set; } = 0.6f;
    public float MaxLifetime { get; set; } = 1.0f;
    public float MinSpeed { get; set; } = 1f;
    public float MaxSpeed { get; set; } = 3f;
    public float StartSize { get; set; } = 0.4f;
    public float EndSize { get; set; } = 1.2f;
    public Color32 StartColor { get; set; } = Color32.White;
    public Color32 EndColor { get; set; } = Color32.White.WithAlpha(0);

    /// <summary>Full cone angle around forward in degrees; 180 sprays a hemisphere, 360 every way.</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Radius of the disc particles start from.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>Multiplies the world's gravity (9.81 m/s² down); negative values make smoke rise.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Glows that add light (flames, sparks) instead of covering what is behind them (smoke).</summary>
    public bool Additive { get; set; }

    public bool IsPlaying { get; private set; }
    public int ParticleCount { get; private set; }
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, ParticleCount);

    /// <summary>True while playing or while particles are still alive.</summary>
    public bool IsAlive => IsPlaying || ParticleCount > 0;

    public void Play()
    {
        EnsureStorage();
        IsPlaying = true;
        playTime = 0f;
        emitDebt = 0f;
        if (Emission.Enabled)
            for (var i = 0; i < Emission.Burst; i++)
                Spawn();
    }

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear() => ParticleCount = 0;

    /// <summary>Runs the system forward by <paramref name="dt"/> seconds (the frame loop calls this).</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f)
            return;
        Age(dt);
        if (!IsPlaying)
            return;
        playTime += dt;
        if (!Looping && playTime >= Duration)
        {
            IsPlaying = false;
            return;
        }
        if (!Emission.Enabled)
            return;
        emitDebt += Emission.RateOverTime * dt;
        while (emitDebt >= 1f)
        {
            emitDebt -= 1f;
            Spawn();
        }
    }

    public Color32 ColorOf(in Particle p) => Color32.Lerp(StartColor, EndColor, p.Progress);
    public float SizeOf(in Particle p) => p.Size * (1f + (EndSize / MathF.Max(StartSize, 1e-4f) - 1f) * p.Progress);

    protected internal override void OnCreate()
    {
        random = (uint)RenderWorld.Of(Runtime).NextParticleSeed() | 1u;
        EnsureStorage();
    }

    protected internal override void OnEnable()
    {
        RenderWorld.Of(Runtime).ParticleSystems.Add(this);
        if (PlayOnAwake)
            Play();
    }

    protected internal override void OnDisable()
    {
        RenderWorld.Of(Runtime).ParticleSystems.Remove(this);
        IsPlaying = false;
        Clear();
    }

    protected internal override void OnUpdate() => Simulate(Time.DeltaTime);

    private void EnsureStorage()
    {
        if (particles.Length != MaxParticles)
        {
            particles = new Particle[Math.Max(1, MaxParticles)];
            ParticleCount = 0;
        }
    }

    private void Age(float dt)
    {
        var gravity = new Vector3(0f, -9.81f * GravityModifier * dt, 0f);
        var i = 0;
        while (i < ParticleCount)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--ParticleCount];
                continue;
            }
            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
            i++;
        }
    }

    private void Spawn()
    {
        if (ParticleCount >= particles.Length)
            return;
        var half = ConeAngle * 0.5f * MathF.PI / 180f;
        var polar = half * MathF.Sqrt(Next01());
        var azimuth = Next01() * MathF.Tau;
        var local = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Sin(polar) * MathF.Sin(azimuth), MathF.Cos(polar));
        var r = ShapeRadius * MathF.Sqrt(Next01());
        var offset = new Vector3(MathF.Cos(azimuth) * r, MathF.Sin(azimuth) * r, 0f);
        particles[ParticleCount++] = new Particle
        {
            Position = Transform.TransformPoint(offset),
            Velocity = Transform.TransformDirection(local) * Lerp(MinSpeed, MaxSpeed, Next01()),
            Lifetime = Lerp(MinLifetime, MaxLifetime, Next01()),
            Size = StartSize,
        };
    }

    private float Next01()
    {
        random ^= random << 13;
        random ^= random >> 17;
        random ^= random << 5;
        return (random >> 8) * (1f / 16777216f);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
