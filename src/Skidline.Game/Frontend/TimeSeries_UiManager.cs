using Skidline.Game.Profile;

namespace Skidline.Game.Frontend;

/// <summary>Time-series levels: targets are two-lap times shown as "02:05"; driven by day.</summary>
public sealed class TimeSeries_UiManager(LevelSelectSetup setup) : LevelSelectScreen(setup)
{
    protected override CurrentMode Mode => CurrentMode.TimeSeries;

    protected override bool IsDaylightMode => true;
}
