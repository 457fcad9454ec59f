using Skidline.Game.Profile;

namespace Skidline.Game.Frontend;

/// <summary>Race-day levels; the unlock file is shared with time series.</summary>
public sealed class RaceMode_UIManager(LevelSelectSetup setup) : LevelSelectScreen(setup)
{
    protected override CurrentMode Mode => CurrentMode.RaceDay;
    protected override string FileName => LevelUnlockFile.RaceMapData;

    protected override bool IsDaylightMode => true;
}
