namespace Skidline.Engine.Audio;

/// <summary>
/// Mono PCM samples (−1 to 1) at a sample rate; made by code or loaded. A clip made by code may
/// make its samples on first use, so a run without sound never spends the time.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]>? deferred;
    private float[]? samples;

    public AudioClip(string name, float[] samples, int sampleRate)
        : this(name, sampleRate)
    {
        this.samples = samples;
    }

    /// <summary>A clip whose samples <paramref name="make"/> builds once, on whichever thread needs them first.</summary>
    public AudioClip(string name, Func<float[]> make, int sampleRate)
        : this(name, sampleRate)
    {
        deferred = new Lazy<float[]>(make, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    private AudioClip(string name, int sampleRate)
    {
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public float[] Samples => samples ??= deferred!.Value;
    public int SampleRate { get; }

    /// <summary>Length in seconds at normal pitch.</summary>
    public float Length => Samples.Length / (float)SampleRate;

    public override string ToString() => Name;
}
