using Skidline.Engine.UI;
using Skidline.Game.Data;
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
        game.Press("PROFILE");
        return game;
    }

    private static readonly IReadOnlyList<int> Thresholds = ContentLoader.LoadShipped().Menu.ExperienceThresholds;

    /// <summary>Experience at and around the thresholds: a threshold reached belongs to the next level; past the last one every text says Max.</summary>
    public static TheoryData<int, string, string, string, float> ExperienceCases()
    {
        var t = Thresholds;
        return new()
        {
            { -5, "0", "1", "/ " + t[0], 0f },
            { 0, "0", "1", "/ " + t[0], 0f },
            { t[0] - 1, "0", "1", "/ " + t[0], (float)(t[0] - 1) / t[0] },
            { t[2], "3", "4", "/ " + t[3], (float)t[2] / t[3] },
            { t[^1] - 1, (t.Count - 1).ToString(), "Max", "/ " + t[^1], (float)(t[^1] - 1) / t[^1] },
            { t[^1], "Max", "Max", "", 1f },
            { int.MaxValue, "Max", "Max", "", 1f },
        };
    }

    [Theory]
    [MemberData(nameof(ExperienceCases))]
    public void ExperienceShowsAsLevelNextLevelRequirementAndBar(int experience, string level, string next, string require, float fill)
    {
        using var game = OpenProfile(experience);
        Assert.Equal(level, game.Text(Card + "Badge/Value"));
        Assert.Equal(level, game.Text("MainScreen/PlayerLevel/Value"));
        Assert.Equal(next, game.Text(Card + "Next"));
        var shownExp = level == "Max" ? "Max" : experience.ToString();
        Assert.Equal((shownExp, require), (game.Text(Card + "Exp"), game.Text(Card + "Require")));
        Assert.Equal((shownExp, require), (game.Text("GameMode/Experience/Current"), game.Text("GameMode/Experience/Require")));
        Assert.Equal(level == "Max" ? Thresholds.Count : int.Parse(level), game.Pref(PrefKeys.CurrentLevel));
        Assert.Equal(fill, game.Get(Card + "Bar/Fill").GetComponent<Image>()!.FillAmount, 4);
        Assert.Equal(fill, game.Get("GameMode/Experience/Bar/Fill").GetComponent<Image>()!.FillAmount, 4);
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
        game.Press("BACK");
        Assert.False(game.Shown("Profile"));
        Assert.True(game.Shown("MainScreen"));
    }
}
