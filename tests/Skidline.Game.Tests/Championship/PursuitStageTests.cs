/*
 * Ends a pursuit at a chosen survival time and checks what the last stage of a championship then
 * saves, pays and shows. The fixture's callback prepares the stage and writes the progress file
 * before the scene loads; ShowGameOver then settles file and coins, and CONTINUE leads either to
 * the championship panel or to the menu. Both outcomes go through the same assertions, switched by
 * completes.
 */
using Skidline.Engine.UI;
using Skidline.Game.Championship;
using Skidline.Game.Harness;
using Skidline.Game.Profile;
using Skidline.Game.Scenes;
using Skidline.Game.Tests.Hud;
using Skidline.Game.Tests.Pursuit;

namespace Skidline.Game.Tests.Championship;

/// <summary>The first championship's last stage, a pursuit, with its other three stages cleared: wrecked after some seconds, then CONTINUE.</summary>
public class PursuitStageTests
{
    private const string LastToGo = "{\"is_Championship_Cleared\":false,\"is_Level_Cleared\":[true,true,true,false]}";
    private const string Won = "{\"is_Championship_Cleared\":true,\"is_Level_Cleared\":[true,true,true,true]}";

    // 200 s passes the second target of the fixture's level, 20 s none.
    [Theory]
    [InlineData(200, true)]
    [InlineData(20, false)]
    public void AWreckInTheTopThreeTiersCompletesTheChampionshipAndContinueShowsThePanel(int seconds, bool completes)
    {
        using var f = new PursuitHudFixture(championship: true, beforeLoad: rt =>
        {
            // Stages count from 0, so 3 is the fourth stage, the one still false in LastToGo.
            StageStart.Prepare(GameContext.Of(rt).Config, rt.Prefs, GameContext.Of(rt).Content.StageOf(0, 3));
            File.WriteAllText(rt.DataFolder.PathOf(ChampionshipFile.FileName), StageSaverTests.FileWith(LastToGo));
        });
        var champ = GameContext.Of(f.Runtime).Content.Championships[0];
        f.GameOver.ShowGameOver(seconds);

        var paid = RewardTiers.Values(PursuitHudFixture.Level, RewardTiers.ForSurvival(PursuitHudFixture.Level, seconds), false);
        Assert.Equal(completes ? Won : LastToGo, File.ReadLines(f.Runtime.DataFolder.PathOf(ChampionshipFile.FileName)).First());
        // The run's own pay is due in both cases; the bonus joins it only on completion.
        Assert.Equal(paid.Total + (completes ? champ.ChampionshipWonBonus : 0), f.Runtime.Prefs.GetInt(PrefKeys.TotalCoin));
        Assert.Equal(completes ? 1 : 0, f.Runtime.Prefs.GetInt("Total_ChampionShip_Won"));
        Assert.Equal(!completes, f.Host.Get("PursuitHud/Results/Card/Restart").GetComponent<Button>()!.Interactable);

        f.Tap("CONTINUE");
        Assert.Equal(completes, f.Host.Get("PursuitHud/ChampionshipWon").ActiveInHierarchy);
        // resultsShown is true in both cases, so an open championship panel must take precedence
        // over the results in the screen's name.
        Assert.Equal(completes ? "CHAMPIONSHIP WON" : "RESULTS", ScreenName.Of(f.Runtime, resultsShown: true));
        if (completes)
            Assert.Equal(champ.ChampionshipWonBonus.ToString(), f.TextAt("PursuitHud/ChampionshipWon/Card/Total coins value"));
        else
            f.Host.RunUntil(() => f.Runtime.Scenes.ActiveBuildIndex == BuildIndex.Menu, 300, "the menu to load");
    }
}
