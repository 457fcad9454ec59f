/*
 * Tests the first-launch guide and, with it, the tutorial track and the developer's log window.
 * The fixture starts as a first run, so opening the menu shows the guide on its agreement page.
 * SkipGuide clears it away for tests that need the main screen, and ShownPage tells which page is
 * up.
 */
using Skidline.Engine.UI;
using Skidline.Game.Frontend;
using Skidline.Game.Profile;

namespace Skidline.Game.Tests.Menu;

public sealed class GuideTests : IDisposable
{
    /// <summary>
    /// Object names under Tutorial, in the order in which the guide turns them; the Enter test
    /// relies on that order.
    /// </summary>
    private static readonly string[] Pages =
    {
        "Agreement", "Begin", "DaillyPrize", "Setting", "Graphics", "PlayareaAuto", "PlayareaManual", "PlayareaCamera", "Garrage", "Shop", "Finish",
    };

    private readonly MenuFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Expects the agreement page to be showing and leaves the main screen uncovered.
    /// </summary>
    private void SkipGuide()
    {
        game.Press("I AGREE");
        game.Press("SKIP");
        game.Press("LET'S RACE");
    }

    /// <summary>
    /// Fails when no page or more than one is shown, so each use also checks that pages do not
    /// overlap.
    /// </summary>
    private string ShownPage() => Assert.Single(Pages, p => game.Shown("Tutorial/" + p));

    [Fact]
    public void SkippingOnTheBeginPageGoesToTheFinishAndFinishingHidesTheGuide()
    {
        game.OpenMenu();
        Assert.Equal("Agreement", ShownPage());
        game.Press("I AGREE");
        Assert.Equal("Begin", ShownPage());
        game.Press("SKIP");
        Assert.Equal("Finish", ShownPage());
        game.Press("LET'S RACE");
        Assert.False(game.Shown("Tutorial"));
        game.Press("PLAY");
        Assert.True(game.Shown("GameMode"));
    }

    [Fact]
    public void HowToPlayOpensTheDailyPrizePageAndEnterWalksThePagesInOrder()
    {
        game.OpenMenu();
        SkipGuide();

        game.Press("HOW TO PLAY");
        Assert.Equal("DaillyPrize", ShownPage());
        var keys = KeyInput.Of(game.Runtime);
        // The tour starts at index 2, so eight presses lead from Setting at index 3 to Finish at
        // index 10. One more press then closes the guide.
        for (var i = Array.IndexOf(Pages, "DaillyPrize") + 1; i < Pages.Length; i++)
        {
            keys.Tap(InputKey.Enter);
            game.Host.Step();
            Assert.Equal(Pages[i], ShownPage());
        }
        keys.Tap(InputKey.Enter);
        Assert.False(game.Shown("Tutorial"));
    }

    [Fact]
    public void EscapeKeepsTheAgreementSkipsTheTourOfferAndClosesTheTour()
    {
        game.OpenMenu();
        var keys = KeyInput.Of(game.Runtime);
        // The agreement cannot be dismissed with Escape. On the next page Escape acts like SKIP,
        // and on the last it closes the guide.
        keys.Tap(InputKey.Escape);
        game.Host.Step();
        Assert.Equal("Agreement", ShownPage());
        game.Press("I AGREE");
        keys.Tap(InputKey.Escape);
        game.Host.Step();
        Assert.Equal("Finish", ShownPage());
        keys.Tap(InputKey.Escape);
        game.Host.Step();
        Assert.False(game.Shown("Tutorial"));
        // The Escape that closes the guide must not also reach the main screen and open its quit
        // panel.
        Assert.False(game.Shown("MainScreen/QuitPanel"));

        game.Press("HOW TO PLAY");
        game.Press("NEXT");
        game.Press("CLOSE");
        Assert.False(game.Shown("Tutorial"));
        // The tour was left on its second page, yet it reopens on its first.
        game.Press("HOW TO PLAY");
        Assert.Equal("DaillyPrize", ShownPage());
    }

    [Fact]
    public void TheGuideShowsOnlyOnTheFirstLaunch()
    {
        game.OpenMenu();
        Assert.True(game.Shown("Tutorial"));
        game.Relaunch();
        Assert.False(game.Shown("Tutorial"));
        // The stored flag is what keeps the guide away after a relaunch.
        Assert.Equal(1, game.Pref(PrefKeys.IsThisFirstTime));
    }

    [Fact]
    public void TheTutorialTrackRunsAtNightAndComesBackToTheModeSelect()
    {
        game.OpenMenu();
        SkipGuide();
        game.Press("PLAY");
        game.Press("TUTORIAL TRACK");
        Assert.Equal(CurrentMode.Gamemode, game.Config.CurrentMode);
        Assert.True(game.Config.IsNightScene);
        game.Host.RunUntil(() => game.Runtime.Scenes.ActiveBuildIndex == Scenes.BuildIndex.Tutorial, 120, "the tutorial track");

        game.ReturnFromRun();
        Assert.True(game.Shown("GameMode/ModeSelect"));
        Assert.False(game.Shown("Tutorial"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheLogButtonIsOfferedOnlyToADeveloper(bool developer)
    {
        GameContext.Of(game.Runtime).DeveloperMode = developer;
        game.OpenMenu();
        SkipGuide();
        // Shows that the main screen itself is visible, so a missing Log button cannot be due to a
        // hidden parent.
        Assert.True(game.Shown("MainScreen/Play"));
        Assert.Equal(developer, game.Shown("MainScreen/Log"));
        Assert.Equal(developer, UiSystem.Of(game.Runtime).PressableButton("LOG") != null);
    }

    [Fact]
    public void TheDebugLogAddsRowsInOrderAndClears()
    {
        GameContext.Of(game.Runtime).DeveloperMode = true;
        game.OpenMenu();
        SkipGuide();
        var log = game.Menu.DebugLog;
        var content = game.Get("Debug/Log/Box/Rows").Transform;
        // Empties the log first so that the counts and row positions below are exact.
        log.Clear();
        log.Show("day 3");
        log.Show("2026-12-22", "1.02:00:00", "True", "False", "3");
        Assert.Equal(2, log.Rows.Count);
        Assert.Equal("day 3", log.Rows[0].GetComponent<Debug_Reward>()!.LastDateText.Value);
        Assert.Equal("3", log.Rows[1].GetComponent<Debug_Reward>()!.DayText!.Value);
        Assert.Same(content, log.Rows[1].Transform.Parent);
        log.Clear();
        // Clearing an already empty log must do no harm.
        log.Clear();
        game.Host.Step();
        Assert.Empty(log.Rows);
        Assert.Empty(content.Children);

        game.Press("LOG");
        Assert.Contains(log.Rows, row => row.GetComponent<Debug_Reward>()!.LastDateText.Value.StartsWith("Rate  us remaining ="));
        // Reopening the window after one new log line must add exactly one row, at the end,
        // without repeating the rows already there.
        var shown = log.Rows.Count;
        game.Press("CLOSE");
        game.Runtime.Log.Write("a new line");
        game.Press("LOG");
        Assert.Equal(shown + 1, log.Rows.Count);
        Assert.Equal("a new line", log.Rows[^1].GetComponent<Debug_Reward>()!.LastDateText.Value);
    }
}
