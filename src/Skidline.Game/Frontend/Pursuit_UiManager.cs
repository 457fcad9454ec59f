using Skidline.Game.Profile;

namespace Skidline.Game.Frontend;

/// <summary>Pursuit maps: targets are seconds survived.</summary>
public sealed class Pursuit_UiManager(LevelSelectSetup setup) : LevelSelectScreen(setup)
{
    protected override CurrentMode Mode => CurrentMode.Pursuit;
}
