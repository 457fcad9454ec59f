using Skidline.Engine;
using Skidline.Game.Profile;
using Skidline.Game.Race;

namespace Skidline.Game.Platform;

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
    private double lapStart;
    private int lastLap = 1;
    private long allocStart = -1;
    private long allocFrames;

    public RunMonitor(Runtime runtime, RunOptions options, float? maxSeconds)
    {
        this.runtime = runtime;
        this.options = options;
        startTime = runtime.Time.Time;
        stopAfter = maxSeconds ?? (options.UntilResults ? ResultsTimeoutSeconds : double.PositiveInfinity);
        lapStart = startTime + GoSeconds;
        frameStats = new FrameStats((int)Math.Ceiling(Math.Min(stopAfter, ResultsTimeoutSeconds) * 60) + 120);
        report = new RunReport
        {
            mode = options.Mode switch { CurrentMode.Drift => "drift", CurrentMode.TimeSeries => "timeseries", _ => "raceday" },
            level = options.Level,
            coins_before = runtime.Prefs.GetInt(PrefKeys.TotalCoin),
            exp_before = runtime.Prefs.GetInt(PrefKeys.CurrentExperiencLevel),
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
            var gm = GameManager.instance;
            return gm != null && ((gm.racingManager?.IsCompleted ?? false) || (gm.timeLap_Controller?.IsCompleted ?? false));
        }
    }

    public bool IsDone => (options.UntilResults && Finished) || GameSeconds >= stopAfter;

    /// <summary>Call after every frame with what the frame cost.</summary>
    public void FrameDone(double frameMilliseconds)
    {
        frameStats.Add(frameMilliseconds);
        report.frames++;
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
        var player = GameManager.instance?.PlayerCar?.GetComponent<Racing_Controller>();
        if (player == null || player.racingManager == null || player.currentLap == lastLap)
            return;
        lastLap = player.currentLap;
        var now = runtime.Time.Time;
        report.lap_times.Add((float)(now - lapStart));
        lapStart = now;
    }

    public RunReport Report(double wallSeconds)
    {
        // Read first: the percentiles below sort copies of the frame costs.
        var allocated = allocStart < 0 ? 0 : GC.GetAllocatedBytesForCurrentThread() - allocStart;
        var gm = GameManager.instance;
        var prefs = runtime.Prefs;
        report.finished = Finished;
        report.coins_after = prefs.GetInt(PrefKeys.TotalCoin);
        report.exp_after = prefs.GetInt(PrefKeys.CurrentExperiencLevel);
        if (gm?.racingManager is { } race && race.IsCompleted)
        {
            report.tier = race.isRaceDay ? RewardTiers.ForPosition(race.race_Pos) : race.race_Pos;
            report.drift_score = race.driftScore;
        }
        else if (gm?.timeLap_Controller is { } trial && trial.IsCompleted)
        {
            report.tier = trial.race_Pos;
            report.lap_times.Clear();
            report.lap_times.Add(trial.lap1Time);
            report.lap_times.Add(trial.lap2Time);
        }
        report.game_seconds = GameSeconds;
        report.wall_seconds = wallSeconds;
        report.frame_ms_p50 = frameStats.Percentile(50);
        report.frame_ms_p99 = frameStats.Percentile(99);
        report.alloc_bytes = allocated;
        report.alloc_bytes_per_frame = allocFrames > 0 ? allocated / allocFrames : 0;
        return report;
    }
}
