using Skidline.Engine;
using Skidline.Game.Data.Levels;
using Skidline.Game.Data.Tracks;
using Skidline.Game.Frontend;
using Skidline.Game.Harness;
using Skidline.Game.Profile;
using Skidline.Game.Race;
using Skidline.Game.Scenes.Tracks;
using Skidline.Game.Scenes;

namespace Skidline.Game.Modes;

/// <summary>Drift: laps on a drift track against the AI field; the drift points decide the tier.</summary>
public sealed class DriftMode : RunMode
{
    public override CurrentMode Mode => CurrentMode.Drift;
    public override string Name => "drift";
    public override TrackKind TrackKind => TrackKind.Drift;
    public override string LevelFile => "levels/drift.json";
    public override string UnlockFile => LevelUnlockFile.DriftData;
    public override bool IsPlayable => true;
    public override bool CountsDrift => true;
    public override bool AutopilotDrifts => true;

    internal override IReadOnlyList<LevelRecord> ReadLevels(LevelReader reader) => reader.Read<So_DriftData>(LevelFile);

    public override void SetUp(Runtime runtime, TrackScene track, TrackData data, LevelRecord? level)
    {
        var run = RaceRunSetup.Begin(runtime, track, data, isDrift: true, timeTrial: false);
        RaceRunSetup.AddRace(runtime, run, track, data, this, level!);
    }

    public override void AddToReport(RunReport report, GameManager manager)
    {
        if (manager.Run is not RacingManager { IsCompleted: true } race)
            return;
        report.Tier = race.RacePos;
        report.DriftScore = race.DriftScore;
    }
}
