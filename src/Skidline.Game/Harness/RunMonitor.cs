using Skidline.Engine;
using Skidline.Game.Modes;
using Skidline.Game.Profile;
using Skidline.Game.Race;

namespace Skidline.Game.Harness;

/// <summary>
/// Watches a directly started run frame by frame: lap times, the results, frame costs and the
/// allocation after the countdown; says when the run should stop and writes its report.
/// </summary>
public sealed class RunMonitor
{
    /// <summary>Game seconds from the scene start to "Go", and to the end of the countdown (the "Go" sign gone).</summary>
    public const double GoSeconds = 4.0;
    public const double CountdownSeconds = 6.0;

    /// <summary>How long a run for its results may take before the monitor gives up on it.</summary>
    public const float ResultsTimeoutSeconds = 1200f;

    private readonly Runtime runtime;
    private readonly RunOptions options;
    private readonly double startTime;
    private readonly double stopAfter;
    private readonly FrameStats frameStats;
    private readonly RunReport report;
    private readonly RunMode mode;
    private double lapStart;
    private int lastLap = 1;
    private long allocStart = -1;
    private long allocFrames;
    private GameManager? bootstrap;

    public RunMonitor(Runtime runtime, RunOptions options, float? maxSeconds)
    {
        this.runtime = runtime;
        this.options = options;
        startTime = runtime.Time.Time;
        stopAfter = maxSeconds ?? (options.UntilResults ? ResultsTimeoutSeconds : double.PositiveInfinity);
        lapStart = startTime + GoSeconds;
        frameStats = new FrameStats((int)Math.Ceiling(Math.Min(stopAfter, ResultsTimeoutSeconds) * 60) + 120);
        mode = GameContext.Of(runtime).Modes.Of(options.Mode ?? throw new InvalidOperationException("A run's monitor needs its mode."));
        report = new RunReport
        {
            Mode = mode.Name,
            Level = options.Level,
            CoinsBefore = runtime.Prefs.GetInt(PrefKeys.TotalCoin),
            ExpBefore = runtime.Prefs.GetInt(PrefKeys.CurrentExperiencLevel),
        };
    }

    public double GameSeconds => runtime.Time.Time - startTime;

    /// <summary>The countdown is over: from here on frames should allocate nothing.</summary>
    public bool CountdownOver => GameSeconds >= CountdownSeconds;

    /// <summary>The run's results have been paid and shown.</summary>
    public bool Finished
    {
        get
        {
            var gm = Bootstrap();
            return gm != null && ((gm.RacingManager?.IsCompleted ?? false) || (gm.TimeLapController?.IsCompleted ?? false));
        }
    }

    public bool IsDone => (options.UntilResults && Finished) || GameSeconds >= stopAfter;

    /// <summary>Call after every frame with what the frame cost.</summary>
    public void FrameDone(double frameMilliseconds)
    {
        frameStats.Add(frameMilliseconds);
        report.Frames++;
        if (CountdownOver)
        {
            if (allocStart < 0)
                allocStart = GC.GetAllocatedBytesForCurrentThread();
            else
                allocFrames++;
        }
        TrackLaps();
    }

    private void TrackLaps()
    {
        var player = Bootstrap()?.PlayerCar?.GetComponent<Racing_Controller>();
        if (player == null || player.RacingManager == null || player.CurrentLap == lastLap)
            return;
        lastLap = player.CurrentLap;
        var now = runtime.Time.Time;
        report.LapTimes.Add((float)(now - lapStart));
        lapStart = now;
    }

    /// <summary>The track scene's bootstrap, the last one created once the scene is gone.</summary>
    private GameManager? Bootstrap()
    {
        if (bootstrap == null || bootstrap.IsDestroyed)
            bootstrap = runtime.FindObjectOfType<GameManager>() ?? bootstrap;
        return bootstrap;
    }

    public RunReport Report(double wallSeconds)
    {
        // Read first: the percentiles below sort copies of the frame costs.
        var allocated = allocStart < 0 ? 0 : GC.GetAllocatedBytesForCurrentThread() - allocStart;
        var gm = Bootstrap();
        var prefs = runtime.Prefs;
        report.Finished = Finished;
        report.CoinsAfter = prefs.GetInt(PrefKeys.TotalCoin);
        report.ExpAfter = prefs.GetInt(PrefKeys.CurrentExperiencLevel);
        if (gm != null)
            mode.AddToReport(report, gm);
        report.GameSeconds = GameSeconds;
        report.WallSeconds = wallSeconds;
        report.FrameMsP50 = frameStats.Percentile(50);
        report.FrameMsP99 = frameStats.Percentile(99);
        report.AllocBytes = allocated;
        report.AllocBytesPerFrame = allocFrames > 0 ? allocated / allocFrames : 0;
        return report;
    }
}
