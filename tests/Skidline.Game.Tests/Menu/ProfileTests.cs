using Skidline.Engine.UI;
using Skidline.Game.Data.Menu;
using Skidline.Game.Profile;

namespace Skidline.Game.Tests.Menu;

public sealed class ProfileTests
{
    private const string Card = "Profile/Level/";

    private static MenuFixture OpenProfile(int experience, int seconds = 0, bool press = true)
    {
        var game = new MenuFixture(s => s.Set(PrefKeys.CurrentExperiencLevel, experience)
            .Set(PrefKeys.Counter(AchievmentKeys.TotalTimePlayed), seconds)
            .Set(PrefKeys.Counter(AchievmentKeys.TotalRaced), 12).Set(PrefKeys.Counter(AchievmentKeys.TotalWon), 5)
            .Set(PrefKeys.Counter(AchievmentKeys.TotalDrift), 43210).Set(PrefKeys.Counter(AchievmentKeys.TotalPursuitPlayed), 3), firstRun: false);
        if (!press)
        {
            // Read as the menu builds it: the play-time counter starts counting with the first frame.
            game.Host.Load(Scenes.BuildIndex.Menu);
            return game;
        }
        game.OpenMenu();
        game.Press("MainScreen/Profile");
        return game;
    }

    [Fact]
    public void MaximumLevelShowsMaxWithFullBarsAndNoRequirement()
    {
        using var game = OpenProfile(experience: 1_000_000);
        var last = game.Content.Menu.ExperienceThresholds[^1];
        Assert.True(1_000_000 >= last);
        foreach (var path in new[] { Card + "Badge/Value", Card + "Next", Card + "Exp" })
            Assert.Equal("Max", game.Text(path));
        Assert.Equal("Max", game.Text("MainScreen/PlayerLevel/Value"));
        Assert.Equal("", game.Text(Card + "Require"));
        Assert.Equal(10, game.Pref(PrefKeys.CurrentLevel));
        Assert.Equal(1f, game.Get(Card + "Bar/Fill").GetComponent<Image>()!.FillAmount);
    }

    [Fact]
    public void LastLevelAndAThresholdExactlyBelongToTheNextLevel()
    {
        IReadOnlyList<int> thresholds;
        using (var probe = new MenuFixture())
            thresholds = probe.Content.Menu.ExperienceThresholds;
        using (var game = OpenProfile(experience: thresholds[2]))
        {
            Assert.Equal("3", game.Text(Card + "Badge/Value"));
            Assert.Equal("4", game.Text(Card + "Next"));
            Assert.Equal(thresholds[2].ToString(), game.Text(Card + "Exp"));
            Assert.Equal("/ " + thresholds[3], game.Text(Card + "Require"));
            Assert.Equal((float)thresholds[2] / thresholds[3], game.Get(Card + "Bar/Fill").GetComponent<Image>()!.FillAmount, 4);
        }
        using (var game = OpenProfile(experience: thresholds[9] - 1))
        {
            Assert.Equal("9", game.Text(Card + "Badge/Value"));
            Assert.Equal("Max", game.Text(Card + "Next"));
            Assert.Equal("/ " + thresholds[9], game.Text(Card + "Require"));
        }
    }

    [Theory]
    [InlineData(3725, "62:05")]
    [InlineData(59, "0:59")]
    public void StatisticsShowTheCountersAndPlayTime(int seconds, string shown)
    {
        using (var built = OpenProfile(experience: 0, seconds: seconds, press: false))
            Assert.Equal(shown, built.Text("Profile/Statistics/PLAY TIME/Value"));
        using var game = OpenProfile(experience: 0, seconds: seconds);
        Assert.Equal(TimeText.MinutesSeconds(game.Pref(PrefKeys.Counter(AchievmentKeys.TotalTimePlayed))),
            game.Text("Profile/Statistics/PLAY TIME/Value"));
        Assert.True(game.Pref(PrefKeys.Counter(AchievmentKeys.TotalTimePlayed)) > seconds);
        Assert.Equal("12", game.Text("Profile/Statistics/RACES/Value"));
        Assert.Equal("5", game.Text("Profile/Statistics/WINS/Value"));
        Assert.Equal("43210", game.Text("Profile/Statistics/DRIFT POINTS/Value"));
        Assert.Equal("3", game.Text("Profile/Statistics/PURSUITS/Value"));
        Assert.Equal("0", game.Text(Card + "Badge/Value"));
        Assert.Equal("1", game.Text(Card + "Next"));
        Assert.Equal(0f, game.Get(Card + "Bar/Fill").GetComponent<Image>()!.FillAmount);
        game.Press("Profile/Back");
        Assert.False(game.Shown("Profile"));
        Assert.True(game.Shown("MainScreen"));
    }
}
