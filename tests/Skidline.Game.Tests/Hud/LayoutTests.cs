/*
 * Checks on-screen geometry and hit-testing together. Each shown control must lie inside the
 * screen, be large enough for a thumb and be what a press at its centre reaches, and the results
 * panel must keep presses from the controls beneath it.
 */
using System.Numerics;

using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Game.Profile;

namespace Skidline.Game.Tests.Hud;

public class LayoutTests
{
    [Theory]
    [InlineData(ControlType.Auto, 1280, 720)]
    [InlineData(ControlType.ManualLeft, 1280, 720)]
    [InlineData(ControlType.ManualRight, 1280, 720)]
    [InlineData(ControlType.ManualRight, 1920, 1080)]
    public void EveryShownControlIsOnScreenAndTakesItsOwnPress(ControlType layout, int width, int height)
    {
        using var f = new HudFixture(layout);
        // The HUD is already built at this point, so the layout has to follow a change of screen
        // size.
        RenderWorld.Of(f.Runtime).Screen.Resize(width, height);
        var buttons = new List<Button>();
        f.Hud.ControllerBoardPanel.GetComponentsInChildren(buttons, includeInactive: false);
        var topButtons = new List<Button>();
        f.Host.Get("RaceHud/TopButtons").GetComponentsInChildren(topButtons, includeInactive: false);
        buttons.AddRange(topButtons);
        Assert.True(buttons.Count >= 5);
        foreach (var button in buttons)
        {
            var rect = button.GetComponent<RectTransform>()!;
            // Scaled to screen pixels, to compare with the width and height.
            var size = rect.Size * rect.ScreenScale;
            var center = rect.ScreenCenter;
            Assert.InRange(center.X - size.X / 2, 0, width);
            Assert.InRange(center.X + size.X / 2, 0, width);
            Assert.InRange(center.Y - size.Y / 2, 0, height);
            Assert.InRange(center.Y + size.Y / 2, 0, height);
            // The handler found at the centre must be this very button, which fails if another
            // control overlaps it there.
            Assert.Same(button, f.Ui.HandlerAt(center));
            // Thumb-sized: at least 10 % of the screen height.
            Assert.True(size.Y >= height * 0.1f, $"{button.Name} is {size.Y} px high");
        }
    }

    [Fact]
    public void TheResultsPanelIsCentredAndCoversTheControls()
    {
        using var f = new HudFixture();
        f.Hud.ShowRaceCompleted(1, 1, 2, 3, 4);
        var card = f.Host.Get("RaceHud/Results/Card").GetComponent<RectTransform>()!;
        // The centre of a 1280 by 720 screen, as this test does not resize it.
        Assert.Equal(new Vector2(640, 360), card.ScreenCenter);
        Assert.Null(f.Ui.HandlerAt(new Vector2(20, 20)));
    }
}
