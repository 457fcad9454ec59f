using Skidline.Game.Data.Levels;
using Skidline.Game.Data.Tracks;
using Skidline.Game.Modes;

namespace Skidline.Game.Data.Championships;

/// <summary>
/// One stage resolved against the content: the run mode its type plays, its track and the level
/// record on that track. The menu's details and the track's payment both read this level, so a
/// stage's rewards exist once.
/// </summary>
public sealed record ChampionshipStage(int ChampionshipIndex, int StageIndex, Stages Type, RunMode Mode, TrackData Track,
    LevelRecord Level, bool IsNight);
