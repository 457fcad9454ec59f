/*
 * Checks a clip built from a sample count and a recipe that makes the samples only when they are
 * read.
 */
using Skidline.Engine.Audio;

namespace Skidline.Engine.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void A_deferred_clip_knows_its_length_before_it_makes_its_samples_once()
    {
        var made = 0;
        // The length comes from the count alone: 11025 samples at 22050 a second are 0.5 s.
        var clip = new AudioClip("tone", 11025, () => { Interlocked.Increment(ref made); return new float[11025]; }, 22050);
        Assert.Equal("tone", clip.Name);
        Assert.Equal(0.5f, clip.Length);
        Assert.Equal(0, made);

        // Eight parallel reads compete for the first access, and the recipe must still run once.
        // Interlocked keeps the count right should it run more often.
        Parallel.For(0, 8, _ => Assert.Equal(11025, clip.Samples.Length));
        Assert.Same(clip.Samples, clip.Samples);
        Assert.Equal(1, made);
    }

    [Fact]
    public void A_recipe_that_makes_another_length_than_it_gave_fails_when_its_samples_are_read()
    {
        var clip = new AudioClip("short", 22050, () => new float[100], 22050);
        Assert.Equal(1f, clip.Length);
        var e = Assert.Throws<InvalidOperationException>(() => clip.Samples);
        Assert.Contains("short", e.Message);
    }
}
