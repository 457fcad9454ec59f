using Skidline.Game.Profile;

namespace Skidline.Game.Frontend;

/// <summary>Race-day levels; the unlock file is shared with time series.</summary>
public sealed class RaceMode_UIManager : LevelSelectScreen
{
    public override CurrentMode Mode => CurrentMode.RaceDay;
    public override string FileName => LevelUnlockFile.RaceMapData;

    protected override bool IsDaylightMode => true;
}
