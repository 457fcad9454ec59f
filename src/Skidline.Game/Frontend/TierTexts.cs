using System.Globalization;

using Skidline.Engine.UI;
using Skidline.Game.Data.Levels;

namespace Skidline.Game.Frontend;

/// <summary>One reward tier's row of a level's details; race day shows places, not targets, so it has no target text.</summary>
public sealed record TierTexts(Text? Target, Text Bonus, Text Exp)
{
    /// <summary>Writes a level's three targets (where the rows have target texts), bonuses and experience, first tier first.</summary>
    public static void Show(IReadOnlyList<TierTexts> tiers, LevelRecord record)
    {
        var targets = record.Targets();
        for (var t = 0; t < tiers.Count; t++)
        {
            var values = record.Tier(t + 1);
            if (tiers[t].Target is { } target && targets.Length == tiers.Count)
                target.Value = record.TargetText(targets[t].Value);
            tiers[t].Bonus.Value = Number(values.Total);
            tiers[t].Exp.Value = Number(values.Exp);
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
