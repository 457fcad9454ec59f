namespace Skidline.Game.Data.Cars;

/// <summary>One line of the car file: the player's progress on one catalogue car.</summary>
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
