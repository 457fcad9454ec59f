/*
 * Checks that experience paid out in the menu raises the player level and opens the drift mode at
 * once, without a relaunch. The player starts one point short, and each row presses its way to one
 * kind of payout.
 */
using Skidline.Engine;
using Skidline.Game.Profile;

namespace Skidline.Game.Tests.Menu;

public sealed class ExperiencePayoutTests
{
    /// <summary>
    /// Whole days from the Unix epoch to the fixed clock's day: 57 years of 365 days plus 14 leap
    /// days make 20819.
    /// </summary>
    private const int Jan1 = 20819;

    public static TheoryData<string, string[]> Payouts() => new()
    {
        { "an experience booster", ["SHOP", "XP BOOSTERS", "{booster} XP", "CLOSE"] },
        { "an experience day of the calendar", ["REWARDS", "DAY {xpDay}", "CLOSE"] },
    };

    // One point short of the level that opens drift: the payout must reach the level, and the
    // level the mode lock, before the player next looks at the modes.
    [Theory]
    [MemberData(nameof(Payouts))]
    public void ExperiencePaidInTheMenuLiftsTheModeLockItsLevelOpens(string payout, string[] presses)
    {
        var content = Hud.HudFixture.SharedContent.Value;
        var driftLevel = content.Menu.ExperienceThresholds[1];
        var xpDay = content.DailyRewards.Days.First(d => d.BonusType == Data.DailyRewards.BonusType.Experience).Day;
        using var game = new MenuFixture(s =>
        {
            // The last reward was taken the day before, and the loop marks each day before xpDay
            // as collected, so xpDay is the next one to claim.
            s.Set(PrefKeys.CurrentExperiencLevel, driftLevel - 1).Set(PrefKeys.Diomand, 50).Set(PrefKeys.LastRewardDay, Jan1 - 1);
            for (var d = 1; d < xpDay; d++)
                s.Set(PrefKeys.IsRewardCollected + d, 1);
        }, firstRun: false, clock: new FixedClock(new DateTime(2027, 1, 1, 12, 0, 0)));
        game.OpenMenu();
        // Uses ActiveSelf because the mode select is not on screen yet, so Shown could not tell an
        // open lock from a hidden parent.
        Assert.True(game.Get("GameMode/ModeSelect/Drift/Lock").ActiveSelf);

        foreach (var press in presses)
            game.Press(press.Replace("{booster}", content.Shop.XpBoosters[0].ToString()).Replace("{xpDay}", xpDay.ToString()));

        Assert.True(game.Pref(PrefKeys.CurrentExperiencLevel) >= driftLevel, payout);
        Assert.Equal(2, game.Pref(PrefKeys.CurrentLevel));
        Assert.Equal("2", game.Text("MainScreen/PlayerLevel/Value"));
        game.Press("PLAY");
        Assert.False(game.Get("GameMode/ModeSelect/Drift/Lock").ActiveSelf);
    }
}
