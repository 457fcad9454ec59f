/*
 * Purchases are made here through the real menu while the file that should record them cannot be
 * written. The pattern is the same in each test: block the file, press the buttons, then check
 * that money, counters and progress are unchanged, that the log holds one message and that the
 * player sees a notice. With the temporary copy blocked, the file already there must also keep its
 * exact content.
 */
using Skidline.Game.Garage;
using Skidline.Game.Notices;
using Skidline.Game.Profile;
using Skidline.Game.Tests.Menu;

namespace Skidline.Game.Tests.Saves;

/// <summary>
/// Progress files that cannot be written: a folder where the file should be, or a folder that
/// takes no new file (the temporary copy every save writes first cannot be made). Both faults are
/// folders, since permission bits stop nothing when the tests run as root.
/// </summary>
public sealed class SaveFailureTests : IDisposable
{
    private const string Open = "{\"isUnlocked\":true}";
    private const string Locked = "{\"isUnlocked\":false}";
    /// <summary>
    /// A game that is not on its first run, so the tests can go straight to the menu's buttons.
    /// </summary>
    private readonly MenuFixture game = new(firstRun: false);

    public void Dispose() => game.Dispose();

    private string PathOf(string name) => game.Runtime.DataFolder.PathOf(name);

    private string Notice => PlayerNotice.Find(game.Runtime)!.Shown;

