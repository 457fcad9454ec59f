using Skidline.Engine;
using Skidline.Engine.Tweens;
using Skidline.Engine.UI;
using Skidline.Game.Profile;

namespace Skidline.Game.Tests.Menu;

public sealed class ReturnAlertTests
{
    private const int Jan1 = 20819;

    [Fact]
    public void ARunThatReachedAGoalAndPassedMidnightComesBackToBothAlerts()
    {
        var clock = new FixedClock(new DateTime(2027, 1, 1, 23, 50, 0));
        using var game = new MenuFixture(s => s.Set(PrefKeys.IsRewardCollected + 1, 1).Set(PrefKeys.LastRewardDay, Jan1), firstRun: false, clock: clock);
        game.OpenMenu();
        Assert.False(game.Shown("MainScreen/Achievements/Button/Badge"));
        Assert.False(game.Shown("MainScreen/Rewards/Button/Badge"));

        // The run: its first race counted, and the date turned while it lasted.
        game.Config.SetCurrentMode(CurrentMode.RaceDay);
        game.Runtime.Prefs.SetInt(PrefKeys.Counter(AchievmentKeys.TotalRaced), 1);
        clock.LocalNow = new DateTime(2027, 1, 2, 0, 5, 0);
        game.ReturnFromRun();
        Assert.True(game.Shown("GameMode/RaceDayLevels"));

        game.Press("BACK");
        game.Press("BACK");
        Assert.True(game.Shown("MainScreen"));
        var tweens = TweenSystem.Of(game.Runtime);
        foreach (var button in new[] { "Achievements", "Rewards" })
        {
            Assert.True(game.Shown($"MainScreen/{button}/Button/Badge"), button);
            Assert.Equal("1", game.Text($"MainScreen/{button}/Button/Badge/Count"));
            Assert.True(tweens.IsTweening(game.Get($"MainScreen/{button}/Button").GetComponent<RectTransform>()!), button);
        }
    }
}
