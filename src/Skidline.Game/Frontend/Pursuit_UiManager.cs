using Skidline.Game.Profile;

namespace Skidline.Game.Frontend;

/// <summary>Pursuit maps: targets are seconds survived; every map but the first is at night.</summary>
public sealed class Pursuit_UiManager : LevelSelectScreen
{
    public override CurrentMode Mode => CurrentMode.Pursuit;
    public override string FileName => LevelUnlockFile.PursuitData;
}
