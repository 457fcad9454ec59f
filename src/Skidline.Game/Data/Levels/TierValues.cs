namespace Skidline.Game.Data.Levels;

/// <summary>What a reward tier pays: the two display lines, the coins actually paid and the experience.</summary>
public readonly record struct TierValues(int Credit, int SpeedBonus, int Total, int Exp)
{
    public static readonly TierValues Zero = new(0, 0, 0, 0);
}
