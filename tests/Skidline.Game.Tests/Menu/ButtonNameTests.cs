using Skidline.Engine.UI;
using Skidline.Game.Profile;
using Skidline.Game.Tests.Hud;

namespace Skidline.Game.Tests.Menu;

/// <summary>Every button can be pressed by name (its caption, or a plain name for a pictogram), as the menu script and tests press them.</summary>
public sealed class ButtonNameTests
{
    private static List<string> Unnamed(Skidline.Engine.Runtime runtime)
    {
        var buttons = new List<Button>();
        runtime.FindObjectsOfType(buttons, includeInactive: true);
        Assert.NotEmpty(buttons);
        return buttons.Where(b => b.Label.Trim().Length == 0).Select(NamedButton.PathOf).ToList();
    }

    [Fact]
    public void EveryMenuButtonHasAName()
    {
        using var game = new MenuFixture();
        game.OpenMenu();
        Assert.Empty(Unnamed(game.Runtime));
    }

    [Theory]
    [InlineData(ControlType.Auto)]
    [InlineData(ControlType.ManualRight)]
    public void EveryRaceHudButtonHasAName(ControlType layout)
    {
        using var race = new HudFixture(layout);
        Assert.Empty(Unnamed(race.Runtime));
    }

    [Fact]
    public void APictogramButtonIsPressedByItsPlainNameAndOnlyWhenUncovered()
    {
        using var game = new MenuFixture(firstRun: false);
        game.OpenMenu();
        var ui = UiSystem.Of(game.Runtime);
        Assert.Null(ui.PressableButton("close"));
        game.Press("settings");
        Assert.True(game.Shown("Settings"));
        // The settings window covers the main screen's buttons.
        Assert.Null(ui.PressableButton("PLAY"));
        game.Press("CLOSE");
        Assert.False(game.Shown("Settings"));
        Assert.NotNull(ui.PressableButton("PLAY"));
    }
}
