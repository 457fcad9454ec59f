using Skidline.Engine.Audio;

namespace Skidline.Vehicle;

/// <summary>The sound sources of a car built with sounds, one object each.</summary>
public sealed class VehicleSounds
{
    public required AudioSource EngineOn { get; init; }
    public required AudioSource EngineOff { get; init; }
    public required AudioSource Idle { get; init; }
    public required AudioSource Reversing { get; init; }
    public required AudioSource Wind { get; init; }
    public required AudioSource Brake { get; init; }
    public required AudioSource Turbo { get; init; }
    public required AudioSource Crash { get; init; }
}
