namespace Skidline.Engine.Render;

/// <summary>The emission switch of a particle system: while off, it spawns nothing, but live particles fade out.</summary>
public sealed class ParticleEmission
{
    public bool Enabled { get; set; } = true;

    /// <summary>Particles per second while playing.</summary>
    public float RateOverTime { get; set; } = 20f;

    /// <summary>Particles spawned at once each time the system starts playing.</summary>
    public int Burst { get; set; }
}