    /// <summary>Makes the fault: a folder at the file's own path, or at the path of its temporary copy beside an existing file.</summary>
    private void Block(string file, bool inPlaceOfFile, string existing)
    {
        if (inPlaceOfFile)
            Directory.CreateDirectory(PathOf(file));
        else
        {
            // The real file is written first and only its .tmp neighbour is a folder, so a failed
            // save must leave this text untouched.
            File.WriteAllText(PathOf(file), existing);
            Directory.CreateDirectory(PathOf(file) + ".tmp");
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APreferenceFileThatCannotBeWrittenIsSaidOnceAndShownToThePlayer(bool inPlaceOfFile)
    {
        const string kept = "{\"IsThisFirstTime\":1,\"TotalCoin\":70}";
        Block("prefs.json", inPlaceOfFile, kept);
        game.OpenMenu();
        // Five changed values with a frame after each give the save several chances to fail, yet
        // the log must hold a single line about it.
        for (var coins = 1; coins <= 5; coins++)
        {
            game.Runtime.Prefs.SetInt(PrefKeys.TotalCoin, coins);
            game.Host.Step();
        }

        Assert.Equal(1, game.Runtime.Log.Count("prefs.json could not be saved"));
        Assert.StartsWith("PROGRESS NOT SAVED\nprefs.json could not be saved: ", Notice);
        Assert.True(game.Runtime.SaveFailures.Any);
        if (!inPlaceOfFile)
            Assert.Equal(kept, File.ReadAllText(PathOf("prefs.json")));

        // A tenth of a second beyond the configured time, so that the notice has surely run out.
        game.Host.StepSeconds(game.Content.Menu.NoticeSeconds + 0.1f);
        Assert.Equal("", Notice);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALevelWhoseUnlockCannotBeWrittenCostsNoDiamonds(bool inPlaceOfFile)
    {
        var existing = $"{Open}\n{Locked}\n{Locked}\n{Locked}\n";
        // The player gets exactly the price of level 2, so a shortage of diamonds cannot be what
        // stops the unlock, and any diamond taken would show.
        var price = game.Content.RaceDay[1].RequireDiamond;
        game.Runtime.Prefs.SetInt(PrefKeys.Diomand, price);
        Block("RaceMapData.txt", inPlaceOfFile, existing);
        game.OpenMenu();
        game.Press("PLAY");
        game.Press("RACE DAY");
        Assert.True(game.Shown("GameMode/RaceDayLevels/Levels/Level2/Lock"));

        game.Press("LEVEL 2");
        game.Press("UNLOCK");
        // The second press repeats the failed save: it must not charge either, and the log count
        // below stays at 1.
        game.Press("UNLOCK");

        // The unlock panel is still open and the level still locked, so the screen shows what is
        // on disk.
        Assert.True(game.Shown("GameMode/RaceDayLevels/LockLevel"));
        Assert.True(game.Get("GameMode/RaceDayLevels/Levels/Level2/Lock").ActiveSelf);
        Assert.Equal(price, game.Pref(PrefKeys.Diomand));
        Assert.Equal(0, game.Pref(PrefKeys.Counter(AchievmentKeys.TotalTokenSpend)));
        Assert.Equal(price.ToString(), game.Text("GameMode/Currency/Diamonds/Value"));
        Assert.Equal(1, game.Runtime.Log.Count("RaceMapData.txt could not be saved"));
        Assert.Contains("RaceMapData.txt could not be saved", Notice);
        if (!inPlaceOfFile)
            Assert.Equal(existing, File.ReadAllText(PathOf("RaceMapData.txt")));

        // The screen goes on working: the first level still opens.
        game.Press("NOT NOW");
        game.Press("LEVEL 1");
        Assert.True(game.Shown("GameMode/RaceDayLevels/Details"));
    }

    /// <summary>
    /// Three kinds of purchase under both faults give six cases. Two NEXT presses lead from car 0
    /// to car 2, SPEED upgrades car 0, and COLOUR 4 is index 3 in its colour list.
    /// </summary>
    public static TheoryData<bool, string[]> GaragePurchases()
    {
        var data = new TheoryData<bool, string[]>();
        foreach (var inPlaceOfFile in new[] { true, false })
        {
            data.Add(inPlaceOfFile, ["NEXT", "NEXT", "BUY"]);
            data.Add(inPlaceOfFile, ["SPEED"]);
            data.Add(inPlaceOfFile, ["PAINT", "COLOUR 4", "BUY"]);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(GaragePurchases))]
    public void ACarPurchaseWhoseFileCannotBeWrittenCostsNoCoinsAndIsSaidOnce(bool inPlaceOfFile, string[] presses)
    {
        // This has to stay above the price of each purchase; otherwise a lack of coins would stop
        // it before any save is tried.
        const int coins = 1_000_000;
        game.Runtime.Prefs.SetInt(PrefKeys.TotalCoin, coins);
        // The folder must be in place before the menu opens, since opening the menu writes this
        // file.
        if (inPlaceOfFile)
            Directory.CreateDirectory(PathOf(CarDataFile.FileName));
        game.OpenMenu();
        // Beside a file the menu has just written, only the temporary copy of the next save is blocked.
        var existing = inPlaceOfFile ? null : File.ReadAllText(PathOf(CarDataFile.FileName));
        if (!inPlaceOfFile)
            Directory.CreateDirectory(PathOf(CarDataFile.FileName) + ".tmp");
        game.Press("GARAGE");
        foreach (var name in presses)
            game.Press(name);
        // The last button once more: a second failed try must cost nothing and add no second log
        // line.
        game.Press(presses[^1]);

        var progress = GameContext.Of(game.Runtime).CarProgress;
        // All three possible purchases are checked in each case, so a failed one cannot have
        // changed another part of the progress either.
        Assert.False(progress[2].IsUnlocked);
        Assert.Equal(0, progress[0].SpeedLevel);
        Assert.False(progress[0].UnlockedColors[3]);
        Assert.Equal(coins, game.Pref(PrefKeys.TotalCoin));
        Assert.Equal("1000000", game.Text("Garage/Currency/Coins/Value"));
        Assert.Equal(0, game.Pref(PrefKeys.Counter(AchievmentKeys.TotalCarsCollected)));
        Assert.Equal(1, game.Runtime.Log.Count("Car_Data.txt could not be saved"));
        Assert.Contains("Car_Data.txt could not be saved", Notice);
        Assert.True(game.Runtime.SaveFailures.ProgressLost);
        if (existing != null)
            Assert.Equal(existing, File.ReadAllText(PathOf(CarDataFile.FileName)));
    }
}
