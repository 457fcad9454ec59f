using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Profile;
using Skidline.Game.Race.Hud;

namespace Skidline.Game.Scenes;

/// <summary>
/// Pursuit runs and the tutorial run are not built yet, but the menu can already open their
/// tracks. Rather than leave the player on a track with no car and no way out, the track says
/// so and offers the way home.
/// </summary>
public static class NotReadyNotice
{
    /// <summary>Adds the notice when the track was opened for a run this version cannot play.</summary>
    public static void AddIfUnplayable(Runtime runtime)
    {
        var mode = GameContext.Of(runtime).Config.CurrentMode;
        if (mode is CurrentMode.Pursuit or CurrentMode.Gamemode)
            Build(runtime, mode == CurrentMode.Pursuit ? "PURSUIT IS NOT READY YET" : "THE TUTORIAL RUN IS NOT READY YET");
    }

    private static void Build(Runtime runtime, string title)
    {
        var ui = new UiBuilder(runtime);
        var canvas = ui.Canvas("NotReadyCanvas", sortOrder: 10);
        var screen = ui.Panel(canvas, "NotReady", Place.Fill(), RaceHudStyle.Dim);
        var card = ui.Panel(screen, "Card", Place.Center(0, 0, 1100, 520), Color32.White, RaceHudStyle.Panel());
        ui.Text(card, "Title", title, Place.Top(50, 1000, 90), 64f, color: RaceHudStyle.Accent);
        ui.Text(card, "Body", "This track can be looked at, but its run comes in a later version.\nYour coins, experience and unlocked levels are all kept.",
            Place.Top(170, 1000, 150), 40f);
        var home = ui.Button(card, "Home", Place.Bottom(50, 420, 110), "HOME  (ESC)", () => runtime.Scenes.LoadScene(BuildIndex.Menu));
        var keys = KeyInput.Of(runtime);
        keys.Bind(InputKey.Escape, home);
        keys.Bind(InputKey.Enter, home);
    }
}
