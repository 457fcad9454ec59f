/*
 * Validates one mode's level list in two passes, each throwing a ContentError at the first fault.
 * Check needs the list alone and hands each level to Tiers and Targets. CheckTracks also needs the
 * loaded tracks, so ContentLoader calls it once those are read.
 */
using Skidline.Game.Data.Tracks;

namespace Skidline.Game.Data.Levels;

/// <summary>
/// What a mode's level list must satisfy: unlocks rising, tiers paying in order, targets hardest
/// first, and each level on its own existing track of the mode's kind.
/// </summary>
internal static class LevelChecks
{
    public static void Check(string file, IReadOnlyList<LevelRecord> levels)
    {
        var check = new FieldCheck(file);
        check.That(levels.Count > 0, "$", "the mode has no levels");
        for (var i = 0; i < levels.Count; i++)
        {
            var level = levels[i];
            var at = $"[{i}]";
            check.That(level.RequireLevel >= 0, at + ".requireLevel", "cannot be negative");
            check.That(level.RequireDiamond >= 0, at + ".requireDiomand", "cannot be negative");
            // Compares with the previous level, so the first has nothing to meet. Equal neighbours
            // pass: 0, 2, 2, 5 is accepted, 0, 3, 2 is not.
            if (i > 0)
            {
                check.That(level.RequireLevel >= levels[i - 1].RequireLevel, at + ".requireLevel", "rises along the list");
                check.That(level.RequireDiamond >= levels[i - 1].RequireDiamond, at + ".requireDiomand", "rises along the list");
            }
            Tiers(check, at, level);
            Targets(check, at, level);
        }
    }

    /// <summary>
    /// Called per mode, so the uniqueness rule covers one list and two modes may share a track.
    /// </summary>
    public static void CheckTracks(string file, IReadOnlyList<LevelRecord> levels, TrackKind kind, IReadOnlyDictionary<string, TrackData> tracks)
    {
        var check = new FieldCheck(file);
        for (var i = 0; i < levels.Count; i++)
        {
            var name = levels[i].Track;
            var at = $"[{i}].track";
            check.That(tracks.TryGetValue(name, out var track), at, $"names '{name}', but there is no {ContentLoader.TracksFolder}/{name}.json");
            // The check above throws on an unknown name, so track is set here.
            check.That(track!.Kind == kind, at, $"names {name}, a {track.Kind} track; this mode's levels run on {kind} tracks");
            // Looks back only, so the later of two levels is the one reported. One level per track
            // leaves GameContent.LevelOn a single possible match.
            for (var j = 0; j < i; j++)
                check.That(levels[j].Track != name, at, $"names {name}, which level {j} of this mode already runs on");
        }
    }

    /// <summary>
    /// Tiers are numbered from 1, the best paid, while the names array starts at 0.
    /// </summary>
    private static void Tiers(FieldCheck check, string at, LevelRecord level)
    {
        string[] names = ["first", "second", "third"];
        for (var t = 1; t <= 3; t++)
        {
            var v = level.Tier(t);
            var name = names[t - 1];
            check.That(v.Credit >= 0 && v.SpeedBonus >= 0 && v.Exp >= 0, $"{at}.{name}_Credit", "tier values cannot be negative");
            // The total is authored as well as its parts, so they must agree: credit 400 and speed
            // bonus 100 need a total of 500.
            check.That(v.Total == v.Credit + v.SpeedBonus, $"{at}.{name}_TotalBonus",
                $"is {v.Total} but credit and speed bonus add up to {v.Credit + v.SpeedBonus}");
            // Equal totals are allowed: 500, 300, 300 passes, 500, 300, 400 fails at the third
            // tier.
            if (t > 1)
                check.That(v.Total <= level.Tier(t - 1).Total, $"{at}.{name}_TotalBonus", "a lower tier cannot pay more");
        }
    }

    private static void Targets(FieldCheck check, string at, LevelRecord level)
    {
        var targets = level.Targets();
        // A level without targets has nothing to order.
        if (targets.Length == 0)
            return;
        var rising = level.TargetsRise();
        for (var t = 0; t < targets.Length; t++)
        {
            var (field, value) = targets[t];
            check.That(value > 0, $"{at}.{field}", "must be above 0");
            // The level decides which direction is hardest first. Rising targets such as 60, 75,
            // 90 suit lap times, falling ones such as 9000, 6000, 3000 the rest; equal neighbours
            // pass either way.
            if (t > 0)
                check.That(rising ? value >= targets[t - 1].Value : value <= targets[t - 1].Value, $"{at}.{field}",
                    rising ? "lap targets grow from the first tier to the third" : "targets fall from the first tier to the third");
        }
    }
}
