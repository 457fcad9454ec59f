/*
 * Checks how achievement rows turn saved counters into texts and a progress bar, and how the
 * scroll bar follows the list. The row tests seed one counter, open the screen and read the row's
 * parts by their object path. The expected strings contain the targets of the shipped
 * achievements, so changing that data means changing them too.
 */
using Skidline.Engine.UI;
using Skidline.Game.Profile;

using static Skidline.Game.Tests.Achievements.AchievementsScreen;

namespace Skidline.Game.Tests.Achievements;

public sealed class RowTextTests
{
    // The counter's stored value and how its row reads it: seconds as minutes, distance in km, full past the target.
    [Theory]
    [InlineData(AchievmentKeys.TotalACars, 0, "0 / 1", 0f)]
    [InlineData(AchievmentKeys.TotalACars, 3, "1 / 1", 1f)]
    [InlineData(AchievmentKeys.TotalTokenSpend, 20, "20 / 50", 0.4f)]
    [InlineData(AchievmentKeys.TotalTokenSpend, -7, "0 / 50", 0f)]
    [InlineData(AchievmentKeys.TotalExperienceEarned, 2500, "2500 / 10000", 0.25f)]
    public void ARowShowsItsTitleBonusAndProgress(AchievmentKeys counter, int value, string progress, float fill)
    {
        var row = OnlyOn(counter);
        using var screen = new AchievementsScreen(s => s.Set(PrefKeys.Counter(counter), value));
        screen.Game.Press("ACHIEVEMENTS");
        var path = screen.RowPath(row) + "/";
        Assert.Equal((row.Description, row.Bonus.ToString()), (screen.Game.Text(path + "Title"), screen.Game.Text(path + "Bonus/Amount")));
        Assert.Equal((row.IsBonustypeCoin, !row.IsBonustypeCoin), (screen.Game.Shown(path + "Bonus/Coin"), screen.Game.Shown(path + "Bonus/Diamond")));
        // The value is held between zero and the target: 3 of 1 reads "1 / 1" with a full bar, and
        // -7 of 50 reads "0 / 50" with an empty one. In between, the fill is the plain ratio, as
        // in 20 / 50 = 0.4.
        Assert.Equal(progress, screen.Game.Text(path + "Progress"));
        Assert.Equal(fill, screen.Game.Get(path + "Bar/Fill").GetComponent<Image>()!.FillAmount, 3);
    }

    [Theory]
    [InlineData(AchievmentKeys.TotalEscapeSeconds, 125, "2:05 / 10:00")]
    [InlineData(AchievmentKeys.TotalDrive, 12, "12 / 100 km")]
    public void TimeAndDistanceReadInTheirUnits(AchievmentKeys counter, int value, string progress)
    {
        // Takes the first shipped row on the counter. For the escape time its target is 600
        // seconds, shown as 10:00, and 125 seconds read as 2:05.
        var row = Shipped.First(a => a.Key == counter);
        using var screen = new AchievementsScreen(s => s.Set(PrefKeys.Counter(counter), value));
        screen.Game.Press("ACHIEVEMENTS");
        Assert.Equal(progress, screen.Game.Text(screen.RowPath(row) + "/Progress"));
    }

    [Fact]
    public void TheScrollBarsThumbFollowsTheListFromTopToBottom()
    {
        using var screen = new AchievementsScreen();
        screen.Game.Press("ACHIEVEMENTS");
        var track = screen.Game.Get("Achievements/ScrollBar").GetComponent<RectTransform>()!;
        var thumb = screen.Game.Get("Achievements/ScrollBar/Thumb").GetComponent<RectTransform>()!;
        Assert.True(screen.Game.Shown("Achievements/ScrollBar/Thumb"));
        Assert.Equal(0f, thumb.AnchoredPosition.Y, 2);
        // The thumb must be visibly shorter than its track, or there would be nothing to follow.
        Assert.InRange(thumb.Size.Y, 1f, track.Size.Y - 1f);

        // Past the last row: the list stops at its end.
        UiSystem.Of(screen.Game.Runtime).Scroll(UiSystem.CenterOf(screen.Game.Get("Achievements/Rows").GetComponent<RectTransform>()!), -100f);
        screen.Game.Host.Step();
        // Y falls below zero as the thumb moves down, so its negation plus the height gives the
        // thumb's lower edge. In a track of 400, a thumb of 100 ends at Y = -300.
        Assert.Equal(track.Size.Y, -thumb.AnchoredPosition.Y + thumb.Size.Y, 2);
    }
}
