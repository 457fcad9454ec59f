using Skidline.Game.Profile;

namespace Skidline.Game.Frontend;

/// <summary>Pursuit maps: targets are seconds survived; every map but the first is at night.</summary>
public sealed class Pursuit_UiManager : LevelSelectScreen
{
    public override CurrentMode Mode => CurrentMode.Pursuit;
    public override string FileName => LevelUnlockFile.PursuitData;

    public override int Get_SceanIndex(int _index)
    {
        so_GameConfig.is_NightScean = LevelScenes.IsNight(Mode, _index);
        return base.Get_SceanIndex(_index);
    }
}
