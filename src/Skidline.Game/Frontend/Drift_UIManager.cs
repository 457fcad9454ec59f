using Skidline.Game.Profile;

namespace Skidline.Game.Frontend;

/// <summary>Drift levels: targets are drift points.</summary>
public sealed class Drift_UIManager(LevelSelectSetup setup) : LevelSelectScreen(setup)
{
    protected override CurrentMode Mode => CurrentMode.Drift;
}
