/*
 * Exercises the page where keys and gamepad buttons are rebound: pressing a slot makes it wait,
 * and the next key or button becomes its binding unless it is refused. Tests first call
 * OpenControls, then press slots by caption, such as GAS KEY 2, and read them back by object name,
 * such as GasKey2. Bindings are stored in the preferences, so relaunches and unusable stored
 * values are tested as well.
 */
using Skidline.Engine.UI;

namespace Skidline.Game.Tests.Menu;

public sealed class ControlsPageTests : IDisposable
{
    private readonly MenuFixture game = new(firstRun: false);

    public void Dispose() => game.Dispose();

    private KeyInput Keys => KeyInput.Of(game.Runtime);

    private string Slot(string name) => game.Text("Settings/Controls/Box/" + name + "/Text");

    private string Notice => game.Text("Settings/Controls/Box/Notice");

    private void OpenControls()
    {
        game.OpenMenu();
        game.Press("SETTINGS");
        game.Press("CONTROLS");
    }

    /// <summary>
    /// Does not check the outcome, because the key may be refused; callers read the slot and the
    /// notice themselves.
    /// </summary>
    private void Rebind(string slot, InputKey key)
    {
        game.Press(slot);
        Keys.Tap(key);
        game.Host.Step();
    }

    [Fact]
    public void TheListShowsEveryActionWithItsKeysAndPadButton()
    {
        OpenControls();
        Assert.Equal(("UP", "W", "RT"), (Slot("GasKey1"), Slot("GasKey2"), Slot("GasPad")));
        Assert.Equal(("ESC", "P", "B / START"), (Slot("BackKey1"), Slot("BackKey2"), Slot("BackPad")));
        // A dash marks a slot with no key bound.
        Assert.Equal(("ENTER", "-", "X"), (Slot("ConfirmKey1"), Slot("ConfirmKey2"), Slot("ConfirmPad")));
        foreach (var action in new[] { "Gas", "Brake", "Left", "Right", "Boost", "Back", "Camera", "Confirm" })
            Assert.NotEqual("", game.Text("Settings/Controls/Box/" + action));
    }

    [Fact]
    public void AKeyInUseIsSwappedWhenTheSlotHasOneToGiveBack()
    {
        OpenControls();
        // The slot holds W and S belongs to the brake, so the two trade places: gas gets S and the
        // brake gets W. The notice names the other action that changed.
        game.Press("GAS KEY 2");
        Assert.Equal("PRESS A KEY", Slot("GasKey2"));
        Keys.Tap(InputKey.S);
        game.Host.Step();
        Assert.Equal(("S", "W"), (Slot("GasKey2"), Slot("BrakeKey2")));
        Assert.Contains("BRAKE", Notice);
    }

    /// <summary>
    /// In the first row the camera's second slot is empty, so it has no key to give gas in return
    /// for W, and the notice names GAS. The other two keys are refused with a notice that the old
    /// binding is kept.
    /// </summary>
    [Theory]
    [InlineData("CAMERA KEY 2", "CameraKey2", InputKey.W, "-", "GAS")]
    [InlineData("GAS KEY 1", "GasKey1", InputKey.F11, "UP", "kept")]
    [InlineData("CAMERA KEY 2", "CameraKey2", InputKey.M, "-", "kept")]
    public void AKeyThatCannotMoveIsRefusedWithANotice(string slot, string path, InputKey key, string stays, string notice)
    {
        OpenControls();
        Rebind(slot, key);
        Assert.Equal(stays, Slot(path));
        Assert.Contains(notice, Notice);
        // Matters most for the first row, where W was asked for and must not be taken from gas.
        Assert.Equal("W", Slot("GasKey2"));
    }

    [Fact]
    public void WhileWaitingKeysPressNothingAndEscapeCancels()
    {
        OpenControls();
        game.Press("BOOST KEY 2");
        // Escape is also bound to going back, but while a slot waits it only cancels: the page
        // stays open and the slot keeps its key.
        Keys.Tap(InputKey.Escape);
        game.Host.Step();
        Assert.True(game.Shown("Settings/Controls"));
        Assert.Equal("LEFT SHIFT", Slot("BoostKey2"));

        // Enter would close the settings; while the page waits it becomes the key.
        Rebind("CAMERA KEY 1", InputKey.Enter);
        Assert.True(game.Shown("Settings/Controls"));
        // Camera takes Enter from confirm and gives up C in exchange.
        Assert.Equal(("ENTER", "C"), (Slot("CameraKey1"), Slot("ConfirmKey1")));
    }

    [Fact]
    public void APadButtonSwapsWithTheActionThatHadIt()
    {
        OpenControls();
        game.Press("GAS PAD");
        Assert.Equal("PRESS A BUTTON", Slot("GasPad"));
        // The button is held across a step so that the page sees it down, then released. South is
        // shown as A, which boost had, so boost receives RT from gas.
        Keys.SetPad(PadButton.South, true);
        game.Host.Step();
        Keys.SetPad(PadButton.South, false);
        Assert.Equal(("A", "RT"), (Slot("GasPad"), Slot("BoostPad")));
    }

    [Fact]
    public void ResetRestoresTheDefaultsAndBindingsAreKeptAcrossLaunches()
    {
        OpenControls();
        Rebind("GAS KEY 1", InputKey.G);
        Rebind("BACK KEY 1", InputKey.Backspace);
        game.Relaunch();
        game.Press("SETTINGS");
        game.Press("CONTROLS");
        Assert.Equal(("G", "BACKSPACE"), (Slot("GasKey1"), Slot("BackKey1")));

        // The rebound back key now goes back; Escape does nothing.
        Keys.Tap(InputKey.Escape);
        game.Host.Step();
        Assert.True(game.Shown("Settings/Controls"));
        Keys.Tap(InputKey.Backspace);
        game.Host.Step();
        Assert.False(game.Shown("Settings/Controls"));

        // The back key closed only the controls page, so its button in the settings window can be
        // pressed again.
        game.Press("CONTROLS");
        game.Press("RESET");
        Assert.Equal(("UP", "ESC"), (Slot("GasKey1"), Slot("BackKey1")));
        // A second relaunch shows that the reset itself was stored and did not only change the
        // captions.
        game.Relaunch();
        game.Press("SETTINGS");
        game.Press("CONTROLS");
        Assert.Equal(("UP", "ESC"), (Slot("GasKey1"), Slot("BackKey1")));
    }

    [Theory]
    [InlineData("Bind_Gas_Key1", 9999)]
    [InlineData("Bind_Gas_Key1", (int)InputKey.S)]
    [InlineData("Bind_Boost_Pad", (int)PadButton.Start)]
    public void StoredBindingsThatCannotBeUsedGiveTheDefaultsAndOneLogLine(string key, int value)
    {
        // Needs its own fixture, because the bad value must be stored before the game starts. S is
        // already a brake key and Start a back button, so two rows store a binding that clashes
        // with a default.
        using var broken = new MenuFixture(seed => seed.Set(key, value), firstRun: false);
        broken.OpenMenu();
        broken.Press("SETTINGS");
        broken.Press("CONTROLS");
        Assert.Equal("UP", broken.Text("Settings/Controls/Box/GasKey1/Text"));
        Assert.Equal("A", broken.Text("Settings/Controls/Box/BoostPad/Text"));
        Assert.Equal(1, broken.Runtime.Log.Count("key bindings could not be used"));
        // The unusable entry is removed from the preferences, so it is not met again on the next
        // launch.
        Assert.False(broken.Runtime.Prefs.HasKey(key));
    }
}
