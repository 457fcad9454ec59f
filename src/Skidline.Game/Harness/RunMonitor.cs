using Skidline.Engine;
using Skidline.Game.Championship;
using Skidline.Game.Modes;
using Skidline.Game.Profile;
using Skidline.Game.Race;
using Skidline.Game.Scenes;

namespace Skidline.Game.Harness;

/// <summary>
/// Watches a run frame by frame, started directly or from the menu: lap times, the results,
/// frame costs and the allocation after the countdown; says when the run should stop and
/// writes its report.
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
    private readonly double unscaledStart;
    private readonly double stopAfter;
    private readonly FrameStats frameStats;
    private readonly RunReport report;
    private double lapStart;

    // The mode of the race; null until a run started from the menu reaches one.
    private RunMode? mode;

    // When the race's track was loaded; NaN until a run started from the menu reaches one.
    private double raceStart;
    private int lastLap = 1;
    private long allocStart = -1;
    private long allocFrames;
    private GameManager? bootstrap;

    public RunMonitor(Runtime runtime, RunOptions options, float? maxSeconds)
    {
        this.runtime = runtime;
        this.options = options;
        startTime = runtime.Time.Time;
        unscaledStart = runtime.Time.UnscaledTime;
        raceStart = options.IsDirectStart ? startTime : double.NaN;
        stopAfter = maxSeconds ?? (options.UntilResults ? ResultsTimeoutSeconds : double.PositiveInfinity);
        lapStart = startTime + GoSeconds;
        frameStats = new FrameStats((int)Math.Ceiling(Math.Min(stopAfter, ResultsTimeoutSeconds) * 60) + 120);
        // A direct start has put its mode, or its stage's, into the configuration.
        var context = GameContext.Of(runtime);
        mode = options.IsDirectStart ? context.Modes.Find(context.Config.CurrentMode) : null;
        report = new RunReport
        {
            Mode = mode?.Name ?? "",
            Level = options.Champ != null ? LevelOn(context, runtime.Scenes.ActiveBuildIndex) : options.Level,
            CoinsBefore = runtime.Prefs.GetInt(PrefKeys.TotalCoin),
            ExpBefore = runtime.Prefs.GetInt(PrefKeys.CurrentExperiencLevel),
        };
        runtime.Scenes.SceneLoaded += TrackLoaded;
    }

    public double GameSeconds => runtime.Time.Time - startTime;

    /// <summary>The countdown is over: from here on frames should allocate nothing.</summary>
    public bool CountdownOver => runtime.Time.Time - raceStart >= CountdownSeconds;

    /// <summary>The run's results have been paid and shown.</summary>
    public bool Finished
    {
        get
        {
            var gm = Bootstrap();
            return gm != null && gm.Run.IsCompleted;
        }
    }

    public bool IsDone => (options.UntilResults && Finished) || OutOfTime;

    /// <summary>The run has lasted as long as it may (--max-seconds, or the wait for the results).</summary>
    /// <remarks>Counted on the unscaled clock: the game's own stands still while paused, and would never end a paused run.</remarks>
    public bool OutOfTime => runtime.Time.UnscaledTime - unscaledStart >= stopAfter;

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

    // A race reached from the menu starts when its track loads, as a direct start does.
    private void TrackLoaded(Scene scene)
    {
        if (scene.BuildIndex < BuildIndex.FirstTrack)
            return;
        raceStart = runtime.Time.Time;
        lapStart = raceStart + GoSeconds;
        lastLap = 1;
        report.LapTimes.Clear();
        // What the menu spent or earned before the race is not the race's.
        report.CoinsBefore = runtime.Prefs.GetInt(PrefKeys.TotalCoin);
        report.ExpBefore = runtime.Prefs.GetInt(PrefKeys.CurrentExperiencLevel);
        var context = GameContext.Of(runtime);
        mode = context.Modes.Find(context.Config.CurrentMode);
        report.Mode = mode?.Name ?? "";
        report.Level = LevelOn(context, scene.BuildIndex);
        if (options.Autopilot)
            runtime.CreateObject("Autopilot").AddComponent(mode?.CreateAutopilot() ?? new Autopilot());
    }

    private int LevelOn(GameContext context, int buildIndex)
    {
        if (mode == null)
            return 0;
        var levels = context.Content.LevelsOf(mode);
        for (var i = 0; i < levels.Count; i++)
            if (context.Content.TrackOf(levels[i]).BuildIndex == buildIndex)
                return i;
        return 0;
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

    // Read, never created: a run outside championships leaves the progress file alone.
    private void AddChampionship(GameContext context, Runtime runtime)
    {
        var config = context.Config;
        if (!config.IsCareerMode)
            return;
        report.Champ = config.ChampionshipIndex;
        report.Stage = config.CarrierLevelIndex;
        var lines = new List<ChampionLevelData>();
        var read = new ChampionshipFile(runtime.DataFolder, runtime.SaveFailures).TryLoadExisting(lines, context.Content.Championships);
        report.ChampCleared = read && report.Champ < lines.Count && lines[report.Champ].IsChampionshipCleared;
    }

    public RunReport Report(double wallSeconds)
    {
        // Read first: the percentiles below sort copies of the frame costs.
        var allocated = allocStart < 0 ? 0 : GC.GetAllocatedBytesForCurrentThread() - allocStart;
        runtime.Scenes.SceneLoaded -= TrackLoaded;
        var gm = Bootstrap();
        var prefs = runtime.Prefs;
        report.Finished = Finished;
        var context = GameContext.Of(runtime);
        report.Car = context.Config.SelectedCarIndex;
        var progress = context.CarProgress[report.Car];
        report.Paint = progress.SelectedColorIndex;
        report.Upgrades = [progress.SpeedLevel, progress.DriftLevel, progress.FrictionLevel, progress.WheelLevel];
        report.Screen = ScreenName.Of(runtime, report.Finished);
        report.CoinsAfter = prefs.GetInt(PrefKeys.TotalCoin);
        report.ExpAfter = prefs.GetInt(PrefKeys.CurrentExperiencLevel);
        if (gm != null)
            mode?.AddToReport(report, gm);
        AddChampionship(context, runtime);
        report.GameSeconds = GameSeconds;
        report.WallSeconds = wallSeconds;
        report.FrameMsP50 = frameStats.Percentile(50);
        report.FrameMsP99 = frameStats.Percentile(99);
        report.AllocBytes = allocated;
        report.AllocBytesPerFrame = allocFrames > 0 ? allocated / allocFrames : 0;
        return report;
    }
}
