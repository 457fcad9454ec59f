/*
 * Covers how the menu starts: a fresh install, skipping the intro, the rating prompt's countdown,
 * and the panel reopened after a run. The stored preferences decide the first-run and rating
 * behaviour, and the configured current mode decides whether the intro plays and which panel
 * opens. Tests set these, load or reload the menu, and check what is shown. Two tests need other
 * stored values and build their own fixture beside the field's.
 */
using Skidline.Engine.UI;
using Skidline.Game.Data.Menu;
using Skidline.Game.Frontend;
using Skidline.Game.Profile;
using Skidline.Game.Scenes;

namespace Skidline.Game.Tests.Menu;

public sealed class MenuStartTests : IDisposable
{
    private readonly MenuFixture game = new(firstRun: false);

    public void Dispose() => game.Dispose();

    [Fact]
    public void FreshInstallGoesThroughLoaderLogoAndSplashIntoTheGuide()
    {
        using var fresh = new MenuFixture();
        // Hides the field of the same name, which is set up as a returning player and would skip
        // the guide.
        var game = fresh;
        var host = game.Host;
        host.Load(BuildIndex.Loader);
        Assert.Equal(BuildIndex.Loader, game.Runtime.Scenes.ActiveBuildIndex);
        // RunUntil returns the frames it took, so the loader has to hand over within two.
        Assert.True(host.RunUntil(() => game.Runtime.Scenes.ActiveBuildIndex == BuildIndex.Menu, 60, "the menu") <= 2);

        Assert.True(host.Get("Intro/Logo").ActiveInHierarchy);
        Assert.False(host.Get("AllCanvas").ActiveSelf);
        // Logo and splash are timed from here: at 1.05 s the splash has replaced the logo, at 2.85
        // s the menu is still hidden, and at 3.15 s it is up. The margins on each side absorb the
        // 1/30 s frames.
        host.StepSeconds(1.05f);
        Assert.False(host.Get("Intro/Logo").ActiveInHierarchy);
        Assert.True(host.Get("Intro/Splash").ActiveInHierarchy);
        host.StepSeconds(1.8f);
        Assert.False(host.Get("AllCanvas").ActiveSelf);
        host.StepSeconds(0.3f);
        Assert.True(host.Get("AllCanvas").ActiveSelf);
        Assert.False(host.Get("Intro/Splash").ActiveInHierarchy);

        Assert.True(game.Shown("Tutorial/Agreement"));
        Assert.False(game.Shown("RateUs"));
        Assert.True(game.Shown("MainScreen"));
        Assert.Equal(1, game.Pref(PrefKeys.IsThisFirstTime));
        Assert.Equal(0, game.Pref(PrefKeys.IsRated));
        // A range is checked because a new countdown may be either 3 or 4.
        Assert.InRange(game.Pref(PrefKeys.LastRate), 3, 4);
        Assert.Equal(2, game.Pref(PrefKeys.Graphics));
        Assert.Equal(2, game.Runtime.Time.QualityLevel);
        Assert.Equal(30, game.Runtime.Time.TargetFrameRate);
        Assert.Equal(ControlType.ManualRight, game.Config.SelectedControl);
        Assert.Equal(GraphicsType.High, game.Config.GraphicsType);
        Assert.Equal(SpeedMeter.KPH, game.Config.SpeedMeter);
        Assert.Equal(1, game.Pref(PrefKeys.IsSoundOn));
        Assert.Equal(1, game.Pref(PrefKeys.IsMusicOn));
        // The control type has its default in the configuration, but nothing is stored until the
        // player chooses one.
        Assert.False(game.Runtime.Prefs.HasKey(PrefKeys.Controll));
        Assert.Equal("0", game.Text("MainScreen/Currency/Coins/Value"));
        Assert.Equal("0", game.Text("MainScreen/Currency/Diamonds/Value"));
        Assert.Equal("0", game.Text("MainScreen/PlayerLevel/Value"));
        Assert.True(game.Runtime.Log.Contains("Rate  us remaining =" + game.Pref(PrefKeys.LastRate)));
    }

    [Fact]
    public void AClickOrEnterSkipsTheIntroAndAReturnFromATrackHasNone()
    {
        game.OpenMenu(waitForIntro: false);
        Assert.True(game.Host.Get("Intro/Logo").ActiveInHierarchy);
        game.Press("SKIDLINE");
        Assert.True(game.Host.Get("AllCanvas").ActiveSelf);
        Assert.False(game.Host.Get("Intro/Logo").ActiveInHierarchy);
        // Longer than the whole intro, so a timer left running after the skip would have had time
        // to disturb the menu.
        game.Host.StepSeconds(4f);
        Assert.True(game.Host.Get("AllCanvas").ActiveSelf);

        game.Relaunch();
        // Relaunch waits for the intro to end, so the menu is loaded once more to catch it part
        // way. At 1.2 s the splash is up, so this skip starts from there and not from the logo.
        game.Host.Load(BuildIndex.Menu);
        game.Host.StepSeconds(1.2f);
        KeyInput.Of(game.Runtime).Tap(InputKey.Enter);
        Assert.True(game.Host.Get("AllCanvas").ActiveSelf);

        // Any mode but the main screen's marks a return from a track. The menu must then be up as
        // soon as the load is done, with no frame stepped.
        game.Config.SetCurrentMode(CurrentMode.RaceDay);
        game.Host.Load(BuildIndex.Menu);
        Assert.True(game.Host.Get("AllCanvas").ActiveSelf);
        Assert.False(game.Host.Get("Intro/Logo").ActiveInHierarchy);
    }

