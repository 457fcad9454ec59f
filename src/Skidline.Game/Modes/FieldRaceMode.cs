using Skidline.Engine;
using Skidline.Game.Data.Levels;
using Skidline.Game.Data.Tracks;
using Skidline.Game.Harness;
using Skidline.Game.Race;
using Skidline.Game.Scenes;
using Skidline.Game.Scenes.Tracks;

namespace Skidline.Game.Modes;

/// <summary>A mode raced in laps against the AI field: race day and drift set up and report alike.</summary>
public abstract class FieldRaceMode : RunMode
{
    public override bool IsPlayable => true;
    public override bool CountsDrift => true;

    /// <summary>The run is scored by its drift points, and its track is laid out for drifting.</summary>
    protected abstract bool IsDrift { get; }

    /// <summary>The tier the finished race reports.</summary>
    protected abstract int TierOf(RacingManager race);

    public override void SetUp(Runtime runtime, TrackScene track, TrackData data, LevelRecord? level)
    {
        var run = RaceRunSetup.Begin(runtime, track, data, isDrift: IsDrift, timeTrial: false);
        RaceRunSetup.AddRace(runtime, run, track, data, this, level!);
    }

    public override void AddToReport(RunReport report, GameManager manager)
    {
        if (manager.Run is not RacingManager { IsCompleted: true } race)
            return;
        report.Tier = TierOf(race);
        report.DriftScore = race.DriftScore;
    }
}
