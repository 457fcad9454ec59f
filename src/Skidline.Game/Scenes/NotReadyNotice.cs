using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Race.Hud;

namespace Skidline.Game.Scenes;

/// <summary>
/// Pursuit runs and the tutorial run are not built yet, but the menu can already open their
/// tracks. Rather than leave the player on a track with no car and no way out, the track says
/// so and offers the way home.
/// </summary>
public static class NotReadyNotice
{
    /// <summary>Puts the notice over the track, titled for the run this version cannot play.</summary>
    public static void Show(Runtime runtime, string title)
    {
        var ui = new UiBuilder(runtime);
        var canvas = ui.Canvas("NotReadyCanvas", sortOrder: 10);
        var screen = ui.Panel(canvas, "NotReady", Place.Fill(), RaceHudStyle.Dim);
        var card = ui.Panel(screen, "Card", Place.Center(0, 0, 1100, 520), Color32.White, RaceHudStyle.Panel());
        ui.Text(card, "Title", title, Place.Top(50, 1000, 90), 64f, color: RaceHudStyle.Accent);
        ui.Text(card, "Body", "This track can be looked at, but its run comes in a later version.\nYour coins, experience and unlocked levels are all kept.",
            Place.Top(170, 1000, 150), 40f);
        var home = ui.Button(card, "Home", Place.Bottom(50, 420, 110), "HOME  (ESC)", () => runtime.Scenes.LoadScene(BuildIndex.Menu));
        ScreenKeys.Declare(screen.GameObject, home, home);
    }
}
