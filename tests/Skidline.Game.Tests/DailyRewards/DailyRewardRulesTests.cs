/*
 * Plays the daily reward calendar through the menu, on a clock the test sets, to pin which day can
 * be claimed, what a claim pays and when the next one opens. The state lives in preferences: a
 * flag for each claimed day and a stamp holding the date of the last claim as a day number. The
 * tests seed these through CalendarGame before the menu opens, press tiles, then compare the
 * preferences with the screen. A claim needs a clock date later than the stamp, so a seed of Dec31
 * leaves 1 January free to claim.
 */
using Skidline.Engine.UI;
using Skidline.Game.Data.DailyRewards;
using Skidline.Game.Economy.DailyRewards;
using Skidline.Game.Profile;

namespace Skidline.Game.Tests.DailyRewards;

public sealed class DailyRewardRulesTests
{
    // Days since 1970-01-01 of the dates used below, worked out by hand.
    private const int Dec31 = 20818;
    /// <summary>
    /// 57 years of 365 days are 20805, and the 14 leap days from 1972 to 2024 make it 20819.
    /// </summary>
    private const int Jan1 = 20819;
    /// <summary>
    /// As a day number this date fits an int easily; in seconds it would be 2182550400, above the
    /// int limit of 2147483647.
    /// </summary>
    private const int Mar1In2039 = 25261;

