/*
 * Runs a solo time trial through the shared race set-up and reports its result. SetUp first has
 * RaceRunSetup.Begin create the run, then adds the time trial to it with the chosen level.
 * AddToReport reads the outcome back from the scene and the game manager.
 */
using Skidline.Engine;
using Skidline.Game.Data.Levels;
using Skidline.Game.Data.Tracks;
using Skidline.Game.Frontend;
using Skidline.Game.Harness;
using Skidline.Game.Profile;
using Skidline.Game.Race;
using Skidline.Game.Race.Ghost;
using Skidline.Game.Scenes.Tracks;
using Skidline.Game.Scenes;

namespace Skidline.Game.Modes;

/// <summary>Time series: two timed laps alone on a circuit; the two lap times decide the tier. Its locks are race day's.</summary>
public sealed class TimeSeriesMode : RunMode
{
    public override CurrentMode Mode => CurrentMode.TimeSeries;
    public override string Name => "timeseries";
    public override TrackKind TrackKind => TrackKind.Circuit;
    public override string LevelFile => "levels/timeseries.json";
    /// <summary>
    /// Names the same file as RaceDayMode, so both modes must change together to keep sharing
    /// locks.
    /// </summary>
    public override string UnlockFile => LevelUnlockFile.RaceMapData;
    public override bool IsPlayable => true;

    internal override IReadOnlyList<LevelRecord> ReadLevels(LevelReader reader) => reader.Read<So_TimeSeriesData>(LevelFile);

    public override void SetUp(Runtime runtime, TrackScene track, TrackData data, LevelRecord? level)
    {
        var run = RaceRunSetup.Begin(runtime, track, data, isDrift: false, timeTrial: true);
        RaceRunSetup.AddTimeTrial(runtime, run, track, this, (So_TimeSeriesData)level!);
    }

    public override void AddToReport(RunReport report, GameManager manager)
    {
        // Set before the completion check, so an unfinished run reports its ghost too; false when
        // no ghost car exists or its Drove is false.
        report.Ghost = manager.Runtime.FindObjectOfType<GhostCar>() is { Drove: true };
        if (manager.Run is not TimeLap_Controller { IsCompleted: true } trial)
            return;
        report.Tier = trial.RacePos;
        // Clearing first keeps the list at two entries, lap 1 then lap 2, even if the report is
        // filled again.
        report.LapTimes.Clear();
        report.LapTimes.Add(trial.Lap1Time);
        report.LapTimes.Add(trial.Lap2Time);
    }
}
