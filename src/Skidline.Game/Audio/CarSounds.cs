using Skidline.Engine.Audio;
using Skidline.Vehicle;

namespace Skidline.Game.Audio;

/// <summary>The sounds of every car, made in code, so a car is never mute for want of recordings.</summary>
public static class CarSounds
{
    /// <summary>Engine tones, wind and tyre noises built from simple waves and seeded noise.</summary>
    public static VehicleSoundClips Make() => new()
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
        var count = (int)(cycles * Synth.SampleRate / hertz);
        return Synth.Clip(name, count, () => ToneSamples(count, hertz, level));
    }

    private static float[] ToneSamples(int count, float hertz, float level)
    {
        var samples = new float[count];
        for (var i = 0; i < samples.Length; i++)
        {
            var phase = i * hertz / Synth.SampleRate;
            var saw = 2 * (phase - MathF.Floor(phase)) - 1;
            var octave = MathF.Sin(2 * MathF.PI * phase * 2);
            samples[i] = level * (0.7f * saw + 0.3f * octave);
        }
        return samples;
    }

    /// <summary>Noise smoothed by a one-pole filter; a smaller <paramref name="brightness"/> is darker.</summary>
    private static AudioClip Noise(string name, float seconds, float level, float brightness, int seed) =>
        Synth.Clip(name, Synth.Samples(seconds), () => NoiseSamples(Synth.Samples(seconds), level, brightness, seed));

    private static float[] NoiseSamples(int count, float level, float brightness, int seed)
    {
        var random = new Random(seed);
        var samples = new float[count];
        var y = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            y += brightness * ((float)random.NextDouble() * 2 - 1 - y);
            samples[i] = level * y / MathF.Sqrt(brightness);
        }
        return samples;
    }

    private static AudioClip Burst(string name, float seconds, int seed) => Synth.Clip(name, Synth.Samples(seconds), () =>
    {
        var random = new Random(seed);
        var samples = new float[Synth.Samples(seconds)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = ((float)random.NextDouble() * 2 - 1) * MathF.Exp(-6f * i / Synth.SampleRate);
        return samples;
    });
}
