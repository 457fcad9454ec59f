/*
 * Checks that the menu's achievement badge, the achievement rows and the profile's count of
 * finished tasks agree. Counters and claim flags are seeded before the menu opens, then the tests
 * press buttons and keys and read what the screens show. The badge counts goals reached but not
 * yet claimed, while the profile counts every goal reached. The badge is refreshed at certain
 * moments only, such as when the achievements screen opens or closes, so the order of presses
 * matters.
 */
using Skidline.Engine.UI;
using Skidline.Game.Profile;
using Skidline.Game.Tests.Menu;

using static Skidline.Game.Tests.Achievements.AchievementsScreen;

namespace Skidline.Game.Tests.Achievements;

public sealed class BadgeTests
{
    /// <summary>
    /// OnlyOn throws unless exactly one shipped achievement uses the counter, so these three rows
    /// cannot influence one another.
    /// </summary>
    private static readonly SeededRow Spend = new(OnlyOn(AchievmentKeys.TotalTokenSpend));
    private static readonly SeededRow ClassA = new(OnlyOn(AchievmentKeys.TotalACars));
    private static readonly SeededRow Experience = new(OnlyOn(AchievmentKeys.TotalExperienceEarned));

    /// <summary>One row to seed: its counter at the target (or one short of it), and whether it was claimed before.</summary>
    private sealed record SeededRow(Data.Achievements.So_Achievment Row)
    {
        public void Seed(PreferenceStoreSeed s, bool reached, bool claimed)
        {
            // One below the target is the nearest value that must not count as reached.
            s.Set(Counter(Row), reached ? Row.Target : Row.Target - 1);
            if (claimed)
                s.Set(Flag(Row), 1);
        }
    }

    // Three rows on counters only they watch: reached or not, claimed or not; the badge counts what
    // can be claimed now, the profile every goal reached.
    [Theory]
    [InlineData(false, false, false, "0", 0)]
    [InlineData(true, false, false, "1", 1)]
    [InlineData(true, true, false, "2", 2)]
    [InlineData(true, true, true, "3", 3)]
    public void TheBadgeCountsClaimableRowsAndTheProfileCountsReachedOnes(bool spend, bool classA, bool experience, string badge, int done)
    {
        using var screen = new AchievementsScreen(s =>
        {
            Spend.Seed(s, spend, claimed: false);
            ClassA.Seed(s, classA, claimed: false);
            Experience.Seed(s, experience, claimed: false);
        });
        Assert.Equal(done > 0, screen.BadgeShown);
        Assert.Equal(done > 0, screen.Wobbles);
        // With no goal reached the badge is hidden, so its text is not compared.
        if (done > 0)
            Assert.Equal(badge, screen.BadgeCount);
        screen.Game.Press("PROFILE");
        Assert.Equal(done.ToString(), screen.Game.Text("Profile/Statistics/TASKS DONE/Value"));
    }

    [Fact]
    public void AClaimedRowStaysATaskDoneAndLeavesTheBadgeWhenTheScreenCloses()
    {
        using var screen = new AchievementsScreen(s =>
        {
            Spend.Seed(s, reached: true, claimed: true);
            ClassA.Seed(s, reached: true, claimed: false);
            Experience.Seed(s, reached: true, claimed: false);
        });
        var game = screen.Game;
        Assert.Equal("2", screen.BadgeCount);
        game.Press("ACHIEVEMENTS");
        // The screen's own total includes the claimed row, hence 3 here against 2 on the badge.
        Assert.Equal("3 / " + Shipped.Count, game.Text("Achievements/Completed/Value"));
        // A row outside the list's view is clipped and takes no press, so it has to be scrolled in
        // first.
        screen.ScrollTo(ClassA.Row);
        game.Press(Claim(ClassA.Row));
        // Still counted until the screen closes, as the badge is only counted again then.
        Assert.Equal("2", screen.BadgeCount);
        game.Press("CLOSE");
        Assert.Equal(("1", true), (screen.BadgeCount, screen.Wobbles));

        game.Press("ACHIEVEMENTS");
        screen.ScrollTo(Experience.Row);
        game.Press(Claim(Experience.Row));
        game.Press("CLOSE");
        Assert.False(screen.BadgeShown);
        Assert.False(screen.Wobbles);
        // The wobble has to leave the button upright, not stopped in the middle of a swing.
        Assert.Equal(0f, game.Get("MainScreen/Achievements/Button").GetComponent<RectTransform>()!.Rotation);
        game.Press("PROFILE");
        Assert.Equal("3", game.Text("Profile/Statistics/TASKS DONE/Value"));
    }

