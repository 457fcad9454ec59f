/*
 * Maps each stage type to the mode whose levels it plays, used both when ChampionshipChecks
 * validates a stage and when GameContent.StageOf resolves one.
 */
using Skidline.Game.Profile;

namespace Skidline.Game.Data.Championships;

/// <summary>The menu mode a stage type is played as.</summary>
public static class StageModes
{
    public static CurrentMode ModeOf(Stages type) => type switch
    {
        Stages.Race => CurrentMode.RaceDay,
        Stages.Drift => CurrentMode.Drift,
        Stages.TimeLap => CurrentMode.TimeSeries,
        Stages.Pursuit => CurrentMode.Pursuit,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Not a stage type."),
    };
}
