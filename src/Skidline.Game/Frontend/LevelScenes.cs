using Skidline.Game.Profile;

namespace Skidline.Game.Frontend;

/// <summary>
/// Which build scene a mode's level loads and whether it is lit as night. The level-select
/// screens and the direct start from the command line share it.
/// </summary>
public static class LevelScenes
{
    public static int SceneIndex(CurrentMode mode, int level) => mode switch
    {
        CurrentMode.RaceDay or CurrentMode.TimeSeries => level switch { 0 => 2, 1 => 3, 2 => 4, _ => 5 },
        CurrentMode.Drift => level switch { 0 => 6, 1 => 7, 2 => 8, _ => 9 },
        CurrentMode.Pursuit => level switch { 0 => 10, 1 => 11, _ => 12 },
        _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, "Only the four playable modes have levels."),
    };

    public static bool IsNight(CurrentMode mode, int level) => mode switch
    {
        CurrentMode.Drift => level != 2,
        CurrentMode.Pursuit => level != 0,
        _ => false,
    };
}
