/*
 * Drives the menu by keyboard, pad and pointer to check what back and Enter do on each screen.
 * OpenThrough walks to a screen along a list of button names split by '|', Tap sends one key and
 * steps a frame, and the tests then look at which objects are shown. The profile has no seeded
 * experience, so LEVEL 1 is playable and LEVEL 2 leads to the lock panel.
 */
using Skidline.Engine.UI;

namespace Skidline.Game.Tests.Menu;

public sealed class MenuKeysTests : IDisposable
{
    private readonly MenuFixture game = new(firstRun: false);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Runs a frame after the key, so the checks see the menu once that frame's work is done.
    /// </summary>
    private void Tap(InputKey key)
    {
        KeyInput.Of(game.Runtime).Tap(key);
        game.Host.Step();
    }

    private void OpenThrough(string buttons)
    {
        // The debug log is offered to a developer only.
        GameContext.Of(game.Runtime).DeveloperMode = buttons.StartsWith("LOG", StringComparison.Ordinal);
        // Developer mode is already decided when the menu loads. It is on only for a path that
        // starts with LOG, so the other rows run with the menu a player gets.
        game.OpenMenu();
        foreach (var name in buttons.Split('|'))
            game.Press(name);
    }

    // The buttons that open a screen, the object that shows it, and the screen back goes to.
    [Theory]
    [InlineData("SETTINGS", "Settings", "MainScreen")]
    [InlineData("SETTINGS|CONTROLS", "Settings/Controls", "Settings/Window")]
    [InlineData("PROFILE", "Profile", "MainScreen")]
    [InlineData("REWARDS", "Rewards", "MainScreen")]
    [InlineData("GARAGE", "Garage", "MainScreen")]
    [InlineData("GARAGE|PAINT", "Garage/Paint", "Garage/Panel")]
    [InlineData("LOG", "Debug", "MainScreen")]
    [InlineData("PLAY", "GameMode", "MainScreen")]
    [InlineData("PLAY|RACE DAY", "GameMode/RaceDayLevels", "GameMode/ModeSelect")]
    [InlineData("PLAY|TIME SERIES", "GameMode/TimeSeriesLevels", "GameMode/ModeSelect")]
    [InlineData("PLAY|RACE DAY|LEVEL 1", "GameMode/RaceDayLevels/Details", "GameMode/RaceDayLevels/Levels")]
    [InlineData("PLAY|RACE DAY|LEVEL 2", "GameMode/RaceDayLevels/LockLevel", "GameMode/RaceDayLevels/Levels")]
    public void EscapeGoesBackOneScreen(string buttons, string screen, string backTo)
    {
        OpenThrough(buttons);
        Assert.True(game.Shown(screen));
        Tap(InputKey.Escape);
        Assert.False(game.Shown(screen));
        Assert.True(game.Shown(backTo));
        // One press must go back one step only: landing on the main screen may not also open the
        // quit question there.
        Assert.False(game.Shown("MainScreen/QuitPanel"));
    }

    // The buttons that open a screen, and what its main button (Enter) shows.
    [Theory]
    [InlineData("PLAY", "GameMode/RaceDayLevels")]
    [InlineData("PLAY|RACE DAY", "GameMode/RaceDayLevels/Details")]
    [InlineData("PLAY|RACE DAY|LEVEL 1", "Loading")]
    [InlineData("PLAY|RACE DAY|LEVEL 2", "GameMode/RaceDayLevels/Levels")]
    [InlineData("SETTINGS", "MainScreen")]
    public void EnterPressesTheMainButton(string buttons, string shown)
    {
        OpenThrough(buttons);
        Tap(InputKey.Enter);
        Assert.True(game.Shown(shown));
        // In the SETTINGS row Enter closes the window, and the next check makes sure the same
        // press did not go on to PLAY beneath it.
        Assert.False(game.Shown("Settings"));
        Assert.False(game.Shown("GameMode/ModeSelect"));
    }

    [Theory]
    [InlineData(InputKey.Escape)]
    [InlineData(InputKey.Enter)]
    public void LeavingALockedLevelShowsTheModesTitleAgain(InputKey key)
    {
        OpenThrough("PLAY|RACE DAY|LEVEL 2");
        // The lock panel replaces the mode's name in the shared title, so leaving by either key
        // has to put it back.
        Assert.Equal("LEVEL OPTIONS", game.Text("GameMode/Title/Text"));
        Tap(key);
        Assert.True(game.Shown("GameMode/RaceDayLevels/Levels"));
        Assert.Equal("RACE DAY", game.Text("GameMode/Title/Text"));
    }

    [Theory]
    [InlineData(PadButton.East)]
    [InlineData(PadButton.Start)]
    public void ThePadsBackButtonsGoBackAsEscapeDoes(PadButton pad)
    {
        OpenThrough("PLAY|RACE DAY");
        var keys = KeyInput.Of(game.Runtime);
        // The button is down for one frame and up for the next. Mode select is one step back from
        // the race day list, so a release that counted as a second press would leave it and fail.
        keys.SetPad(pad, true);
        game.Host.Step();
        keys.SetPad(pad, false);
        game.Host.Step();
        Assert.True(game.Shown("GameMode/ModeSelect"));
    }

    [Fact]
    public void EscapeOnTheMainScreenAsksToQuitAndEnterThereQuitsInsteadOfPlaying()
    {
        game.OpenMenu();
        Tap(InputKey.Escape);
        Assert.True(game.Shown("MainScreen/QuitPanel"));
        // Escape toggles the question: the second press closes it without quitting, and the third
        // opens it again for Enter to answer.
        Tap(InputKey.Escape);
        Assert.False(game.Shown("MainScreen/QuitPanel"));
        Assert.False(game.Runtime.QuitRequested);

        Tap(InputKey.Escape);
        Tap(InputKey.Enter);
        Assert.True(game.Runtime.QuitRequested);
        // PLAY is the main screen's Enter button, so this shows the open question took the key and
        // the screen under it did not.
        Assert.False(game.Shown("GameMode"));
    }

    [Fact]
    public void EnterOnTheLoadingScreenDoesNotPressRaceAgain()
    {
        OpenThrough("PLAY|RACE DAY|LEVEL 1");
        var races = 0;
        // An extra listener counts clicks next to the button's own work. The first Enter must
        // raise it to 1, and the keys sent while loading must leave it there.
        NamedButton.Find(game.Runtime, "RACE").OnClick.AddListener(() => races++);
        Tap(InputKey.Enter);
        Assert.True(game.Shown("Loading"));
        Tap(InputKey.Enter);
        Tap(InputKey.Escape);
        Assert.Equal(1, races);
        Assert.True(game.Shown("Loading"));
    }

    [Fact]
    public void ATapWithinOneFrameStillPressesTheButton()
    {
        game.OpenMenu();
        var ui = UiSystem.Of(game.Runtime);
        var at = UiSystem.CenterOf(NamedButton.Find(game.Runtime, "SETTINGS"));
        // Down and up both arrive before the next step, so no frame ever sees the pointer held.
        ui.PointerDown(UiSystem.PrimaryPointer, at);
        ui.PointerUp(UiSystem.PrimaryPointer, at);
        game.Host.Step();
        Assert.True(game.Shown("Settings"));
    }
}
