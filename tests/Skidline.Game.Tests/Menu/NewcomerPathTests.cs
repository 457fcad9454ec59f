/*
 * Plays a newcomer's whole path in one launch: loader, intro, guide, first race, results and back
 * to the menu. Values read along the way are compared at the end, so the order of the steps
 * matters.
 */
using Skidline.Game.Harness;
using Skidline.Game.Profile;
using Skidline.Game.Race;
using Skidline.Game.Scenes;

namespace Skidline.Game.Tests.Menu;

public sealed class NewcomerPathTests
{
    [Fact]
    public void ANewcomerRacesDayLevelOneAndComesBackToTheRaceDayPanelWithTheCoins()
    {
        using var game = new MenuFixture();
        var host = game.Host;
        host.Load(BuildIndex.Loader);
        host.RunUntil(() => game.Runtime.Find("AllCanvas") is { ActiveSelf: true }, 200, "the menu after the intro");
        game.Press("I AGREE");
        game.Press("SKIP");
        game.Press("LET'S RACE");
        // Read once the guide is done, when the first menu load has already set the countdown; the
        // finished race must lower it by exactly one.
        var countdown = game.Pref(PrefKeys.LastRate);

        game.Press("PLAY");
        game.Press("RACE DAY");
        game.Press("LEVEL 1");
        game.Press("RACE");
        host.RunUntil(() => game.Runtime.Scenes.ActiveBuildIndex == 2, 120, "race day level 1");
        Assert.Equal(CurrentMode.RaceDay, game.Config.CurrentMode);

        game.Runtime.CreateObject("Autopilot").AddComponent<Autopilot>();
        // The results object is looked up by path next, so the HUD has to exist first.
        host.RunUntil(() => game.Runtime.FindObjectOfType<Skidline.Game.Race.Hud.Racing_UIManager>() != null, 10, "the race HUD");
        var results = host.Get("RaceHud/Results");
        // At 30 frames a second this allows 14400 frames, or eight minutes of game time, for the
        // autopilot to finish.
        host.RunUntil(() => results.ActiveInHierarchy, 30 * 60 * 8, "the results");
        var coins = game.Pref(PrefKeys.TotalCoin);
        Assert.True(coins > 0);
        game.Press("CONTINUE");
        host.RunUntil(() => game.Runtime.Scenes.ActiveBuildIndex == BuildIndex.Menu, 120, "the menu");
        host.Step();

        Assert.True(game.Shown("GameMode/RaceDayLevels/Levels"));
        Assert.Equal(coins.ToString(), game.Text("GameMode/Currency/Coins/Value"));
        Assert.Equal(countdown - 1, game.Pref(PrefKeys.LastRate));
        Assert.False(game.Host.Get("Intro/Logo").ActiveInHierarchy);
    }
}
