using System.Diagnostics;

using Skidline.Game.Harness;
using Skidline.Game.Platform;

namespace Skidline.Desktop;

/// <summary>
/// Frame figures for --stats: frames per second over the run, the time between frames, the work of a frame (input,
/// update and drawing, not the wait for the next frame) as median and 99th percentile, and
/// managed bytes allocated per frame after a warm-up, or from where <see cref="CountAllocationFromHere"/> was called.
/// </summary>
public sealed class WindowFrameStats
{
    private const int WarmUpFrames = 60;
    private const int KeptFrames = 1 << 14;
    private readonly FrameStats workMs = new(KeptFrames);
    private readonly FrameStats frameMs = new(KeptFrames);
    private double lastEnd;
    private readonly Stopwatch wall = Stopwatch.StartNew();
    private readonly Stopwatch work = new();
    private long allocStart;
    private long allocEnd = -1;
    private int allocFromFrame;
    private double wallAtWarmUp;

    public int Frames { get; private set; }

    /// <summary>The work of the last finished frame.</summary>
    public double LastWorkMilliseconds => work.Elapsed.TotalMilliseconds;

    public double WallSeconds => wall.Elapsed.TotalSeconds;

    public void BeginWork() => work.Restart();

    public void EndWork()
    {
        work.Stop();
        Frames++;
        if (Frames == WarmUpFrames)
        {
            if (allocFromFrame == 0)
                CountAllocationFromHere();
            wallAtWarmUp = wall.Elapsed.TotalSeconds;
        }
        var now = wall.Elapsed.TotalMilliseconds;
        if (Frames > WarmUpFrames)
        {
            workMs.Add(work.Elapsed.TotalMilliseconds);
            frameMs.Add(now - lastEnd);
        }
        lastEnd = now;
    }

    /// <summary>Counts allocation from the end of the last frame on (a run's countdown is over).</summary>
    public void CountAllocationFromHere()
    {
        allocStart = GC.GetAllocatedBytesForCurrentThread();
        allocFromFrame = Frames;
    }

    /// <summary>Ends the allocation count here, so what runs after the last frame is left out.</summary>
    public void StopCounting() => allocEnd = GC.GetAllocatedBytesForCurrentThread();

    public string Summary(string renderer, string quality, int triangles)
    {
        var measured = Math.Max(0, Frames - WarmUpFrames);
        var seconds = wall.Elapsed.TotalSeconds - wallAtWarmUp;
        var fps = measured > 0 && seconds > 0 ? measured / seconds : 0;
        var allocFrames = Frames - allocFromFrame;
        var end = allocEnd >= 0 ? allocEnd : GC.GetAllocatedBytesForCurrentThread();
        var alloc = allocFrames > 0 ? (end - allocStart) / (double)allocFrames : 0;
        return FormattableString.Invariant(
            $"frames {Frames}, fps {fps:F1}, frame p50 {frameMs.Percentile(50):F2} ms p99 {frameMs.Percentile(99):F2} ms, work p50 {workMs.Percentile(50):F2} ms p99 {workMs.Percentile(99):F2} ms, alloc {alloc:F1} B/frame, triangles {triangles}, quality {quality}, renderer {renderer}");
    }
}
