namespace Skidline.Game.Data;

/// <summary>
/// What every level of every mode holds: its unlock price and the four values each of the
/// three reward tiers pays. The mode records add their own targets.
/// </summary>
public abstract class LevelRecord
{
    public int requireLevel;
    public int requireDiomand;
    public int first_Credit;
    public int first_speedBonus;
    public int first_TotalBonus;
    public int first_TotalExp;
    public int second_Credit;
    public int second_speedBonus;
    public int second_TotalBonus;
    public int second_TotalExp;
    public int third_Credit;
    public int third_speedBonus;
    public int third_TotalBonus;
    public int third_TotalExp;

    /// <summary>The authored values of tier 1, 2 or 3.</summary>
    public TierValues Tier(int tier) => tier switch
    {
        1 => new TierValues(first_Credit, first_speedBonus, first_TotalBonus, first_TotalExp),
        2 => new TierValues(second_Credit, second_speedBonus, second_TotalBonus, second_TotalExp),
        3 => new TierValues(third_Credit, third_speedBonus, third_TotalBonus, third_TotalExp),
        _ => throw new ArgumentOutOfRangeException(nameof(tier), tier, "Only tiers 1–3 are authored."),
    };

    /// <summary>The three targets with their field names, tier 1 first; race day has none.</summary>
    public abstract (string Field, int Value)[] Targets();
}
