/*
 * Describes the police chase to the code that loads levels, starts runs and reports them.
 * ReadLevels yields So_PursiutData records, SetUp passes one of them to PursuitRunSetup, and
 * AddToReport later picks the run up again from the game manager, as nothing is kept here.
 */
using Skidline.Engine;
using Skidline.Game.Data.Levels;
using Skidline.Game.Data.Tracks;
using Skidline.Game.Frontend;
using Skidline.Game.Profile;
using Skidline.Game.Harness;
using Skidline.Game.Pursuit.Hud;
using Skidline.Game.Pursuit.Run;
using Skidline.Game.Race;
using Skidline.Game.Scenes.Tracks;

namespace Skidline.Game.Modes;

/// <summary>Pursuit: outrun the police on a city map for as long as the targets ask. The seconds survived decide the tier.</summary>
public sealed class PursuitMode : RunMode
{
    public override CurrentMode Mode => CurrentMode.Pursuit;
    public override string Name => "pursuit";
    public override TrackKind TrackKind => TrackKind.Pursuit;
    public override string LevelFile => "levels/pursuit.json";
    public override string UnlockFile => LevelUnlockFile.PursuitData;
    public override bool CountsWins => false;
    public override bool CountsEscape => true;
    public override bool IsPlayable => true;
    /// <summary>
    /// Levels count from 0, so a direct start may ask for 0, 1 or 2.
    /// </summary>
    public override int LevelCount => 3;

    public override Component CreateAutopilot() => new PursuitAutopilot();

    internal override IReadOnlyList<LevelRecord> ReadLevels(LevelReader reader) => reader.Read<So_PursiutData>(LevelFile);

    /// <summary>
    /// The cast holds for records that came from this mode's ReadLevels; another mode's record type
    /// throws here.
    /// </summary>
    public override void SetUp(Runtime runtime, TrackScene track, TrackData data, LevelRecord? level) =>
        PursuitRunSetup.Build(runtime, track, data, (So_PursiutData)level!);

    public override void AddToReport(RunReport report, GameManager manager)
    {
        if (manager.Run is PursuitRun run)
            PursuitReport.Fill(report, run);
    }
}
