/*
 * Drives the achievements screen through the running menu to check which rows can be claimed, what
 * a claim adds to the saved balances, and what the double claim pays. Each test picks a row, seeds
 * that row's counter through the screen's callback, opens the screen, scrolls the row into view
 * and presses one of its buttons. Outcomes are read back from the prefs and from the texts on
 * screen. A VideoOnDemand takes the place of the advertising service, so the test itself decides
 * when, or whether, a video ends.
 */
using Skidline.Engine.UI;
using Skidline.Game.Profile;

using static Skidline.Game.Tests.Achievements.AchievementsScreen;

namespace Skidline.Game.Tests.Achievements;

public sealed class ClaimTests
{
    private const int StartCoins = 1000;
    private const int StartDiamonds = 7;
    private const string EarnedCash = "Total_Earned_Cash";
    private const string DiamondsSpent = "Total_Token_Spend";

    /// <summary>
    /// Seeds the two balances with unequal amounts, so a bonus paid in the wrong currency shows in
    /// the sums. Leaving ads null opens the screen without adverts, and the double claim is then
    /// locked.
    /// </summary>
    private static AchievementsScreen Open(string counter, int value, VideoOnDemand? ads = null, string? flag = null) =>
        new(s =>
        {
            s.Set(PrefKeys.TotalCoin, StartCoins).Set(PrefKeys.Diomand, StartDiamonds).Set(counter, value);
            if (flag != null)
                s.Set(flag, 1);
        }, ads);

    // A row in each currency, its counter below, at and past the target.
    [Theory]
    [InlineData(true, -1)]
    [InlineData(true, 0)]
    [InlineData(true, 5)]
    [InlineData(false, -1)]
    [InlineData(false, 0)]
    [InlineData(false, 5)]
    public void ARowPaysItsBonusOnceItsCounterHasReachedTheTarget(bool coins, int pastTarget)
    {
        var row = FirstPaying(coins);
        using var screen = Open(Counter(row), row.Target + pastTarget);
        var game = screen.Game;
        game.Press("ACHIEVEMENTS");
        screen.ScrollTo(row);
        // For a target of 10 the three cases store 9, 10 and 15, so reaching the target exactly is
        // already enough.
        var claimable = pastTarget >= 0;
        Assert.Equal(claimable, UiSystem.Of(game.Runtime).PressableButton(Claim(row)) != null);
        // The tap goes to a place on the screen rather than to a pressable button, so it can also
        // be made below the target, where it must change nothing.
        screen.TapAt(screen.Button(row, "Get"));

        // Only one balance may move: a coin row lifts 1000 by its bonus and leaves the 7 diamonds
        // alone, and a diamond row does the reverse.
        var paid = claimable ? row.Bonus : 0;
        Assert.Equal(StartCoins + (coins ? paid : 0), game.Pref(PrefKeys.TotalCoin));
        Assert.Equal(StartDiamonds + (coins ? 0 : paid), game.Pref(PrefKeys.Diomand));
        Assert.Equal(coins ? paid : 0, game.Pref(EarnedCash));
        // Diamonds won are not diamonds spent.
        Assert.Equal(0, game.Pref(DiamondsSpent));
        // HasKey looks for the key itself, so an unclaimed row must not store its flag even as a
        // zero.
        Assert.Equal(claimable, game.Runtime.Prefs.HasKey(Flag(row)));
        Assert.Equal(claimable, screen.ShowsClaimed(row));
        // The claim has to refresh the panel's currency texts itself, since the screen is not
        // reopened before they are read.
        Assert.Equal((game.Pref(PrefKeys.Diomand).ToString(), game.Pref(PrefKeys.TotalCoin).ToString()),
            (game.Text("Achievements/Currency/Diamonds/Value"), game.Text("Achievements/Currency/Coins/Value")));
    }

