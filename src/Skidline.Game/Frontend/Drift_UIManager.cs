using Skidline.Game.Profile;

namespace Skidline.Game.Frontend;

/// <summary>Drift levels: targets are drift points; most drift tracks are driven at night.</summary>
public sealed class Drift_UIManager : LevelSelectScreen
{
    public override CurrentMode Mode => CurrentMode.Drift;
    public override string FileName => LevelUnlockFile.DriftData;
}
