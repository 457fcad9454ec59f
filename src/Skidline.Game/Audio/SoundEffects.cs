/*
 * Builds the sound effects as clips, each pairing a name and a sample count with a callback that
 * fills a buffer and scales it to a set level. The count is worked out outside the callback and
 * the buffer's size inside it, so a change of duration must be made in both places. Phases,
 * filters and noise sources are created inside the callbacks, so recipes share no running state.
 * Burst and Sweep hold the recipes that several effects use with different numbers.
 */
using Skidline.Engine.Audio;

namespace Skidline.Game.Audio;

/// <summary>Recipes for the game's sound effects, all made from oscillators and noise.</summary>
public static class SoundEffects
{
    /// <summary>
    /// Nitro needs the same fade for the clip's length and for the cross-fade of its samples.
    /// </summary>
    private const float NitroFade = 0.3f;

    /// <summary>Police wail rising and falling between two pitches every second, looping.</summary>
    public static AudioClip Siren() => Synth.Clip("siren", Synth.Samples(2f), () =>
    {
        var s = new float[Synth.Samples(2f)];
        var phase = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)Synth.SampleRate;
            var f = 950f + 350f * MathF.Sin(MathF.PI * t);   // one up-and-down per 2 s, seamless
            // Phase is summed step by step because the pitch changes; multiplying time by the
            // current pitch would bend it wrongly. The pitch averages 950 Hz, so 2 s hold 1900
            // whole cycles and the wave ends where it began.
            phase += f / Synth.SampleRate;
            s[i] = Synth.Square(phase) * 0.3f + Synth.Sine(phase) * 0.5f;
        }
        return Synth.Normalize(s, 0.7f);
    });

    /// <summary>Boost roar: low rumble and hissing noise, looping.</summary>
    public static AudioClip Nitro() => Synth.Clip("nitro", Synth.LoopSamples(Synth.Samples(1.5f), NitroFade), () =>
    {
        var s = new float[Synth.Samples(1.5f)];
        var synth = new Synth(37);
        float hiss = 0f, rumble = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var n = synth.Noise();
            hiss += (n - hiss) * Synth.LowPass(3500f);
            // Both filters take the same noise sample. So low a cutoff leaves little of it, hence
            // the larger gain in the mix.
            rumble += (n - rumble) * Synth.LowPass(160f);
            s[i] = hiss * 0.4f + rumble * 2.2f;
        }
        return Synth.Normalize(Synth.MakeLoop(s, NitroFade), 0.8f);
    });

    /// <summary>The puff when the boost runs out.</summary>
    public static AudioClip NitroEnd() => Burst("nitro_end", 0.5f, 1800f, 0.12f, 41);

    /// <summary>Tone sweeping down as time slows; the end clip sweeps back up.</summary>
    public static AudioClip SlowMotion(bool start) => Sweep(start ? "slowmo_start" : "slowmo_end",
        start ? 700f : 140f, start ? 140f : 700f, 1.1f);

    /// <summary>A blast: a falling thump under crackling noise.</summary>
    public static AudioClip Explosion() => Synth.Clip("explosion", Synth.Samples(1.6f), () =>
    {
        var s = new float[Synth.Samples(1.6f)];
        var synth = new Synth(53);
        float y = 0f, phase = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)Synth.SampleRate;
            // The cutoff falls from 3000 Hz towards 600 Hz, so the blast starts bright and turns
            // dull.
            y += (synth.Noise() - y) * Synth.LowPass(600f + 2400f * MathF.Exp(-t * 6f));
            // The thump drops from 100 Hz towards 40 Hz; after 0.125 s it is near 62 Hz.
            phase += (40f + 60f * MathF.Exp(-t * 8f)) / Synth.SampleRate;
            s[i] = (y * 1.6f + Synth.Sine(phase) * 0.9f) * Synth.Pluck(t, 0.005f, 0.35f);
        }
        return Synth.Normalize(s, 0.9f);
    });

    /// <summary>A short crunch for hits and broken props.</summary>
    public static AudioClip Crash() => Burst("crash", 0.35f, 1200f, 0.07f, 59);

    /// <summary>A soft, short tick for buttons.</summary>
    public static AudioClip ButtonClick() => Synth.Clip("click", Synth.Samples(0.06f), () =>
    {
        var s = new float[Synth.Samples(0.06f)];
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)Synth.SampleRate;
            // The pitch is constant, so time multiplied by frequency gives the phase without a
            // running sum.
            s[i] = Synth.Sine(t * 1600f) * Synth.Pluck(t, 0.001f, 0.012f);
        }
        return Synth.Normalize(s, 0.6f);
    });

    /// <summary>The start beep of a race countdown.</summary>
    public static AudioClip RaceStart() => Synth.Clip("race_start", Synth.Samples(0.6f), () =>
    {
        var s = new float[Synth.Samples(0.6f)];
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)Synth.SampleRate;
            s[i] = (Synth.Square(t * 880f) * 0.3f + Synth.Sine(t * 1760f) * 0.4f) * Synth.Pluck(t, 0.01f, 0.2f);
        }
        return Synth.Normalize(s, 0.7f);
    });

    /// <summary>
    /// Low-passed noise under a quick envelope: cutoff (Hz) sets how bright it is and decay how
    /// fast it dies away. Scaling comes last, so a darker burst is not left quieter by its filter.
    /// </summary>
    private static AudioClip Burst(string name, float seconds, float cutoff, float decay, uint seed) => Synth.Clip(name, Synth.Samples(seconds), () =>
    {
        var s = new float[Synth.Samples(seconds)];
        var synth = new Synth(seed);
        var y = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)Synth.SampleRate;
            y += (synth.Noise() - y) * Synth.LowPass(cutoff);
            s[i] = y * Synth.Pluck(t, 0.004f, decay);
        }
        return Synth.Normalize(s, 0.8f);
    });

    private static AudioClip Sweep(string name, float from, float to, float seconds) => Synth.Clip(name, Synth.Samples(seconds), () =>
    {
        var s = new float[Synth.Samples(seconds)];
        var phase = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            // Here t is the fraction of the clip from 0 to 1, not seconds as in the other recipes.
            var t = i / (float)s.Length;
            // The pitch moves by equal ratios, not equal steps: from 700 to 140 Hz it is about 313
            // Hz halfway. Both ends must be above zero.
            phase += from * MathF.Pow(to / from, t) / Synth.SampleRate;
            // The half-sine envelope starts at zero and returns almost to it, so neither end
            // clicks.
            s[i] = (Synth.Triangle(phase) * 0.7f + Synth.Sine(phase * 0.5f) * 0.3f) * MathF.Sin(MathF.PI * t);
        }
        return Synth.Normalize(s, 0.7f);
    });
}