    [Fact]
    public void ASecondTapAndALaterLaunchPayNothingMore()
    {
        var row = FirstPaying(coins: true);
        using var screen = Open(Counter(row), row.Target);
        var game = screen.Game;
        game.Press("ACHIEVEMENTS");
        screen.ScrollTo(row);
        // Fetched before the claim, so the same spot can be tapped again once the row has been
        // paid.
        var get = screen.Button(row, "Get");
        game.Press(Claim(row));
        screen.TapAt(get);
        Assert.Equal(StartCoins + row.Bonus, game.Pref(PrefKeys.TotalCoin));

        // After a relaunch the row can only know it was claimed from what was saved, so this fails
        // if the claim lives in memory alone.
        game.Relaunch();
        game.Press("ACHIEVEMENTS");
        screen.ScrollTo(row);
        Assert.True(screen.ShowsClaimed(row));
        Assert.Null(UiSystem.Of(game.Runtime).PressableButton(Claim(row)));
        Assert.Equal(StartCoins + row.Bonus, game.Pref(PrefKeys.TotalCoin));
    }

    [Fact]
    public void ABalanceChangedSinceTheScreenOpenedIsAddedTo()
    {
        var row = FirstPaying(coins: false);
        using var screen = Open(Counter(row), row.Target);
        var game = screen.Game;
        game.Press("ACHIEVEMENTS");
        screen.ScrollTo(row);
        // Spent elsewhere after the texts were last refreshed.
        game.Runtime.Prefs.SetInt(PrefKeys.Diomand, 2);
        // The claim must add to the balance stored at the moment of the press. Adding to the 7
        // diamonds the screen opened with would bring the spent ones back.
        game.Press(Claim(row));
        Assert.Equal(2 + row.Bonus, game.Pref(PrefKeys.Diomand));
    }

