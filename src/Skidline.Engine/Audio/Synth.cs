namespace Skidline.Engine.Audio;

/// <summary>Small signal helpers for sounds made in code: noise, filters, envelopes and seamless loops.</summary>
public sealed class Synth
{
    public const int SampleRate = 22050;
    private uint noiseState;

    public Synth(uint seed)
    {
        noiseState = seed | 1u;
    }

    public static int Samples(float seconds) => (int)(seconds * SampleRate);

    /// <summary>White noise in −1..1.</summary>
    public float Noise()
    {
        noiseState ^= noiseState << 13;
        noiseState ^= noiseState >> 17;
        noiseState ^= noiseState << 5;
        return (noiseState >> 8) * (2f / 16777216f) - 1f;
    }

    /// <summary>One-pole low-pass coefficient for a cut-off frequency.</summary>
    public static float LowPass(float cutoffHz) => 1f - MathF.Exp(-MathF.Tau * cutoffHz / SampleRate);

    public static float Saw(float phase) => 2f * (phase - MathF.Floor(phase + 0.5f));
    public static float Square(float phase) => phase - MathF.Floor(phase) < 0.5f ? 1f : -1f;
    public static float Triangle(float phase) => 1f - 4f * MathF.Abs(phase - MathF.Floor(phase + 0.5f));
    public static float Sine(float phase) => MathF.Sin(MathF.Tau * phase);

    /// <summary>Attack-decay envelope: rises over <paramref name="attack"/> s, then falls exponentially.</summary>
    public static float Pluck(float t, float attack, float decay) =>
        t < 0f ? 0f : t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);

    /// <summary>Blends the last <paramref name="fadeSeconds"/> into the start so the clip loops without a click.</summary>
    public static float[] MakeLoop(float[] s, float fadeSeconds)
    {
        var n = LoopSamples(s.Length, fadeSeconds);
        var fade = s.Length - n;
        var loop = new float[n];
        Array.Copy(s, loop, n);
        for (var i = 0; i < fade; i++)
        {
            var t = i / (float)fade;
            loop[i] = s[n + i] * (1f - t) + s[i] * t;
        }
        return loop;
    }

    /// <summary>The samples left of <paramref name="samples"/> once <see cref="MakeLoop"/> has blended its tail in.</summary>
    public static int LoopSamples(int samples, float fadeSeconds) => samples - Math.Min(Samples(fadeSeconds), samples / 2);

    /// <summary>Scales samples so the loudest reaches <paramref name="peak"/>.</summary>
    public static float[] Normalize(float[] s, float peak)
    {
        var max = 1e-6f;
        foreach (var v in s)
            max = MathF.Max(max, MathF.Abs(v));
        var k = peak / max;
        for (var i = 0; i < s.Length; i++)
            s[i] *= k;
        return s;
    }

    /// <summary>A clip of <paramref name="sampleCount"/> samples, made the first time they are needed.</summary>
    public static AudioClip Clip(string name, int sampleCount, Func<float[]> make) => new(name, sampleCount, make, SampleRate);
}
