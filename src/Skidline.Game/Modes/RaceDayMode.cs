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

/// <summary>Race day: laps on a circuit against the AI field; the finishing position decides the tier.</summary>
public sealed class RaceDayMode : RunMode
{
    public override CurrentMode Mode => CurrentMode.RaceDay;
    public override string Name => "raceday";
    public override TrackKind TrackKind => TrackKind.Circuit;
    public override string LevelFile => "levels/raceday.json";
    public override string UnlockFile => LevelUnlockFile.RaceMapData;
    public override bool IsPlayable => true;
    public override bool CountsDrift => true;

    internal override IReadOnlyList<LevelRecord> ReadLevels(LevelReader reader) => reader.Read<So_RaceData>(LevelFile);

    public override void SetUp(Runtime runtime, TrackScene track, TrackData data, LevelRecord? level)
    {
        var run = RaceRunSetup.Begin(runtime, track, data, isDrift: false, timeTrial: false);
        RaceRunSetup.AddRace(runtime, run, track, data, this, level!);
    }

    public override void AddToReport(RunReport report, GameManager manager)
    {
        if (manager.Run is not RacingManager { IsCompleted: true } race)
            return;
        report.Tier = RewardTiers.ForPosition(race.RacePos);
        report.DriftScore = race.DriftScore;
    }
}
