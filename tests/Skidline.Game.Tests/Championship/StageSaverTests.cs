/*
 * Covers how a finished race-day stage is saved, paid and left, using the HUD without driving a
 * race. StageZero builds the fixture with a chosen progress file, inside or outside a championship
 * run; Finish pays and shows a place; the tests then read the file, the preferences and the HUD's
 * texts, and tap the results' buttons. Saving and payment are over when Finish returns, so the
 * effect of each button can be checked on its own. FileWith also serves the pursuit stage's test,
 * which starts from the same kind of file.
 */
using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Championship;
using Skidline.Game.Economy;
using Skidline.Game.Platform;
using Skidline.Game.Profile;
using Skidline.Game.Race;
using Skidline.Game.Race.Hud;
using Skidline.Game.Scenes;
using Skidline.Game.Tests.Hud;
using Skidline.Game.Tests.Ads;

namespace Skidline.Game.Tests.Championship;

/// <summary>
/// The first championship's race-day stage (stage 0, on the fixture's track) finished in a place,
/// paid and shown as the race manager does, then left by the results' buttons.
/// </summary>
public class StageSaverTests
{
    private const string Open = "{\"is_Championship_Cleared\":false,\"is_Level_Cleared\":[false,false,false,false]}";
    /// <summary>
    /// Stage 0 is the one missing here, so clearing it completes the championship although it is
    /// the first by number.
    /// </summary>
    private const string LastToGo = "{\"is_Championship_Cleared\":false,\"is_Level_Cleared\":[false,true,true,true]}";
    private const string Won = "{\"is_Championship_Cleared\":true,\"is_Level_Cleared\":[true,true,true,true]}";
    /// <summary>
    /// Both a result and a starting point: what Open becomes once stage 0 is saved, and a file in
    /// which stage 0 is already cleared.
    /// </summary>
    private const string OnlyFirst = "{\"is_Championship_Cleared\":false,\"is_Level_Cleared\":[true,false,false,false]}";

    private static readonly Data.Championships.So_ChampionshipData First = HudFixture.SharedContent.Value.Championships[0];

    /// <summary>The progress file with <paramref name="first"/> as the first championship's line, the others not cleared.</summary>
    internal static string FileWith(string first)
    {
        var lines = new List<string> { first };
        // Each further championship gets its own line, with as many flags as it has stages.
        foreach (var champ in HudFixture.SharedContent.Value.Championships.Skip(1))
            lines.Add($"{{\"is_Championship_Cleared\":false,\"is_Level_Cleared\":[{string.Join(",", Enumerable.Repeat("false", champ.StageCount))}]}}");
        return string.Concat(lines.Select(l => l + "\n"));
    }

    private static string FilePath(Runtime runtime) => runtime.DataFolder.PathOf(ChampionshipFile.FileName);

    /// <param name="file">The first line of the progress file, or null for no file.</param>
    private static HudFixture StageZero(string? file, bool career = true, RecordingAds? ads = null)
    {
        // The callback runs before the scene loads, so the stage, the progress file and the ad
        // controller are in place when the HUD comes up.
        var f = new HudFixture(championship: true, beforeLoad: rt =>
        {
            var config = GameContext.Of(rt).Config;
            // A stage started as the stage panel starts it; outside one, a plain race on the same track.
            if (career)
                StageStart.Prepare(config, rt.Prefs, GameContext.Of(rt).Content.StageOf(0, 0));
            if (file != null)
                File.WriteAllText(FilePath(rt), FileWith(file));
            GameContext.Of(rt).AdController = ads;
        });
        // This waits for the fixture because PaysTriple needs its runtime. The HUD itself is
        // looked up when a video is watched.
        if (ads != null)
            ads.Watched = RecordingAds.PaysTriple(f.Runtime);
        return f;
    }

    private static void Finish(HudFixture f, int place)
    {
        var level = GameContext.Of(f.Runtime).Content.StageOf(0, 0).Level;
        // Pay is evaluated as an argument of Show, so the money is settled before the results
        // appear. When the scene holds no ChampionShip_Saver, NoChampionshipStage takes its place
        // and the finish counts as a plain race.
        RunResults.Show(f.Hud, place, RunResults.Pay(f.Runtime, (IChampionshipStage?)f.Runtime.FindObjectOfType<ChampionShip_Saver>() ?? new NoChampionshipStage(), level,
            new Game.Modes.RaceDayMode(), RewardTiers.ForPosition(place)));
    }

    /// <summary>
    /// The fixture's profile starts without coins, so this total is also what the test has earned.
    /// </summary>
    private static int Coins(HudFixture f) => f.Runtime.Prefs.GetInt(PrefKeys.TotalCoin);

    private static bool RestartEnabled(HudFixture f) => f.At<Button>("RaceHud/Results/Card/Restart").Interactable;

    private static void WaitForMenu(HudFixture f) =>
        f.Host.RunUntil(() => f.Runtime.Scenes.ActiveBuildIndex == BuildIndex.Menu, 300, "the menu to load");

    /// <summary>
    /// Saving and paying are separate outcomes: fourth place is paid its tier but leaves the stage
    /// open, while a stage already cleared gets neither.
    /// </summary>
    public static TheoryData<int, bool, string?, bool, bool> Finishes() => new()
    {
        // place, championship run, first line of the file (null: none), stage saved, paid the place's tier
        { 1, true, Open, true, true },
        { 2, true, Open, true, true },
        { 3, true, Open, true, true },
        { 4, true, Open, false, true },
        { 1, true, OnlyFirst, false, false },
        { 4, true, OnlyFirst, false, false },
        { 1, true, null, false, true },
        { 1, false, Open, false, true },
    };

