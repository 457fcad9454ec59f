namespace Skidline.Game.Profile;

/// <summary>The player's progress on one catalogue car: bought or not, the level reached on each upgrade track, the colours unlocked and the one chosen.</summary>
public sealed class Level_UpgradeData
{
    public bool IsUnlocked;
    public int SpeedLevel;
    public int DriftLevel;
    public int FrictionLevel;
    public int WheelLevel;
    public List<bool> UnlockedColors = new();
    public int SelectedColorIndex = -1;
}
