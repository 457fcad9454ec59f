namespace Skidline.Game.Harness;

/// <summary>Frame costs in milliseconds, kept in a buffer sized up front so recording allocates nothing.</summary>
public sealed class FrameStats
{
    private readonly double[] samples;
    private int count;

    public FrameStats(int capacity) => samples = new double[Math.Max(1, capacity)];

    public int Count => count;

    /// <summary>Records one frame; past the capacity the oldest samples are overwritten.</summary>
    public void Add(double milliseconds)
    {
        samples[count % samples.Length] = milliseconds;
        count++;
    }

    /// <summary>The nearest-rank percentile (0–100) of the kept samples; 0 when there are none.</summary>
    public double Percentile(double percent)
    {
        var kept = Math.Min(count, samples.Length);
        if (kept == 0)
            return 0;
        var sorted = new double[kept];
        Array.Copy(samples, sorted, kept);
        Array.Sort(sorted);
        var rank = (int)Math.Ceiling(percent / 100.0 * kept);
        return sorted[Math.Clamp(rank - 1, 0, kept - 1)];
    }
}