    [Fact]
    public void AGoalReachedWhileTheMenuIsOpenShowsOnTheNextOpeningWithoutTheHighlightedFace()
    {
        var hour = OnlyOn(AchievmentKeys.TotalTimePlayed);
        // Play time keeps counting in the menu, so starting 20 short lets the goal be reached
        // while the test watches.
        using var screen = new AchievementsScreen(s => { s.Set(Counter(hour), hour.Target - 20); ClassA.Seed(s, reached: true, claimed: false); });
        var game = screen.Game;
        // Time spent opening the menu counts too. If it used up those 20, the goal would be
        // reached too early and the checks below would prove nothing.
        Assert.True(game.Pref(Counter(hour)) < hour.Target, "the intro outlasted the seeded play time");
        Assert.Equal("1", screen.BadgeCount);
        game.Host.RunUntil(() => game.Pref(Counter(hour)) >= hour.Target, 30 * 30, "an hour of play");
        // Reaching the goal does not refresh the badge by itself; opening the screen below does.
        Assert.Equal("1", screen.BadgeCount);

        game.Press("ACHIEVEMENTS");
        Assert.Equal("2", screen.BadgeCount);
        screen.ScrollTo(hour);
        Assert.NotNull(UiSystem.Of(game.Runtime).PressableButton(Claim(hour)));
        // This row was claimable from the start, so its background serves as the reference for the
        // highlighted look.
        var readyFace = screen.BackgroundOf(ClassA.Row);
        Assert.NotEqual(readyFace, screen.BackgroundOf(hour));

        // After coming back from a run the row takes the highlighted background, though it was
        // claimable before.
        game.ReturnFromRun();
        game.Press("ACHIEVEMENTS");
        Assert.Equal(readyFace, screen.BackgroundOf(hour));
    }

    [Fact]
    public void EnterClaimsTheFirstClaimableRowThenTheNextAndEscapeCloses()
    {
        using var screen = new AchievementsScreen(s =>
        {
            Spend.Seed(s, reached: true, claimed: false);
            ClassA.Seed(s, reached: true, claimed: false);
        });
        var game = screen.Game;
        var keys = KeyInput.Of(game.Runtime);
        game.Press("ACHIEVEMENTS");
        // Rows are expected in order of Id, so the lower one should be claimed first whichever
        // counter it belongs to.
        var earlier = Spend.Row.Id < ClassA.Row.Id ? Spend.Row : ClassA.Row;
        var later = earlier == Spend.Row ? ClassA.Row : Spend.Row;
        Assert.NotNull(UiSystem.Of(game.Runtime).PressableButton(Claim(earlier)));
        keys.Tap(InputKey.Enter);
        game.Host.Step();
        Assert.Equal(1, game.Pref(Flag(earlier)));
        // The first claim passes Enter on to the next claimable row.
        Assert.NotNull(UiSystem.Of(game.Runtime).PressableButton(Claim(later)));
        keys.Tap(InputKey.Enter);
        game.Host.Step();
        Assert.Equal(1, game.Pref(Flag(later)));
        // Both balances are noted because a third Enter finds nothing to claim: it must neither
        // pay again nor close the screen.
        var paid = (game.Pref(PrefKeys.TotalCoin), game.Pref(PrefKeys.Diomand));
        keys.Tap(InputKey.Enter);
        game.Host.Step();
        Assert.Equal(paid, (game.Pref(PrefKeys.TotalCoin), game.Pref(PrefKeys.Diomand)));
        Assert.True(game.Shown("Achievements"));

        // Escape closes the achievements and brings back the main screen.
        keys.Tap(InputKey.Escape);
        game.Host.Step();
        Assert.False(game.Shown("Achievements"));
        Assert.True(game.Shown("MainScreen"));
    }
}
