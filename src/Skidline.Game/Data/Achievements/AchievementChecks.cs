/*
 * Checks a loaded achievement list in one pass, reporting each field under its index and JSON
 * name, such as [2].target.
 */
namespace Skidline.Game.Data.Achievements;

/// <summary>Achievements with unique ids, a title, and a target and bonus above 0.</summary>
internal static class AchievementChecks
{
    public static void Check(string file, IReadOnlyList<So_Achievment> achievements)
    {
        var check = new FieldCheck(file);
        check.That(achievements.Count > 0, "$", "lists no achievement");
        var ids = new HashSet<int>();
        for (var i = 0; i < achievements.Count; i++)
        {
            var a = achievements[i];
            var at = $"[{i}]";
            check.That(a.Id > 0, at + ".id", "must be above 0");
            // Add returns false for an id already in the set: with ids 4, 7, 4 the condition fails
            // at [2], not at [0].
            check.That(ids.Add(a.Id), at + ".id", $"{a.Id} is used by an earlier achievement");
            check.That(a.Description.Trim().Length > 0, at + ".description", "is empty");
            check.That(a.Target > 0, at + ".target", "must be above 0");
            // Capitalised because the JSON property itself is "Bonus".
            check.That(a.Bonus > 0, at + ".Bonus", "must be above 0");
        }
    }
}
