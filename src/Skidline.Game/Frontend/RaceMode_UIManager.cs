/*
 * Specialises the shared level-select screen by overriding two properties, its mode and the
 * daylight flag; the rest is inherited.
 */
using Skidline.Game.Profile;

namespace Skidline.Game.Frontend;

/// <summary>Race-day levels, driven by day.</summary>
public sealed class RaceMode_UIManager(LevelSelectSetup setup) : LevelSelectScreen(setup)
{
    protected override CurrentMode Mode => CurrentMode.RaceDay;

    protected override bool IsDaylightMode => true;
}
