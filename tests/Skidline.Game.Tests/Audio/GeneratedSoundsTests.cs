/*
 * Inspects generated clips as raw samples rather than by playing them: loudness, loop seams,
 * declared length and the two music tracks. Each theory passes a clip name, and the test picks its
 * clip with Single from the list that the All extension builds, so a name must match exactly one
 * clip there. The tests share one static GeneratedSounds, except the length test, which needs a
 * clip whose samples nothing has asked for yet.
 */
using Skidline.Engine.Audio;
using Skidline.Game.Audio;

namespace Skidline.Game.Tests.Audio;

public class GeneratedSoundsTests
{
    private static readonly GeneratedSounds Sounds = new();

    public static TheoryData<string> Names => new()
    {
        "siren", "nitro", "nitro_end", "slowmo_start", "slowmo_end",
        "explosion", "crash", "click", "race_start", "music_drive", "music_night",
    };

    public static TheoryData<string> NamesWithTheCars()
    {
        // Names are compared case-sensitively, so the car's "Crash" and the effect "crash" stay
        // two separate clips under Single.
        var all = new TheoryData<string>();
        foreach (var name in Names)
            all.Add(name);
        foreach (var name in new[] { "Engine on", "Engine off", "Idle", "Reversing", "Wind", "Brake", "Turbo", "Crash", "Skid" })
            all.Add(name);
        return all;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_clip_is_audible_and_never_clips(string name)
    {
        var clip = All().Single(c => c.Name == name);
        var peak = clip.Samples.Max(MathF.Abs);
        var rms = MathF.Sqrt(clip.Samples.Average(v => v * v));
        Assert.All(clip.Samples, v => Assert.True(float.IsFinite(v)));
        Assert.InRange(peak, 0.5f, 1f);
        // Peak alone would pass a silent clip with one spike in it; the root mean square catches
        // that.
        Assert.True(rms > 0.02f, $"{name} is too quiet (rms {rms})");
    }

    [Theory]
    [InlineData("siren")]
    [InlineData("nitro")]
    [InlineData("music_drive")]
    [InlineData("music_night")]
    public void Looping_clips_join_without_a_jump(string name)
    {
        var s = All().Single(c => c.Name == name).Samples;
        // The seam is judged against the clip's own mean step between neighbouring samples: a mean
        // of 0.01 allows a jump of just under 0.13.
        var typicalStep = Enumerable.Range(1, s.Length - 1).Average(i => MathF.Abs(s[i] - s[i - 1]));
        Assert.True(MathF.Abs(s[0] - s[^1]) < typicalStep * 8 + 0.05f, $"{name} jumps {s[0] - s[^1]} at the seam");
    }

    [Theory]
    [MemberData(nameof(NamesWithTheCars))]
    public void Every_clip_makes_the_length_it_gives_before_its_samples(string name)
    {
        var clip = new GeneratedSounds().All().Single(c => c.Name == name);
        // Length is read before Samples, so the test holds the clip to what it declared
        // beforehand.
        var length = clip.Length;
        Assert.Equal(clip.SampleCount, clip.Samples.Length);
        Assert.Equal(length, clip.Samples.Length / (float)clip.SampleRate);
    }

    [Fact]
    public void The_music_loops_are_two_different_tracks_of_several_bars()
    {
        Assert.Equal(2, Sounds.MusicLoops.Count);
        Assert.All(Sounds.MusicLoops, m => Assert.InRange(m.Length, 10f, 30f));
        Assert.NotEqual(Sounds.MusicLoops[0].Length, Sounds.MusicLoops[1].Length);
    }

    private static IEnumerable<AudioClip> All() => Sounds.All();
}

internal static class GeneratedSoundsList
{
    public static IEnumerable<AudioClip> All(this GeneratedSounds s) => new[]
    {
        s.Siren, s.Nitro, s.NitroEnd, s.SlowMotionStart, s.SlowMotionEnd, s.Explosion, s.Crash, s.ButtonClick, s.RaceStart,
        s.Cars.EngineOn!, s.Cars.EngineOff!, s.Cars.Idle!, s.Cars.Reversing!, s.Cars.Wind!, s.Cars.Brake!, s.Cars.Turbo!, s.Cars.Crash!, s.Cars.Skid!,
    }.Concat(s.MusicLoops);
}
