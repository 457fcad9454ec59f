/*
 * Exercises choosing, unlocking and starting levels through the menu's own buttons and keys. Most
 * tests call Start to replace the fixture with a seeded one, OpenMode to reach a level list, and
 * then press cards by name. Results are read from three places that have to agree: the objects
 * shown, the stored preferences and the unlock file on disk. Seeds only count if they are written
 * before the menu loads, which is why the fixture is rebuilt and not adjusted.
 */
using Skidline.Engine.UI;
using Skidline.Game.Data.Levels;
using Skidline.Game.Data.Menu;
using Skidline.Game.Profile;

namespace Skidline.Game.Tests.Menu;

public sealed class LevelSelectTests : IDisposable
{
    /// <summary>
    /// One whole line of the unlock file. The comparisons are exact, so a change in spacing or
    /// property name breaks them.
    /// </summary>
    private const string Open = "{\"isUnlocked\":true}";
    private const string Locked = "{\"isUnlocked\":false}";
    private MenuFixture game = new(firstRun: false);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Disposes the fixture made by the field initialiser, then builds one with the given
    /// preferences and opens its menu past the intro. Anything fetched from the old runtime is
    /// stale afterwards; Content is the exception, being shared by the fixtures.
    /// </summary>
    private void Start(int experience = 0, int diamonds = 0, Action<PreferenceStoreSeed>? more = null)
    {
        game.Dispose();
        game = new MenuFixture(s =>
        {
            s.Set(PrefKeys.CurrentExperiencLevel, experience).Set(PrefKeys.Diomand, diamonds);
            more?.Invoke(s);
        }, firstRun: false);
        game.OpenMenu();
    }

    private void OpenMode(string card)
    {
        game.Press("PLAY");
        game.Press(card);
    }

    /// <summary>
    /// Reads the disk on each call, so it shows what has been saved by then and not what the menu
    /// holds in memory.
    /// </summary>
    private string[] FileLines(string name) => File.ReadAllLines(game.Runtime.DataFolder.PathOf(name));

