/*
 * Drives the championship canvas by pressing buttons by name and reading texts and visibility by
 * object path. Each test calls Start, which replaces the fixture with one seeded with experience
 * and, if asked, a progress file, and then opens the menu. The other helpers read through the game
 * field, so they act on the fixture Start made last. Button captions and object names count series
 * and stages from 1, while the content, the progress file and the configuration count from 0. Most
 * expected values are taken from the loaded content, so they follow changes to it.
 */
using System.Text.Json;

using Skidline.Engine.UI;
using Skidline.Game.Championship;
using Skidline.Game.Profile;

namespace Skidline.Game.Tests.Menu;

public sealed class ChampionshipMenuTests : IDisposable
{
    /// <summary>
    /// Ends with a slash so that child paths can be appended; tests trim the slash to address the
    /// canvas itself.
    /// </summary>
    private const string Root = "Championship/";
    /// <summary>
    /// Filled at construction, so Start and Dispose have a fixture to dispose of; not readonly
    /// because Start swaps it.
    /// </summary>
    private MenuFixture game = new(firstRun: false);

    public void Dispose() => game.Dispose();

    /// <summary>A returning player with this experience; <paramref name="cleared"/> lists each series' cleared stages (null: no progress file).</summary>
    private void Start(int experience, int[][]? cleared, Action<MenuFixture>? beforeMenu = null)
    {
        // The seed can only be given to a constructor, so the fixture in hand is dropped and a new
        // one is built.
        game.Dispose();
        // The field is assigned only after the constructor returns. A seed callback that runs
        // during construction therefore reaches the previous fixture through Progress, and takes
        // the list of championships from its Content.
        game = new MenuFixture(s =>
        {
            s.Set(PrefKeys.CurrentExperiencLevel, experience);
            if (cleared != null)
                s.File(ChampionshipFile.FileName, Progress(cleared));
        }, firstRun: false);
        // Runs before the menu opens, so a test can leave the configuration as a started stage
        // would and see how the menu opens on it.
        beforeMenu?.Invoke(game);
        game.OpenMenu();
    }

    /// <summary>
    /// Writes one JSON object per line, in content order. Series beyond the end of the array count
    /// as uncleared, so an empty array still gives a full file of false flags, unlike null in
    /// Start, which gives no file. With [[0, 2]] and a first series of four stages, the first line
    /// holds true, false, true, false and its series flag is false.
    /// </summary>
    private string Progress(int[][] cleared)
    {
        var lines = game.Content.Championships.Select((c, i) =>
        {
            var stages = Enumerable.Range(0, c.StageCount).Select(s => i < cleared.Length && cleared[i].Contains(s)).ToArray();
            // The series flag is derived from the stage flags, so a seeded file cannot contradict
            // itself.
            return JsonSerializer.Serialize(new { is_Championship_Cleared = stages.All(x => x), is_Level_Cleared = stages });
        });
        return string.Join("\n", lines) + "\n";
    }

    /// <summary>
    /// Gives the zero-based indexes that make Progress mark a whole series as cleared.
    /// </summary>
    private int[] AllStagesOf(int championship) => Enumerable.Range(0, game.Content.Championships[championship].StageCount).ToArray();

    /// <summary>
    /// PressableButton returns null for a button that cannot be pressed now, so this covers more
    /// than whether the button exists.
    /// </summary>
    private bool CanPress(string name) => UiSystem.Of(game.Runtime).PressableButton(name) != null;

    private bool Highlighted(int card) => game.Shown($"{Root}Overview/Championship{card}/Highlight");

    private string Tier(int tier, string text) => game.Text($"{Root}StageDetails/Box/Rewards/Tier{tier}/{text}");

    private void Escape()
    {
        KeyInput.Of(game.Runtime).Tap(InputKey.Escape);
        game.Host.Step();
    }

