using Skidline.Engine.Audio;

namespace Skidline.Vehicle;

/// <summary>
/// The clips a car's sound sources play, handed in when the car is built; a clip left out keeps
/// that source silent.
/// </summary>
public sealed class VehicleSoundClips
{
    public AudioClip? EngineOn { get; init; }
    public AudioClip? EngineOff { get; init; }
    public AudioClip? Idle { get; init; }
    public AudioClip? Reversing { get; init; }
    public AudioClip? Wind { get; init; }
    public AudioClip? Brake { get; init; }
    public AudioClip? Turbo { get; init; }
    public AudioClip? Crash { get; init; }
    public AudioClip? Skid { get; init; }
}