    /// <summary>
    /// The first row has 1000 diamonds and still opens LEVEL 1, so being able to afford a level
    /// does not make it playable. The other rows reach LEVEL 2 by experience alone and by purchase
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(0, false, "LEVEL 1")]
    [InlineData(2500, false, "LEVEL 2")]
    [InlineData(0, true, "LEVEL 2")]
    public void EnterOnTheLevelListOpensTheNewestPlayableLevel(int experience, bool buyLevel2, string opened)
    {
        Start(experience, diamonds: 1000);
        OpenMode("RACE DAY");
        if (buyLevel2)
        {
            game.Press("LEVEL 2");
            game.Press("UNLOCK");
            // Buying leads to the details panel, so BACK is needed to return to the list where
            // Enter picks a level.
            game.Press("BACK");
        }
        KeyInput.Of(game.Runtime).Tap(InputKey.Enter);
        game.Host.Step();
        Assert.True(game.Shown("GameMode/RaceDayLevels/Details"));
        Assert.Equal(opened, game.Get("GameMode/RaceDayLevels/Details/Picture").GetComponent<Image>()!.Sprite!.Name);
    }

    [Theory]
    [InlineData(600, true, true)]
    [InlineData(1200, false, true)]
    [InlineData(2500, false, true)]
    [InlineData(3500, false, false)]
    public void ModeLocksFollowThePlayerLevelFromTheFirstFrameOfAColdStart(int experience, bool driftLocked, bool pursuitLocked)
    {
        game.Dispose();
        game = new MenuFixture(s => s.Set(PrefKeys.CurrentExperiencLevel, experience), firstRun: false);
        // Start would wait for the intro to end. Here only one frame has run, so the locks must
        // already be right while the intro is still up.
        game.OpenMenu(waitForIntro: false);

        Assert.Equal(driftLocked, game.Get("GameMode/ModeSelect/Drift/Lock").ActiveSelf);
        Assert.Equal(pursuitLocked, game.Get("GameMode/ModeSelect/Pursuit/Lock").ActiveSelf);
        Assert.Equal(ExperienceLevels.LevelIndex(game.Content.Menu.ExperienceThresholds, experience), game.Pref(PrefKeys.CurrentLevel));
    }

    [Fact]
    public void FirstOpeningCreatesTheFileAndUnlocksByPlayerLevelOnlyInMemory()
    {
        Start(experience: 1200);
        OpenMode("RACE DAY");

        // With 1200 experience Level2 shows no lock, yet its line in the file stays locked: an
        // unlock earned by level is worked out on load and not written.
        Assert.Equal(new[] { Open, Locked, Locked, Locked }, FileLines("RaceMapData.txt"));
        Assert.False(game.Shown("GameMode/RaceDayLevels/Levels/Level2/Lock"));
        Assert.True(game.Shown("GameMode/RaceDayLevels/Levels/Level3/Lock"));
        game.Press("LEVEL 2");
        Assert.True(game.Shown("GameMode/RaceDayLevels/Details"));
        Assert.Equal(game.Content.RaceDay[1].FirstTotalBonus.ToString(), game.Text("GameMode/RaceDayLevels/Details/Rewards/Tier1/Bonus"));
        Assert.Equal(game.Content.RaceDay[1].ThirdTotalExp.ToString(), game.Text("GameMode/RaceDayLevels/Details/Rewards/Tier3/Exp"));
        // Read again after the level was opened, to show that using an earned unlock does not save
        // it either.
        Assert.Equal(new[] { Open, Locked, Locked, Locked }, FileLines("RaceMapData.txt"));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void DiamondsBuyALevelOnlyWhenTheyCoverItsPrice(int shortBy, bool stays)
    {
        // The price comes from content shared between fixtures, so it can be read before Start
        // replaces this one.
        var price = game.Content.RaceDay[1].RequireDiamond;
        // A shortBy of 1 leaves one diamond too few and the panel stays; 0 leaves exactly the
        // price, which has to be enough.
        Start(diamonds: price - shortBy);
        OpenMode("RACE DAY");
        game.Press("LEVEL 2");
        Assert.True(game.Shown("GameMode/RaceDayLevels/LockLevel"));
        Assert.Equal("2", game.Text("GameMode/RaceDayLevels/LockLevel/Box/RequireLevel"));
        Assert.Equal(price.ToString(), game.Text("GameMode/RaceDayLevels/LockLevel/Box/RequireToken"));

        game.Press("UNLOCK");

        Assert.Equal(stays, game.Shown("GameMode/RaceDayLevels/LockLevel"));
        Assert.Equal(!stays, game.Shown("GameMode/RaceDayLevels/Details"));
        // A refused purchase keeps the balance and leaves the spend counter at 0. An accepted one
        // moves the whole price from one to the other, down to a balance of 0.
        Assert.Equal(stays ? price - shortBy : 0, game.Pref(PrefKeys.Diomand));
        Assert.Equal(stays ? 0 : price, game.Pref(PrefKeys.Counter(AchievmentKeys.TotalTokenSpend)));
        Assert.Equal(stays ? Locked : Open, FileLines("RaceMapData.txt")[1]);
        // Both screens show the balance, so both labels must follow the purchase, including the
        // main screen's while it is not the one in use.
        Assert.Equal(game.Pref(PrefKeys.Diomand).ToString(), game.Text("GameMode/Currency/Diamonds/Value"));
        Assert.Equal(game.Pref(PrefKeys.Diomand).ToString(), game.Text("MainScreen/Currency/Diamonds/Value"));
    }

    [Fact]
    public void ALevelBoughtInTimeSeriesIsPlayableInRaceDay()
    {
        Start(diamonds: 100);
        OpenMode("TIME SERIES");
        game.Press("LEVEL 3");
        game.Press("UNLOCK");
        var target = game.Content.TimeSeries[2].FirstLapTarget;
        // Minutes and seconds are each padded to two digits, so a target of 65 reads 01:05.
        Assert.Equal($"{target / 60:00}:{target % 60:00}", game.Text("GameMode/TimeSeriesLevels/Details/Rewards/Tier1/Target"));
        game.Press("BACK");
        game.Press("BACK");
        Assert.True(game.Shown("GameMode/ModeSelect"));

        game.Press("RACE DAY");
        // The purchase carries over by level number: Level3 is open in the other mode, while
        // Level2, which nobody bought, is still locked there.
        Assert.False(game.Shown("GameMode/RaceDayLevels/Levels/Level3/Lock"));
        Assert.True(game.Shown("GameMode/RaceDayLevels/Levels/Level2/Lock"));
        game.Press("LEVEL 3");
        Assert.True(game.Shown("GameMode/RaceDayLevels/Details"));
    }

    /// <summary>
    /// Levels count from 0 here and scenes run on within a mode: drift level 0 is scene 6 and level
    /// 2 is scene 8.
    /// </summary>
    [Theory]
    [InlineData("DRIFT", 0, true, 6)]
    [InlineData("DRIFT", 2, false, 8)]
    [InlineData("DRIFT", 3, true, 9)]
    [InlineData("PURSUIT", 0, false, 10)]
    [InlineData("PURSUIT", 2, true, 12)]
    [InlineData("RACE DAY", 1, false, 3)]
    public void PlayLoadsTheLevelsSceneWithItsNightFlag(string card, int level, bool night, int scene)
    {
        Start(experience: 100000);
        // Starts the flag at the opposite value, so the check after the level press passes only if
        // that press wrote it.
        game.Config.SetNightScene(!night);
        OpenMode(card);
        game.Press($"LEVEL {level + 1}");
        Assert.Equal(night, game.Config.IsNightScene);

        // The image is fetched once, before the load, because the path may no longer resolve when
        // the menu's scene is replaced.
        var bar = game.Get("Loading/Bar/Fill").GetComponent<Image>()!;
        game.Press("RACE");
        Assert.True(game.Shown("Loading"));
        var fills = new List<float>();
        game.Host.RunUntil(() =>
        {
            // Sampled before the scene check, so the last entry belongs to the very frame in which
            // the new scene became active.
            fills.Add(bar.FillAmount);
            return game.Runtime.Scenes.ActiveBuildIndex == scene;
        }, 120, "the level's scene");
        Assert.Equal(night, game.Config.IsNightScene);
        Assert.Equal(1f, fills[^1]);
        // A value strictly between 0 and 1 shows the bar moved through the load and did not jump
        // from empty to full.
        Assert.Contains(fills, f => f > 0f && f < 1f);
    }

    [Fact]
    public void TappingALockedRaceDayLevelStillClearsTheNightFlag()
    {
        Start();
        // Set to true first, since a flag that was already false would prove nothing. The tap must
        // clear it even though it only leads to the lock panel.
        game.Config.SetNightScene(true);
        OpenMode("RACE DAY");
        game.Press("LEVEL 4");
        Assert.True(game.Shown("GameMode/RaceDayLevels/LockLevel"));
        Assert.False(game.Config.IsNightScene);
        game.Press("NOT NOW");
        Assert.True(game.Shown("GameMode/RaceDayLevels/Levels"));
    }
}
