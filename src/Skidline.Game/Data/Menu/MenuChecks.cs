/*
 * Puts each rule for the loaded menu values to one FieldCheck opened for the file, passing the
 * JSON field name so a failure points at the authored entry; the menu itself is only read.
 */
using Skidline.Game.Platform;

namespace Skidline.Game.Data.Menu;

/// <summary>Ten strictly rising positive thresholds (results show level 10 as "Max"), an https store page and notices that stay up.</summary>
internal static class MenuChecks
{
    public const int LevelCount = 10;

    public static void Check(string file, MenuData menu)
    {
        var check = new FieldCheck(file);
        var levels = menu.ExperienceThresholds;
        check.That(levels.Count == LevelCount, "experienceThresholds", $"needs {LevelCount} entries, not {levels.Count}");
        for (var i = 0; i < levels.Count; i++)
        {
            // Entry 0 has no predecessor, so it is only held above zero; later entries must also
            // exceed the one before, so 100, 100 fails at index 1.
            check.That(levels[i] > 0, $"experienceThresholds[{i}]", "must be above 0");
            if (i > 0)
                check.That(levels[i] > levels[i - 1], $"experienceThresholds[{i}]", "must be above the one before");
        }
        // The order matters: page is only handed to IsAllowed once TryCreate has produced a Uri.
        check.That(Uri.TryCreate(menu.StorePageAddress, UriKind.Absolute, out var page) && StorePage.IsAllowed(page),
            "storePageAddress", "must be an absolute https address");
        check.That(menu.NoticeSeconds > 0, "noticeSeconds", "must be above 0");
        var wobble = menu.AttentionWobble;
        check.That(wobble.Seconds > 0 && wobble.Loops > 0 && wobble.Vibrato > 0, "attentionWobble", "needs seconds, loops and vibrato above 0");
        var highlight = menu.SeriesHighlight;
        check.That(highlight.LowestAlpha is >= 0f and <= 1f, "seriesHighlight.lowestAlpha", "must be from 0 to 1");
        check.That(highlight.RadiansPerSecond > 0, "seriesHighlight.radiansPerSecond", "must be above 0");
    }
}
