namespace Skidline.Game.Data;

/// <summary>One line of the car file: the player's progress on one catalogue car.</summary>
public sealed class Level_UpgradeData
{
    public bool is_Unlocked;
    public int speed_level;
    public int drift_level;
    public int friction_level;
    public int wheel_level;
    public List<bool> unlockedColors = new();
    public int selectedColorIndex = -1;
}
