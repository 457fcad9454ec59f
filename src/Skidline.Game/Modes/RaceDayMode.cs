/*
 * Supplies the circuit race's settings to FieldRaceMode, which does the set-up with drifting off
 * and calls TierOf once the race is completed.
 */
using Skidline.Game.Data.Levels;
using Skidline.Game.Data.Tracks;
using Skidline.Game.Frontend;
using Skidline.Game.Profile;
using Skidline.Game.Race;

namespace Skidline.Game.Modes;

/// <summary>Race day: laps on a circuit against the AI field; the finishing position decides the tier.</summary>
public sealed class RaceDayMode : FieldRaceMode
{
    public override CurrentMode Mode => CurrentMode.RaceDay;
    public override string Name => "raceday";
    public override TrackKind TrackKind => TrackKind.Circuit;
    public override string LevelFile => "levels/raceday.json";
    public override string UnlockFile => LevelUnlockFile.RaceMapData;
    protected override bool IsDrift => false;

    internal override IReadOnlyList<LevelRecord> ReadLevels(LevelReader reader) => reader.Read<So_RaceData>(LevelFile);

    /// <summary>
    /// RacePos is a finishing position here and needs converting, whereas DriftMode returns it
    /// unchanged as the tier.
    /// </summary>
    protected override int TierOf(RacingManager race) => RewardTiers.ForPosition(race.RacePos);
}
