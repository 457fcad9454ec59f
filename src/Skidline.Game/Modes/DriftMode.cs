using Skidline.Game.Data.Levels;
using Skidline.Game.Data.Tracks;
using Skidline.Game.Frontend;
using Skidline.Game.Profile;
using Skidline.Game.Race;

namespace Skidline.Game.Modes;

/// <summary>Drift: laps on a drift track against the AI field; the drift points decide the tier.</summary>
public sealed class DriftMode : FieldRaceMode
{
    public override CurrentMode Mode => CurrentMode.Drift;
    public override string Name => "drift";
    public override TrackKind TrackKind => TrackKind.Drift;
    public override string LevelFile => "levels/drift.json";
    public override string UnlockFile => LevelUnlockFile.DriftData;
    public override bool AutopilotDrifts => true;
    protected override bool IsDrift => true;

    internal override IReadOnlyList<LevelRecord> ReadLevels(LevelReader reader) => reader.Read<So_DriftData>(LevelFile);

    // The race manager has already turned the drift points into the tier.
    protected override int TierOf(RacingManager race) => race.RacePos;
}