    [Theory]
    [MemberData(nameof(Finishes))]
    public void OnlyAFirstPlaceToThirdInAChampionshipRunSavesTheStageAndAClearedStagePaysNothing(int place, bool career, string? file,
        bool saved, bool paid)
    {
        using var f = StageZero(file, career);
        // Taken before the finish, so that an unsaved stage can be held to leaving the file byte
        // for byte as it was.
        var before = file == null ? null : File.ReadAllBytes(FilePath(f.Runtime));
        Finish(f, place);

        var level = GameContext.Of(f.Runtime).Content.StageOf(0, 0).Level;
        var tier = RewardTiers.ForPosition(place);
        Assert.Equal(paid ? RewardTiers.Values(level, tier, false).Total : 0, Coins(f));
        Assert.Equal(paid ? RewardTiers.Values(level, tier, false).Total.ToString() : "0", f.TextAt("RaceHud/Results/Card/Total coins value"));
        if (file == null)
            Assert.False(File.Exists(FilePath(f.Runtime)));
        else if (saved)
            Assert.Equal(OnlyFirst, File.ReadLines(FilePath(f.Runtime)).First());
        else
            Assert.Equal(before, File.ReadAllBytes(FilePath(f.Runtime)));
        // No row completes the championship, so the win count stays at 0 and Restart stays
        // available.
        Assert.Equal(0, f.Runtime.Prefs.GetInt("Total_ChampionShip_Won"));
        Assert.True(RestartEnabled(f));
    }

    [Fact]
    public void TheLastStageCompletesTheChampionshipPaysItsBonusAtOnceAndQuittingAtTheResultsKeepsIt()
    {
        using var f = StageZero(LastToGo);
        var tier2 = GameContext.Of(f.Runtime).Content.StageOf(0, 0).Level.Tier(2);
        Finish(f, 2);

        Assert.Equal(Won, File.ReadLines(FilePath(f.Runtime)).First());
        Assert.Equal(1, f.Runtime.Prefs.GetInt("Total_ChampionShip_Won"));
        Assert.Equal(tier2.Total + First.ChampionshipWonBonus, Coins(f));
        Assert.Equal(tier2.Exp + First.ChampionshipWonExperience, f.Runtime.Prefs.GetInt(PrefKeys.CurrentExperiencLevel));
        // The earned totals must include the bonus too, not just the current balances checked
        // above.
        Assert.Equal(tier2.Total + First.ChampionshipWonBonus, f.Runtime.Prefs.GetInt("Total_Earned_Cash"));
        Assert.Equal(tier2.Exp + First.ChampionshipWonExperience, f.Runtime.Prefs.GetInt("Total_Experience_Earned"));
        Assert.False(RestartEnabled(f));

        // The player leaves by HOME, never seeing the panel, and starts the game again.
        f.Tap("HOME");
        WaitForMenu(f);
        // Starting again shows that the bonus and the win were stored, not merely held in memory.
        f.Host.Restart(GameInstaller.Install);
        Assert.Equal(tier2.Total + First.ChampionshipWonBonus, f.Runtime.Prefs.GetInt(PrefKeys.TotalCoin));
        Assert.Equal(1, f.Runtime.Prefs.GetInt("Total_ChampionShip_Won"));
    }

    [Fact]
    public void ContinueAfterTheLastStageShowsTheChampionshipWonPanelWhoseTripleOfferPaysThreeTimesTheBonusOnce()
    {
        var ads = new RecordingAds();
        using var f = StageZero(LastToGo, ads: ads);
        Finish(f, 1);
        // Already holds the tier's pay and the single bonus. The panel shows that bonus again but
        // must not pay it a second time.
        var paid = Coins(f);

        f.Tap("CONTINUE");
        Assert.True(f.Host.Get("RaceHud/ChampionshipWon").ActiveInHierarchy);
        Assert.False(f.Host.Get("RaceHud/Results").ActiveSelf);
        const string card = "RaceHud/ChampionshipWon/Card/";
        Assert.Equal((First.ChampionshipWonBonus.ToString(), First.ChampionshipWonExperience.ToString(), (3 * First.ChampionshipWonBonus).ToString()),
            (f.TextAt(card + "Total coins value"), f.TextAt(card + "Experience value"), f.TextAt(card + "Triple/Amount")));
        Assert.Equal(paid, Coins(f));

        f.Tap("TRIPLE REWARD");
        // The offer is spent after one video, so this second tap must neither start another nor
        // pay more.
        f.Ui.Tap(f.At<Button>(card + "Triple"));
        Assert.Single(ads.Rewarded);
        // The triple comes on top of the bonus paid at the finish: a bonus of 100 would end as 400
        // beside the tier's pay.
        Assert.Equal(paid + 3 * First.ChampionshipWonBonus, Coins(f));
        Assert.Equal(1, f.Runtime.Prefs.GetInt("Total_ChampionShip_Won"));

        f.Tap("HOME");
        WaitForMenu(f);
    }

    public static TheoryData<string, bool> NotCompleting() => new()
    {
        { Open, true },
        { Open, false },
        // A stage of a championship already won, replayed and won again.
        { Won, true },
    };

    [Theory]
    [MemberData(nameof(NotCompleting))]
    public void ContinueWithoutAChampionshipJustCompletedGoesHome(string file, bool career)
    {
        using var f = StageZero(file, career);
        Finish(f, 1);
        f.Tap("CONTINUE");
        Assert.False(f.Host.Get("RaceHud/ChampionshipWon").ActiveSelf);
        WaitForMenu(f);
        // A progress file that says Won does not set this preference, so 0 also shows that
        // replaying a won championship adds no win.
        Assert.Equal(0, f.Runtime.Prefs.GetInt("Total_ChampionShip_Won"));
    }
}