    private static DateTime At(string local) => DateTime.Parse(local, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The stored stamp and claimed days a player comes back with, the machine's clock, and the one day that can be claimed then.</summary>
    public static TheoryData<string, string, int?, int, int?, string> StartCases() => new()
    {
        { "first start", "2027-01-01 09:00", null, 0, 1, "DAY 1 IS READY: TAP IT TO CLAIM" },
        { "claimed earlier today", "2027-01-01 09:00", Jan1, 1, null, "DAY 2 OPENS ON 2 JAN 2027" },
        { "a minute before midnight", "2027-01-01 23:59", Jan1, 1, null, "DAY 2 OPENS ON 2 JAN 2027" },
        { "the next date, at midnight", "2027-01-02 00:00", Jan1, 1, 2, "DAY 2 IS READY: TAP IT TO CLAIM" },
        { "a skipped week gives one day, the next", "2027-01-09 18:00", Jan1, 3, 4, "DAY 4 IS READY: TAP IT TO CLAIM" },
        { "the clock set back before the claim", "2026-12-25 12:00", Jan1, 1, null, "DAY 2 OPENS ON 2 JAN 2027" },
        { "an old stamp in seconds, yesterday", "2027-01-01 09:00", Dec31 * 86400, 2, 3, "DAY 3 IS READY: TAP IT TO CLAIM" },
        { "an old stamp in seconds, today", "2027-01-01 09:00", Jan1 * 86400, 2, null, "DAY 3 OPENS ON 2 JAN 2027" },
        { "a stamp past 2038, the next date", "2039-03-02 08:00", Mar1In2039, 5, 6, "DAY 6 IS READY: TAP IT TO CLAIM" },
        { "a stamp past 2038, the same date", "2039-03-01 20:00", Mar1In2039, 5, null, "DAY 6 OPENS ON 2 MAR 2039" },
        { "a cycle just finished", "2027-01-01 09:00", Jan1, 0, null, "DAY 1 OPENS ON 2 JAN 2027" },
        { "claimed days without a stamp", "2027-01-01 09:00", null, 2, 3, "DAY 3 IS READY: TAP IT TO CLAIM" },
    };

    /// <summary>
    /// Stamps come in two units that must lead to the same date: Dec31 * 86400 is 1798675200, which
    /// still fits an int and has to be read as day 20818. The opening date in the status is the
    /// stamp plus one day and not the clock plus one, so a clock set back to 25 December still
    /// names 2 January.
    /// </summary>
    [Theory]
    [MemberData(nameof(StartCases))]
    public void TheMenuFindsTheOneDayThatCanBeClaimed(string situation, string now, int? stamp, int claimed, int? claimable, string status)
    {
        using var calendar = new CalendarGame(At(now), s =>
        {
            CalendarGame.Claimed(s, claimed);
            // A null stamp leaves the key unset, which is a different case from a stored zero.
            if (stamp is { } stored)
                s.Set(PrefKeys.LastRewardDay, stored);
        });
        // With nothing to claim the expected list is empty, so the same comparisons serve both
        // kinds of row.
        int[] expected = claimable is { } day ? [day] : [];
        Assert.True(expected.SequenceEqual(calendar.Claimable()), situation);
        Assert.Equal(claimable == null ? null : "1", calendar.Badge());

        calendar.Game.Press("REWARDS");
        Assert.Equal(expected, calendar.TodayShown());
        Assert.Equal(Enumerable.Range(1, claimed), calendar.ClaimedShown());
        Assert.Equal(status, calendar.Status);
    }

    [Theory]
    [InlineData("2027-01-01", Jan1, "2 JAN 2027", "2027-01-02")]
    [InlineData("2039-03-01", Mar1In2039, "2 MAR 2039", "2039-03-02")]
    public void ADayIsPaidOncePerDateAndTheNextDateOffersTheNext(string date, int storedDay, string opens, string nextDate)
    {
        // Nothing is seeded, so after the claim the coin balance must equal the bonus of day 1
        // exactly.
        using var calendar = new CalendarGame(At(date + " 10:30"));
        var day1 = calendar.Days[0].Bonus;
        var day2 = calendar.Days[1].Bonus;
        var game = calendar.Game;
        game.Press("REWARDS");
        game.Press("DAY 1");

        Assert.Equal(day1, calendar.Pref(PrefKeys.TotalCoin));
        Assert.Equal(day1.ToString(), game.Text("Rewards/Currency/Coins/Value"));
        Assert.Equal(day1.ToString(), game.Text("MainScreen/Currency/Coins/Value"));
        // The key is spelled out here instead of built from PrefKeys, so renaming the constant's
        // text, which would orphan stored progress, fails the test.
        Assert.Equal(1, calendar.Pref("Is_Reward_Collected1"));
        Assert.Equal(storedDay, calendar.Pref(PrefKeys.LastRewardDay));
        Assert.Equal([1], calendar.ClaimedShown());
        Assert.Empty(calendar.TodayShown());
        Assert.Equal($"DAY 2 OPENS ON {opens}", calendar.Status);

        // Pressing again, or the next day's tile, on the same date pays nothing.
        game.Press("DAY 1");
        game.Press("DAY 2");
        game.Press("CLOSE");
        Assert.Null(calendar.Badge());
        // The date decides, not the hours passed: 23:59 is over 13 hours after the claim and still
        // pays nothing, while midnight, a minute later, opens day 2.
        calendar.RelaunchAt(At(date + " 23:59"));
        Assert.Null(calendar.Badge());
        game.Press("REWARDS");
        game.Press("DAY 2");
        Assert.Equal(day1, calendar.Pref(PrefKeys.TotalCoin));
        Assert.Equal(storedDay, calendar.Pref(PrefKeys.LastRewardDay));

        calendar.RelaunchAt(At(nextDate + " 00:00"));
        Assert.Equal("1", calendar.Badge());
        game.Press("REWARDS");
        Assert.Equal([2], calendar.TodayShown());
        game.Press("DAY 2");
        Assert.Equal(day1 + day2, calendar.Pref(PrefKeys.TotalCoin));
        // The stamp takes the date of the new claim, which here is one day after the first.
        Assert.Equal(storedDay + 1, calendar.Pref(PrefKeys.LastRewardDay));
    }

    /// <summary>Each currency raises its balance, read as stored at the claim, and only its own earning counter.</summary>
    [Theory]
    [InlineData(1, BonusType.Coin)]
    [InlineData(3, BonusType.Token)]
    [InlineData(4, BonusType.Experience)]
    public void EachBonusTypePaysItsBalanceAndItsCounter(int day, BonusType type)
    {
        // Balances sit at even indices, each followed by a counter; before and paid below use the
        // same order, so the three lists must change together.
        string[] keys = [PrefKeys.TotalCoin, PrefKeys.Counter(AchievmentKeys.TotalEarnedCash), PrefKeys.Diomand,
            PrefKeys.Counter(AchievmentKeys.TotalTokenSpend), PrefKeys.CurrentExperiencLevel, PrefKeys.Counter(AchievmentKeys.TotalExperienceEarned)];
        using var calendar = new CalendarGame(At("2027-01-01 12:00"), s =>
        {
            // The earlier days are claimed and stamped yesterday so that the wanted day is the one
            // on offer. Day 1 needs neither.
            CalendarGame.Claimed(s, day - 1);
            if (day > 1)
                s.Set(PrefKeys.LastRewardDay, Dec31);
            // The starting values 100 to 105 all differ, so a bonus added to the wrong key cannot
            // pass by chance.
            for (var i = 0; i < keys.Length; i++)
                s.Set(keys[i], 100 + i);
        });
        var bonus = calendar.Days[day - 1].Bonus;
        Assert.Equal(type, calendar.Days[day - 1].BonusType);
        calendar.Game.Press("REWARDS");
        // Earned elsewhere while the calendar is open: the claim adds to what is stored now.
        calendar.Game.Runtime.Prefs.SetInt(keys[0], 5000);
        calendar.Game.Runtime.Prefs.SetInt(keys[2], 50);
        calendar.Game.Press("DAY " + day);

        // Indices 0 and 2 hold the values set while the calendar was open, the rest their seeds. A
        // claim that worked from the balance read at opening would give 100 + bonus coins instead
        // of 5000 + bonus.
        int[] before = [5000, 101, 50, 103, 104, 105];
        // Coins and experience raise the balance and its counter, but a token bonus raises only
        // index 2 and leaves the counter at index 3 on 103.
        int[] paid = type switch
        {
            BonusType.Coin => [bonus, bonus, 0, 0, 0, 0],
            BonusType.Token => [0, 0, bonus, 0, 0, 0],
            _ => [0, 0, 0, 0, bonus, bonus],
        };
        Assert.Equal(before.Zip(paid, (b, p) => b + p), keys.Select(calendar.Pref));
        Assert.Equal(calendar.Pref(PrefKeys.Diomand).ToString(), calendar.Game.Text("Rewards/Currency/Diamonds/Value"));
    }

    [Fact]
    public void AClockSetBackWhileTheCalendarIsOpenPaysNothing()
    {
        using var calendar = new CalendarGame(At("2027-01-02 00:30"), s => CalendarGame.Claimed(s, 1).Set(PrefKeys.LastRewardDay, Jan1));
        calendar.Game.Press("REWARDS");
        Assert.Equal([2], calendar.TodayShown());
        // The tile was on offer when the calendar opened, so the press itself has to check the
        // clock again: the date is now Jan1, equal to the stamp, and the claim is refused with
        // flag, coins and stamp unchanged.
        calendar.Clock.LocalNow = At("2027-01-01 23:45");
        calendar.Game.Press("DAY 2");
        Assert.Equal((0, 0, Jan1), (calendar.Pref(PrefKeys.TotalCoin), calendar.Pref(PrefKeys.IsRewardCollected + 2), calendar.Pref(PrefKeys.LastRewardDay)));
    }

    [Fact]
    public void ExperienceClaimedShowsTheLevelItReaches()
    {
        // Starting one point below the first threshold means that any positive bonus reaches level
        // 1. Day 4 is used because it pays experience.
        var firstLevel = Hud.HudFixture.SharedContent.Value.Menu.ExperienceThresholds[0];
        using var calendar = new CalendarGame(At("2027-01-01 12:00"),
            s => CalendarGame.Claimed(s, 3).Set(PrefKeys.LastRewardDay, Dec31).Set(PrefKeys.CurrentExperiencLevel, firstLevel - 1));
        Assert.Equal("0", calendar.Game.Text("MainScreen/PlayerLevel/Value"));
        calendar.Game.Press("REWARDS");
        calendar.Game.Press("DAY 4");
        calendar.Game.Press("CLOSE");
        Assert.Equal("1", calendar.Game.Text("MainScreen/PlayerLevel/Value"));
        Assert.Equal(1, calendar.Pref(PrefKeys.CurrentLevel));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADevelopersLogListsEveryDaysEvaluation(bool developer)
    {
        using var calendar = new CalendarGame(At("2027-01-02 06:00"), s => CalendarGame.Claimed(s, 1).Set(PrefKeys.LastRewardDay, Jan1), developer);
        var rows = calendar.Game.Menu.DebugLog.Rows
            .Select(r => r.GetComponent<Frontend.Debug_Reward>()!)
            .Select(r => string.Join(" | ", r.LastDateText.Value, r.TimeSpanText!.Value, r.CanCollectText!.Value, r.IsCollectedText!.Value, r.DayText!.Value))
            .ToArray();
        // An ordinary player's log must stay empty, so there are no rows to compare.
        if (!developer)
        {
            Assert.Empty(rows);
            return;
        }
        Assert.Equal(DailyRewardsData.DayCount, rows.Length);
        // The span is counted from midnight at the start of the stamp's date: 1 January 00:00 to 2
        // January 06:00 is 30 hours, or 1.25 days. All rows share it, and only the first unclaimed
        // day can be collected.
        Assert.Equal("1 JAN 2027 | 1.25 days | cannot collect | collected | day 1", rows[0]);
        Assert.Equal("1 JAN 2027 | 1.25 days | can collect | not collected | day 2", rows[1]);
        Assert.Equal("1 JAN 2027 | 1.25 days | cannot collect | not collected | day 3", rows[2]);
    }

    [Fact]
    public void ClaimingDayFifteenStartsTheCycleAgainFromTheNextDate()
    {
        // Fourteen claimed days and yesterday's stamp put the last day of the cycle on offer.
        using var calendar = new CalendarGame(At("2027-01-01 12:00"), s => CalendarGame.Claimed(s, 14).Set(PrefKeys.LastRewardDay, Dec31));
        var game = calendar.Game;
        game.Press("REWARDS");
        Assert.Equal([15], calendar.TodayShown());
        game.Press("DAY 15");

        Assert.Equal(calendar.Days[14].Bonus, calendar.Pref(PrefKeys.Diomand));
        // The last claim clears all fifteen flags, its own included. The stamp has to outlive that
        // reset, or this would look like a first start and day 1 could be claimed on the same
        // date.
        Assert.All(Enumerable.Range(1, 15), d => Assert.Equal(0, calendar.Pref(PrefKeys.IsRewardCollected + d)));
        Assert.Empty(calendar.ClaimedShown());
        Assert.Empty(calendar.Claimable());
        Assert.Equal("DAY 1 OPENS ON 2 JAN 2027", calendar.Status);

        calendar.RelaunchAt(At("2027-01-02 07:00"));
        game.Press("REWARDS");
        Assert.Equal([1], calendar.TodayShown());
        // Enter claims the day that can be claimed.
        KeyInput.Of(game.Runtime).Tap(InputKey.Enter);
        // The tap is only handled once the host advances a frame, so the results are read after
        // this step.
        game.Host.Step();
        Assert.Equal(calendar.Days[0].Bonus, calendar.Pref(PrefKeys.TotalCoin));
        Assert.Equal([1], calendar.ClaimedShown());
    }
}
