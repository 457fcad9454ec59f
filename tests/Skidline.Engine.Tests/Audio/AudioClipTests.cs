using Skidline.Engine.Audio;

namespace Skidline.Engine.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void A_deferred_clip_makes_its_samples_once_and_only_when_they_are_needed()
    {
        var made = 0;
        var clip = new AudioClip("tone", () => { Interlocked.Increment(ref made); return new float[22050]; }, 22050);
        Assert.Equal("tone", clip.Name);
        Assert.Equal(0, made);

        Parallel.For(0, 8, _ => Assert.Equal(1f, clip.Length));
        Assert.Same(clip.Samples, clip.Samples);
        Assert.Equal(1, made);
    }
}
