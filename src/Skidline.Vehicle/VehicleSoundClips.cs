using Skidline.Engine.Audio;

namespace Skidline.Vehicle;

/// <summary>
/// The clips a car's sound sources play. <see cref="Synthesize"/> makes a plain set in code, so a
/// car is never mute for want of recordings; a car template may hand in its own.
/// </summary>
public sealed class VehicleSoundClips
{
    private const int Rate = 22050;

    public AudioClip? EngineOn { get; init; }
    public AudioClip? EngineOff { get; init; }
    public AudioClip? Idle { get; init; }
    public AudioClip? Reversing { get; init; }
    public AudioClip? Wind { get; init; }
    public AudioClip? Brake { get; init; }
    public AudioClip? Turbo { get; init; }
    public AudioClip? Crash { get; init; }
    public AudioClip? Skid { get; init; }

    /// <summary>Engine tones, wind and tyre noises built from simple waves and seeded noise.</summary>
    public static VehicleSoundClips Synthesize() => new()
    {
        EngineOn = Tone("Engine on", 1f, 90f, 0.5f),
        EngineOff = Tone("Engine off", 1f, 70f, 0.3f),
        Idle = Tone("Idle", 1f, 45f, 0.35f),
        Reversing = Tone("Reversing", 1f, 120f, 0.3f),
        Wind = Noise("Wind", 1f, 0.25f, 0.02f, 1),
        Brake = Noise("Brake", 1f, 0.3f, 0.2f, 2),
        Turbo = Tone("Turbo", 0.5f, 1800f, 0.15f),
        Crash = Burst("Crash", 0.6f, 3),
        Skid = Noise("Skid", 1f, 0.35f, 0.35f, 4),
    };

    /// <summary>A buzzing tone: a saw wave with its octave, looping cleanly at whole cycles.</summary>
    private static AudioClip Tone(string name, float seconds, float hertz, float level)
    {
        var cycles = MathF.Max(1, MathF.Round(seconds * hertz));
        var samples = new float[(int)(cycles * Rate / hertz)];
        for (var i = 0; i < samples.Length; i++)
        {
            var phase = i * hertz / Rate;
            var saw = 2 * (phase - MathF.Floor(phase)) - 1;
            var octave = MathF.Sin(2 * MathF.PI * phase * 2);
            samples[i] = level * (0.7f * saw + 0.3f * octave);
        }
        return new AudioClip(name, samples, Rate);
    }

    /// <summary>Noise smoothed by a one-pole filter; a smaller <paramref name="brightness"/> is darker.</summary>
    private static AudioClip Noise(string name, float seconds, float level, float brightness, int seed)
    {
        var random = new Random(seed);
        var samples = new float[(int)(seconds * Rate)];
        var y = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            y += brightness * ((float)random.NextDouble() * 2 - 1 - y);
            samples[i] = level * y / MathF.Sqrt(brightness);
        }
        return new AudioClip(name, samples, Rate);
    }

    private static AudioClip Burst(string name, float seconds, int seed)
    {
        var random = new Random(seed);
        var samples = new float[(int)(seconds * Rate)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = ((float)random.NextDouble() * 2 - 1) * MathF.Exp(-6f * i / Rate);
        return new AudioClip(name, samples, Rate);
    }
}
