/*
 * Composes two eight-bar music loops sample by sample. The public methods choose roots, tempo and
 * mode; Compose turns these into a length and a clip whose samples come from a callback. That
 * callback mixes bass, chords, arpeggio and drums, then folds the extra tail into the start and
 * sets the level. Its buffer, filters and noise source are local to each run, so GeneratedSounds
 * can make both loops at once on different threads.
 */
using Skidline.Engine.Audio;

namespace Skidline.Game.Audio;

/// <summary>Two looping music tracks written in code: a bass line, chords, an arpeggio and drums.</summary>
public static class MusicLoops
{
    // Semitones above A2 (110 Hz) for the root of each bar.
    private static readonly int[] DriveRoots = { 0, 0, -4, -4, -7, -7, -2, -2 };
    private static readonly int[] NightRoots = { 0, 3, -2, 5, 0, 3, 7, 5 };

    /// <summary>Upbeat menu and race loop: 8 bars at 128 beats per minute.</summary>
    public static AudioClip Drive() => Compose("music_drive", DriveRoots, 128f, minor: false, seed: 71);

    /// <summary>Darker, driving loop: 8 bars at 112 beats per minute.</summary>
    public static AudioClip Night() => Compose("music_night", NightRoots, 112f, minor: true, seed: 83);

    // A short extra tail, cross-faded into the start, keeps the loop seamless and on the beat.
    private const float FadeSeconds = 0.05f;

    private static AudioClip Compose(string name, int[] roots, float bpm, bool minor, uint seed)
    {
        var beat = 60f / bpm;
        // Four beats a bar plus the tail: at 128 beats per minute a beat is 0.46875 s, so eight
        // bars give 15 s, and 0.05 s is added for the fade.
        var total = Synth.Samples(beat * 4f * roots.Length + FadeSeconds);
        return Synth.Clip(name, Synth.LoopSamples(total, FadeSeconds), () => Samples(roots, beat, total, minor, seed));
    }

    private static float[] Samples(int[] roots, float beat, int total, bool minor, uint seed)
    {
        var s = new float[total];
        var synth = new Synth(seed);
        var third = minor ? 3 : 4;
        var rootHz = new float[roots.Length];
        for (var b = 0; b < roots.Length; b++)
            rootHz[b] = 110f * Semi(roots[b]);
        float thirdRatio = Semi(third), fifthRatio = Semi(7);
        var arpRatios = new[] { 1f, thirdRatio, fifthRatio, 2f };
        var bassFilter = Synth.LowPass(500f);
        float bassY = 0f, hatY = 0f;
        for (var i = 0; i < total; i++)
        {
            var t = i / (float)Synth.SampleRate;
            var beatPos = t / beat;
            // The remainder sends the tail past the last bar back to bar 0, so the part faded into
            // the start has the same root.
            var bar = (int)(beatPos / 4f) % roots.Length;
            var root = rootHz[bar];
            var inBeat = beatPos - MathF.Floor(beatPos);
            var eighth = beatPos * 2f - MathF.Floor(beatPos * 2f);
            var sixteenth = (int)(beatPos * 4f) % 4;

            var bassRaw = Synth.Saw(t * root * 0.5f) * Synth.Pluck(eighth * beat * 0.5f, 0.004f, 0.16f);
            bassY += (bassRaw - bassY) * bassFilter;

            var chord = Synth.Triangle(t * root * 2f) + Synth.Triangle(t * root * 2f * thirdRatio) + Synth.Triangle(t * root * 2f * fifthRatio);
            var arp = Synth.Square(t * root * 4f * arpRatios[sixteenth]) * Synth.Pluck((beatPos * 4f % 1f) * beat * 0.25f, 0.002f, 0.05f);

            // The phase is the integral of a pitch falling from 135 Hz towards 45 Hz, 45 +
            // 90e^(-30t), with t in seconds since the beat.
            var kick = Synth.Sine(45f * inBeat * beat + 90f * (1f - MathF.Exp(-inBeat * beat * 30f)) / 30f) * Synth.Pluck(inBeat * beat, 0.001f, 0.09f);
            var back = ((int)beatPos % 2 == 1) ? synth.Noise() * Synth.Pluck(inBeat * beat, 0.001f, 0.06f) : 0f;
            var n = synth.Noise();
            // Taking this smoothed noise away from the raw noise leaves the high part for the hat.
            hatY += (n - hatY) * 0.5f;
            var hat = (n - hatY) * Synth.Pluck(eighth * beat * 0.5f, 0.001f, 0.015f);

            s[i] = bassY * 0.9f + chord * 0.06f + arp * 0.08f + kick * 0.7f + back * 0.25f + hat * 0.18f;
        }
        return Synth.Normalize(Synth.MakeLoop(s, FadeSeconds), 0.75f);
    }

    /// <summary>
    /// Equal-tempered ratio: 12 gives 2, and -4 gives about 0.794, which turns 110 Hz into 87.3 Hz.
    /// </summary>
    private static float Semi(int n) => MathF.Pow(2f, n / 12f);
}
