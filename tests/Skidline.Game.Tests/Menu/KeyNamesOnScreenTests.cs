/*
 * Checks that on-screen texts name the keys currently bound, not fixed ones. The long test reads
 * the guide and the main screen with default bindings, rebinds three slots on the controls page,
 * reads the texts again, and then resets. The windows cover one another, so each must be closed
 * before the next button can be pressed. The theory tests the template filling alone.
 */
using Skidline.Engine.UI;
using Skidline.Game.Controls;

namespace Skidline.Game.Tests.Menu;

public sealed class KeyNamesOnScreenTests : IDisposable
{
    private const string AutoBody = "Tutorial/PlayareaAuto/Box/Body";
    private const string BoostCaption = "Tutorial/PlayareaAuto/Box/Key2/Caption";
    private const string PauseBody = "Tutorial/PlayareaCamera/Box/Body";
    private const string MainHint = "MainScreen/Keys";

    private readonly MenuFixture game = new();

    public void Dispose() => game.Dispose();

    private KeyInput Keys => KeyInput.Of(game.Runtime);

    private void Rebind(string slot, InputKey key)
    {
        game.Press(slot);
        Keys.Tap(key);
        game.Host.Step();
    }

    private void RebindPad(string slot, PadButton pad)
    {
        game.Press(slot);
        Keys.SetPad(pad, true);
        // One step with the button down binds it; the step after the release lets the input settle
        // before the next press.
        game.Host.Step();
        Keys.SetPad(pad, false);
        game.Host.Step();
    }

    private void EnterUntilShown(string page) => EnterUntil(() => game.Shown(page));

    // Turns the guide's pages with Enter, as many as it takes.
    private void EnterUntil(Func<bool> done)
    {
        // The condition is tested before each press, so the wanted page is not overshot. The tour
        // takes nine presses from its first page to closing, so twelve are enough, and a stuck
        // guide ends in a failed assertion instead of an endless loop.
        for (var i = 0; i < 12 && !done(); i++)
        {
            Keys.Tap(InputKey.Enter);
            game.Host.Step();
        }
        Assert.True(done());
    }

    /// <summary>
    /// Action names and the pad prefix match in any letter case, and both bound keys are joined
    /// with a slash. An unknown name, an unclosed brace and empty braces stay as written.
    /// </summary>
    [Theory]
    [InlineData("{boost} or {PAD:Boost}", "SPACE / LEFT SHIFT or A")]
    [InlineData("{back}: {pad:back}", "ESC / P: B / START")]
    [InlineData("{nitro} and {camera", "{nitro} and {camera")]
    [InlineData("no keys {} here", "no keys {} here")]
    public void KeyNamesAreFilledAndAnythingElseIsKept(string template, string shown) =>
        Assert.Equal(shown, ControlNames.Fill(InputBindings.Of(game.Runtime), template));

    [Fact]
    public void TheGuideAndTheMainScreenNameTheBoundKeysAndGoBackToTheDefaultsOnReset()
    {
        game.OpenMenu();
        // The agreement page is the one on screen here, so the texts are already filled on pages
        // not yet shown.
        Assert.Contains("boost with SPACE / LEFT SHIFT", game.Text(AutoBody));
        Assert.Contains("A boosts", game.Text(AutoBody));
        Assert.StartsWith("ESC / P pauses a run (B / START on a gamepad)", game.Text(PauseBody));
        Assert.Equal("Mouse: choose  |  ENTER: play  |  ESC / P: quit  |  F11: full screen", game.Text(MainHint));
        // The guide covers the main screen, so it has to be finished before SETTINGS can be
        // pressed.
        game.Press("I AGREE");
        game.Press("SKIP");
        game.Press("LET'S RACE");

        game.Press("SETTINGS");
        game.Press("CONTROLS");
        Rebind("BOOST KEY 1", InputKey.B);
        Rebind("BACK KEY 2", InputKey.Q);
        // North is shown as Y, which the guide's text must name later.
        RebindPad("BOOST PAD", PadButton.North);
        // The main screen's line changes while it is still shown under the settings.
        Assert.Contains("ESC / Q: quit", game.Text(MainHint));
        game.Press("BACK");
        game.Press("CLOSE");

        game.Press("HOW TO PLAY");
        EnterUntilShown("Tutorial/PlayareaAuto");
        Assert.Contains("boost with B / LEFT SHIFT", game.Text(AutoBody));
        Assert.Contains("Y boosts", game.Text(AutoBody));
        Assert.Equal("B / LEFT SHIFT", game.Text(BoostCaption));
        EnterUntilShown("Tutorial/PlayareaCamera");
        Assert.StartsWith("ESC / Q pauses a run", game.Text(PauseBody));
        Assert.Equal("ESC / Q PAUSE", game.Text("Tutorial/PlayareaCamera/Box/Key0/Caption"));
        // Turns the remaining pages until the guide closes, which uncovers SETTINGS again.
        EnterUntil(() => !game.Shown("Tutorial"));

        game.Press("SETTINGS");
        game.Press("CONTROLS");
        game.Press("RESET");
        // Reset must update the main screen's line at once, while the settings are still open over
        // it.
        Assert.Contains("ESC / P: quit", game.Text(MainHint));
        game.Press("BACK");
        game.Press("CLOSE");
        game.Press("HOW TO PLAY");
        EnterUntilShown("Tutorial/PlayareaAuto");
        Assert.Contains("boost with SPACE / LEFT SHIFT", game.Text(AutoBody));
    }
}
