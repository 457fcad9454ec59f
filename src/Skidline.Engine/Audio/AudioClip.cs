namespace Skidline.Engine.Audio;

/// <summary>
/// Mono PCM samples (−1 to 1) at a sample rate; made by code or loaded. A clip made by code may
/// make its samples on first use, so a run without sound never spends the time: its length is
/// given up front, since voices end by it even when nothing is heard.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]>? deferred;
    private float[]? samples;

    public AudioClip(string name, float[] samples, int sampleRate)
        : this(name, samples.Length, sampleRate)
    {
        this.samples = samples;
    }

    /// <summary>
    /// A clip of <paramref name="sampleCount"/> samples that <paramref name="make"/> builds once, on
    /// whichever thread needs them first.
    /// </summary>
    public AudioClip(string name, int sampleCount, Func<float[]> make, int sampleRate)
        : this(name, sampleCount, sampleRate)
    {
        deferred = new Lazy<float[]>(() => Checked(make()), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    private AudioClip(string name, int sampleCount, int sampleRate)
    {
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate));
        ArgumentOutOfRangeException.ThrowIfNegative(sampleCount);
        Name = name;
        SampleCount = sampleCount;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public float[] Samples => samples ??= deferred!.Value;
    public int SampleCount { get; }
    public int SampleRate { get; }

    /// <summary>Length in seconds at normal pitch, known before the samples are made.</summary>
    public float Length => SampleCount / (float)SampleRate;

    // A recipe that makes another length than it promised would end its voices early or late.
    private float[] Checked(float[] made) => made.Length == SampleCount
        ? made
        : throw new InvalidOperationException($"The clip {Name} made {made.Length} samples where {SampleCount} were given.");

    public override string ToString() => Name;
}