    [Fact]
    public void TheFirstOpeningCreatesTheFileAndOnlyTheFirstSeriesCanBePlayed()
    {
        // No progress file is seeded, so the one read below must have been written by the game.
        Start(0, cleared: null);
        var path = game.Runtime.DataFolder.PathOf(ChampionshipFile.FileName);
        game.Press("CHAMPIONSHIPS");

        // Compares the raw text, which fixes the property order, the lack of spaces and one line
        // per series, with as many flags as the series has stages.
        var expected = game.Content.Championships.Select(c =>
            "{\"is_Championship_Cleared\":false,\"is_Level_Cleared\":[" + string.Join(",", Enumerable.Repeat("false", c.StageCount)) + "]}");
        Assert.Equal(expected, File.ReadAllLines(path));
        Assert.Equal(game.Content.Championships[0].Name, game.Text(Root + "Overview/Details/Series"));
        Assert.True(CanPress("STAGES"));
        Assert.True(Highlighted(1));
        for (var c = 2; c <= game.Content.Championships.Count; c++)
        {
            game.Press("CHAMPIONSHIP " + c);
            Assert.Equal(game.Content.Championships[c - 1].Name, game.Text(Root + "Overview/Details/Series"));
            Assert.False(CanPress("STAGES"));
            Assert.True(game.Shown($"{Root}Overview/Championship{c}/Lock"));
            Assert.True(Highlighted(1));
            Assert.False(Highlighted(c));
        }
    }

    /// <summary>
    /// The first row clears the first series but lacks the player level, the last has the
    /// experience but not the cleared series, and the middle one has both. Each condition is thus
    /// seen to lock the series by itself, with its own lock text; null means there is no lock text
    /// to check.
    /// </summary>
    [Theory]
    [InlineData(0, true, false, "LEVEL 1")]
    [InlineData(500, true, true, null)]
    [InlineData(100000, false, false, "LOCKED")]
    public void TheSecondSeriesOpensOnlyWithTheFirstClearedAndItsPlayerLevelReached(int experience, bool firstCleared, bool opens, string? lockText)
    {
        Start(experience, firstCleared ? [AllStagesOf(0)] : []);
        game.Press("CHAMPIONSHIPS");
        game.Press("CHAMPIONSHIP 2");

        var record = game.Content.Championships[1];
        Assert.Equal(record.Name, game.Text(Root + "Overview/Details/Series"));
        Assert.Equal(record.PlayerLevel.ToString(), game.Text(Root + "Overview/Details/PlayerLevel/Value"));
        Assert.Equal(opens, CanPress("STAGES"));
        // The player's own experience is on the canvas, beside what the series asks for.
        Assert.Equal(experience > game.Content.Menu.ExperienceThresholds[^1] ? "Max" : experience.ToString(), game.Text(Root + "Experience/Current"));
        Assert.Equal(!opens, game.Shown(Root + "Overview/Championship2/Lock"));
        if (lockText != null)
            Assert.Equal(lockText, game.Text(Root + "Overview/Championship2/Lock/Text"));
        // A locked choice still shows its details, but the highlight stays on the series to play next.
        Assert.Equal(firstCleared, Highlighted(2));
        Assert.Equal(!firstCleared, Highlighted(1));
        Assert.Equal(firstCleared, game.Shown(Root + "Overview/Championship1/Completed"));
        // Comes last because SeriesPrize selects the first card, which replaces the second series
        // in the details. The prize reads 0 once the series is won.
        Assert.Equal(firstCleared ? "0" : game.Content.Championships[0].ChampionshipWonBonus.ToString(),
            SeriesPrize("CHAMPIONSHIP 1"));
    }

    private string SeriesPrize(string card)
    {
        game.Press(card);
        return game.Text(Root + "Overview/Details/Prize/Won");
    }

    [Fact]
    public void TheOverviewListsEveryStageTypeWithItsBonusAndTheUnwonPrize()
    {
        Start(0, cleared: []);
        game.Press("CHAMPIONSHIPS");
        var record = game.Content.Championships[0];
        // The canvas has five stage rows whatever the series. A first series of four stages shows
        // Stage1 to Stage4 and hides Stage5, whose texts are then not read.
        for (var s = 0; s < 5; s++)
        {
            var row = $"{Root}Overview/Details/Stage{s + 1}";
            Assert.Equal(s < record.StageCount, game.Shown(row));
            if (s >= record.StageCount)
                continue;
            Assert.Equal(record.AllStages[s].ToString(), game.Text(row + "/Type"));
            Assert.Equal(record.AllStagesBonus[s].ToString(), game.Text(row + "/Bonus"));
        }
        // Car level 1 is shown as A and any other level as B.
        Assert.Equal(record.CarLevel == 1 ? "A" : "B", game.Text(Root + "Overview/Details/CarLevel/Value"));
        Assert.Equal(record.ChampionshipWonBonus.ToString(), game.Text(Root + "Overview/Details/Prize/Won"));
        Assert.Equal(record.ChampionshipWonExperience.ToString(), game.Text(Root + "Overview/Details/Prize/Xp"));
    }