    [Fact]
    public void RatePromptOpensAfterItsCountdownAndLaterStartsANewOne()
    {
        game.OpenMenu();
        var countdown = game.Pref(PrefKeys.LastRate);
        // With a countdown of 3 the prompt must stay hidden at 3, 2 and 1, and open on the load
        // that finds 0.
        for (var run = 1; run <= countdown; run++)
        {
            Assert.False(game.Shown("RateUs"), $"prompt before run {run}");
            // Each finished run's results screen counts the prompt down.
            game.Runtime.Prefs.SetInt(PrefKeys.LastRate, game.Pref(PrefKeys.LastRate) - 1);
            game.ReturnFromRun();
        }
        Assert.True(game.Shown("RateUs"));

        game.Press("LATER");
        Assert.False(game.Shown("RateUs"));
        Assert.InRange(game.Pref(PrefKeys.LastRate), 3, 4);
        Assert.Empty(game.Opened);
        // Loads again without lowering the new countdown, so the prompt has to stay shut.
        game.ReturnFromRun();
        Assert.False(game.Shown("RateUs"));
    }

    [Fact]
    public void RateNowOpensOnlyTheConfiguredStorePageAndEndsThePromptForGood()
    {
        // A countdown already below zero must open the prompt as well, not only one that is
        // exactly 0.
        using var rated = new MenuFixture(s => s.Set(PrefKeys.IsRated, 0).Set(PrefKeys.LastRate, -2), firstRun: false);
        rated.OpenMenu();
        Assert.True(rated.Shown("RateUs"));
        rated.Press("RATE NOW");

        Assert.Equal(new Uri(rated.Content.Menu.StorePageAddress), Assert.Single(rated.Opened));
        Assert.Equal("https", rated.Opened[0].Scheme);
        Assert.Equal(1, rated.Pref(PrefKeys.IsRated));
        Assert.False(rated.Shown("RateUs"));
        // Makes the countdown due again before the relaunch, so only the stored rating can keep
        // the prompt closed.
        rated.Runtime.Prefs.SetInt(PrefKeys.LastRate, -5);
        rated.Relaunch();
        Assert.False(rated.Shown("RateUs"));
    }

    [Theory]
    [InlineData(CurrentMode.RaceDay, "GameMode/RaceDayLevels")]
    [InlineData(CurrentMode.TimeSeries, "GameMode/TimeSeriesLevels")]
    [InlineData(CurrentMode.Drift, "GameMode/DriftLevels")]
    [InlineData(CurrentMode.Pursuit, "GameMode/PursuitLevels")]
    [InlineData(CurrentMode.Gamemode, "GameMode/ModeSelect")]
    public void ReturningFromARunReopensThePanelItStartedFrom(CurrentMode mode, string panel)
    {
        game.OpenMenu();
        // Stands in for a run: the mode is all the menu has to go by when it picks the panel to
        // reopen.
        game.Config.SetCurrentMode(mode);
        game.ReturnFromRun();
        Assert.True(game.Shown(panel));
        Assert.False(game.Shown("MainScreen"));
        foreach (var other in new[] { "GameMode/RaceDayLevels", "GameMode/TimeSeriesLevels", "GameMode/DriftLevels", "GameMode/PursuitLevels", "GameMode/ModeSelect" })
            if (other != panel)
                Assert.False(game.Shown(other), other);
    }

    [Fact]
    public void EnterPressesTheMainButtonOfWhateverIsOnTop()
    {
        game.OpenMenu();
        var keys = KeyInput.Of(game.Runtime);
        game.Press("SETTINGS");
        // No frame is stepped between a tap and its check in this test, so Enter has to take
        // effect within the call.
        keys.Tap(InputKey.Enter);
        Assert.False(game.Shown("Settings"));
        Assert.True(game.Shown("MainScreen"));

        keys.Tap(InputKey.Enter);
        Assert.True(game.Shown("GameMode/ModeSelect"));
        game.Press("RACE DAY");
        game.Press("LEVEL 2");
        // LEVEL 2 is locked for this profile, so Enter dismisses the lock panel and returns to the
        // list, while on LEVEL 1 below it starts the race.
        keys.Tap(InputKey.Enter);
        Assert.True(game.Shown("GameMode/RaceDayLevels/Levels"));
        game.Press("LEVEL 1");
        keys.Tap(InputKey.Enter);
        Assert.True(game.Shown("Loading"));
    }
}