    [Fact]
    public void AClaimNearTheLargestBalanceStopsThereInsteadOfTurningIntoADebt()
    {
        var row = FirstPaying(coins: true);
        // One below the largest int, a plain addition of any bonus above 1 would wrap to a
        // negative balance. The sum must stop at int.MaxValue, and the row still counts as
        // claimed.
        using var screen = new AchievementsScreen(s => s.Set(PrefKeys.TotalCoin, int.MaxValue - 1).Set(Counter(row), row.Target));
        screen.Game.Press("ACHIEVEMENTS");
        screen.ScrollTo(row);
        screen.Game.Press(Claim(row));
        Assert.Equal(int.MaxValue, screen.Game.Pref(PrefKeys.TotalCoin));
        Assert.True(screen.ShowsClaimed(row));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheDoubleClaimPaysTwiceTheBonusOnlyWhenTheVideoHasPlayedAndOnlyOnce(bool coins)
    {
        var row = FirstPaying(coins);
        var ads = new VideoOnDemand();
        using var screen = Open(Counter(row), row.Target, ads);
        var game = screen.Game;
        game.Press("ACHIEVEMENTS");
        screen.ScrollTo(row);
        game.Press(ClaimTwice(row));
        Assert.Equal([Economy.RewardType.Achievment], ads.Requested);
        // Asking for the video pays nothing yet; both balances stay at their seeds until it ends.
        Assert.Equal((StartCoins, StartDiamonds), (game.Pref(PrefKeys.TotalCoin), game.Pref(PrefKeys.Diomand)));

        // The end is reported twice, yet only one payout may follow. With a bonus of 500, coins go
        // from 1000 to 2000, not 3000.
        ads.FinishVideo();
        ads.FinishVideo();
        game.Host.Step();
        var paid = 2 * row.Bonus;
        Assert.Equal(StartCoins + (coins ? paid : 0), game.Pref(PrefKeys.TotalCoin));
        Assert.Equal(StartDiamonds + (coins ? 0 : paid), game.Pref(PrefKeys.Diomand));
        Assert.Equal(coins ? paid : 0, game.Pref(EarnedCash));
        Assert.Equal(0, game.Pref(DiamondsSpent));
        Assert.True(screen.ShowsClaimed(row));
        Assert.Equal(game.Pref(PrefKeys.TotalCoin).ToString(), game.Text("MainScreen/Currency/Coins/Value"));
    }

    [Fact]
    public void AVideoThatEndsAfterThePlainClaimOrAfterTheMenuIsGonePaysNothing()
    {
        var row = FirstPaying(coins: false);
        var ads = new VideoOnDemand();
        using var screen = Open(Counter(row), row.Target, ads);
        var game = screen.Game;
        game.Press("ACHIEVEMENTS");
        screen.ScrollTo(row);
        game.Press(ClaimTwice(row));
        // The plain claim is taken while the video is still pending, so the video's end finds the
        // row already claimed. Diamonds rise by one bonus, not three.
        game.Press(Claim(row));
        ads.FinishVideo();
        Assert.Equal(StartDiamonds + row.Bonus, game.Pref(PrefKeys.Diomand));

        // The second half uses a coin row because coins are still at their seed, which makes a
        // wrong payout easy to see. Its counter is raised while the game runs, so the list is
        // closed and opened again.
        var other = FirstPaying(coins: true);
        game.Runtime.Prefs.SetInt(Counter(other), other.Target);
        game.Press("CLOSE");
        game.Press("ACHIEVEMENTS");
        screen.ScrollTo(other);
        game.Press(ClaimTwice(other));
        // Replaces the menu while the video is pending. The row that asked is no longer live, so
        // the payout is dropped and no flag is stored, which would otherwise cost the player the
        // reward.
        game.ReturnFromRun();
        Assert.False(ads.Row!.IsLive);
        ads.FinishVideo();
        Assert.Equal(StartCoins, game.Pref(PrefKeys.TotalCoin));
        Assert.False(game.Runtime.Prefs.HasKey(Flag(other)));
    }

    [Fact]
    public void WithoutAVideoTheRowStaysClaimableAndWithoutAdvertsTheDoubleClaimIsLocked()
    {
        var row = FirstPaying(coins: true);
        // The video is requested but never finished, so the row must be neither paid nor marked,
        // and its plain claim stays pressable.
        using (var screen = Open(Counter(row), row.Target, new VideoOnDemand()))
        {
            screen.Game.Press("ACHIEVEMENTS");
            screen.ScrollTo(row);
            screen.Game.Press(ClaimTwice(row));
            Assert.Equal(StartCoins, screen.Game.Pref(PrefKeys.TotalCoin));
            Assert.NotNull(UiSystem.Of(screen.Game.Runtime).PressableButton(Claim(row)));
        }
        using (var screen = Open(Counter(row), row.Target))
        {
            screen.Game.Press("ACHIEVEMENTS");
            screen.ScrollTo(row);
            Assert.NotNull(UiSystem.Of(screen.Game.Runtime).PressableButton(Claim(row)));
            Assert.Null(UiSystem.Of(screen.Game.Runtime).PressableButton(ClaimTwice(row)));
        }
    }

    [Fact]
    public void DiamondsEarnedByAFirstRaceUnlockALevel()
    {
        var firstRace = new[] { AchievmentKeys.TotalRaced, AchievmentKeys.TotalWon, AchievmentKeys.TotalFinished1st };
        using var screen = new AchievementsScreen(s =>
        {
            foreach (var counter in firstRace)
                s.Set(PrefKeys.Counter(counter), 1);
        });
        var game = screen.Game;
        game.Press("ACHIEVEMENTS");
        var earned = 0;
        // Keeps the diamond rows that a single race can complete: target 1, on one of the three
        // counters seeded above.
        foreach (var row in Shipped.Where(a => !a.IsBonustypeCoin && a.Target == 1 && firstRace.Contains(a.Key)))
        {
            screen.ScrollTo(row);
            game.Press(Claim(row));
            earned += row.Bonus;
        }
        // RaceDay is indexed from zero, so entry 1 is level 2. No diamonds were seeded, so the
        // price must be covered by the claims alone; a smaller bonus or a higher price in the
        // content can break this.
        var price = game.Content.RaceDay[1].RequireDiamond;
        Assert.True(earned >= price, $"a first race earns {earned} diamonds, level 2 costs {price}");

        game.Press("CLOSE");
        game.Press("PLAY");
        game.Press("RACE DAY");
        game.Press("LEVEL 2");
        game.Press("UNLOCK");
        Assert.Equal(earned - price, game.Pref(PrefKeys.Diomand));
        Assert.Equal(price, game.Pref(DiamondsSpent));
        Assert.False(game.Shown("GameMode/RaceDayLevels/LockLevel"));
    }
}