    [Fact]
    public void EachStageShowsItsPrizeUntilClearedAndEnterOpensTheFirstStillToClear()
    {
        // Indexes 0 and 2 are the cards Stage1 and Stage3, hence the test for 1 or 3 below and the
        // count of 2 out of 4.
        Start(0, cleared: [[0, 2]]);
        game.Press("CHAMPIONSHIPS");
        game.Press("STAGES");

        Assert.True(game.Shown(Root + "Stages1"));
        Assert.False(game.Shown(Root + "Overview"));
        for (var s = 1; s <= game.Content.Championships[0].StageCount; s++)
        {
            var cleared = s is 1 or 3;
            Assert.Equal(cleared, game.Shown($"{Root}Stages1/Stage{s}/Completed"));
            Assert.Equal(!cleared, game.Shown($"{Root}Stages1/Stage{s}/GetCoin"));
        }
        Assert.Equal("2 / 4 STAGES CLEARED", game.Text(Root + "Stages1/Progress"));

        // No stage has been chosen, so Enter must pick one itself. Stage 1 is cleared, which makes
        // stage 2 the first left, and the picture's sprite name tells which stage was opened.
        KeyInput.Of(game.Runtime).Tap(InputKey.Enter);
        game.Host.Step();
        Assert.Equal("STAGE 2", game.Get(Root + "StageDetails/Box/Picture").GetComponent<Image>()!.Sprite!.Name);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(0, true)]
    [InlineData(2, false)]
    [InlineData(2, true)]
    public void StageDetailsShowTheLevelsTiersAndZeroPrizesOnceCleared(int stageIndex, bool cleared)
    {
        Start(0, cleared: cleared ? [[stageIndex]] : []);
        var stage = game.Content.StageOf(0, stageIndex);
        game.Press("CHAMPIONSHIPS");
        game.Press("STAGES");
        game.Press("STAGE " + (stageIndex + 1));

        // Race stages are won by place and other types by reaching a target, so the credit column
        // has two sources.
        var race = stage.Type == Data.Championships.Stages.Race;
        var targets = stage.Level.Targets();
        string[] places = ["1st", "2nd", "3rd"];
        for (var t = 1; t <= 3; t++)
        {
            // Tiers count from 1, but the places and targets arrays from 0, hence the t - 1 below.
            // A cleared race shows 0 as its credit, while a target stays readable after clearing
            // because it is a goal and not a prize.
            var values = stage.Level.Tier(t);
            var credit = race ? (cleared ? "0" : places[t - 1]) : stage.Level.TargetText(targets[t - 1].Value);
            Assert.Equal(credit, Tier(t, "Credit"));
            Assert.Equal(cleared ? "0" : values.Total.ToString(), Tier(t, "Bonus"));
            Assert.Equal(cleared ? "0" : values.Exp.ToString(), Tier(t, "Exp"));
        }
        Assert.Equal(cleared, game.Shown(Root + "StageDetails/Box/Cleared"));
        // START has not been pressed: choosing a stage is enough to put its index into the
        // configuration.
        Assert.Equal(0, game.Config.ChampionshipIndex);
        Assert.Equal(stageIndex, game.Config.CarrierLevelIndex);
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    public void StartPutsTheStageIntoTheConfigurationAndLoadsItsTrack(int championship, int stageNumber)
    {
        // Clears every series before the chosen one, so that its lock opens: championship 2 gets
        // all stages of series 0, championship 1 an empty array. The high experience takes care of
        // the player level.
        var before = Enumerable.Range(0, championship - 1).Select(AllStagesOf).ToArray();
        Start(100000, before);
        var stage = game.Content.StageOf(championship - 1, stageNumber - 1);
        // Set to the opposite of what the stage needs, so the night check after START passes only
        // if the value was really written.
        game.Config.SetNightScene(!stage.IsNight);
        game.Press("CHAMPIONSHIPS");
        game.Press("CHAMPIONSHIP " + championship);
        game.Press("STAGES");
        game.Press("STAGE " + stageNumber);
        // Browsing to a stage must not yet turn the run into a career run; only START does that.
        Assert.False(game.Config.IsCareerMode);

        game.Press("START");

        Assert.True(game.Config.IsCareerMode);
        Assert.Equal(Data.Championships.StageModes.ModeOf(stage.Type), game.Config.CurrentMode);
        Assert.Equal((championship - 1, stageNumber - 1), (game.Config.ChampionshipIndex, game.Config.CarrierLevelIndex));
        Assert.Equal(stage.IsNight, game.Config.IsNightScene);
        Assert.Equal(championship - 1, game.Pref(PrefKeys.ChampionshipIndex));
        // Waits for the track to become the active scene instead of expecting it straight after
        // the press.
        game.Host.RunUntil(() => game.Runtime.Scenes.ActiveBuildIndex == stage.Track.BuildIndex, 200, "the stage's track");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AfterAStageTheMenuReopensTheSeriesAndItsStagesUnlessItIsWon(bool won)
    {
        // Prepare leaves the configuration as if the second stage of the first series had been
        // started. With only stage 0 cleared the menu returns to the stage list; with every stage
        // cleared the series is won and the overview opens instead.
        Start(0, won ? [AllStagesOf(0)] : [[0]], g => StageStart.Prepare(g.Config, g.Runtime.Prefs, g.Content.StageOf(0, 1)));

        Assert.True(game.Shown(Root.TrimEnd('/')));
        Assert.Equal(!won, game.Shown(Root + "Stages1"));
        Assert.Equal(won, game.Shown(Root + "Overview"));
        Assert.False(game.Shown("GameMode"));
        Assert.True(game.Runtime.Log.Contains("chap 0 =" + (won ? "True" : "False")));
    }

    [Theory]
    [InlineData("RACE DAY", "LEVEL 1", "RACE")]
    [InlineData("TUTORIAL TRACK", null, null)]
    public void AnyOtherStartAfterAStageIsNoLongerAChampionshipRun(string mode, string? level, string? play)
    {
        // One cleared stage leaves the series unwon, so the menu opens on the stage list. That is
        // why BACK, to the overview, comes before CLOSE.
        Start(0, [[0]], g => StageStart.Prepare(g.Config, g.Runtime.Prefs, g.Content.StageOf(0, 1)));
        game.Press("BACK");
        game.Press("CLOSE");
        Assert.False(game.Shown(Root.TrimEnd('/')));

        game.Press("PLAY");
        game.Press(mode);
        // The tutorial track starts straight from the mode list, so its row has no level or play
        // button to press.
        if (level != null)
        {
            game.Press(level);
            game.Press(play!);
        }

        Assert.False(game.Config.IsCareerMode);
    }

    [Fact]
    public void OpeningAndClosingTheCanvasLeavesOrdinaryRunsAlone()
    {
        Start(0, cleared: null);
        game.Press("CHAMPIONSHIPS");
        Assert.False(game.Config.IsCareerMode);
        game.Press("CLOSE");
        Assert.False(game.Config.IsCareerMode);
        Assert.True(CanPress("PLAY"));
    }

    /// <summary>
    /// Goes from the details to the stage list, the overview and the main screen, one layer for
    /// each Escape. Being able to press CHAMPIONSHIPS at the end shows that nothing covers the main
    /// screen any more.
    /// </summary>
    [Fact]
    public void EscapeGoesBackOneStepAtATime()
    {
        Start(0, cleared: null);
        game.Press("CHAMPIONSHIPS");
        game.Press("STAGES");
        game.Press("STAGE 1");
        Assert.True(game.Shown(Root + "StageDetails"));

        Escape();
        Assert.True(game.Shown(Root + "Stages1"));
        Assert.False(game.Shown(Root + "StageDetails"));
        Escape();
        Assert.True(game.Shown(Root + "Overview"));
        Assert.False(game.Shown(Root + "Stages1"));
        Escape();
        Assert.False(game.Shown(Root.TrimEnd('/')));
        Assert.True(CanPress("CHAMPIONSHIPS"));
    }
}
