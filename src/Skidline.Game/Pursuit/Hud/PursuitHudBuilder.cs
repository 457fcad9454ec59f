using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Championship;
using Skidline.Game.Icons;
using Skidline.Game.Profile;
using Skidline.Game.Pursuit.Pickups;
using Skidline.Game.Race.Hud;

namespace Skidline.Game.Pursuit.Hud;

/// <summary>
/// Puts the pursuit HUD on a map: the board with health, survival clock and cops, the
/// speedometer, the coin arrow, the control layouts, pause with the tuning panel, the results
/// and the loading screen, each handed to the part of the <see cref="UIManager"/> that drives it.
/// </summary>
public static class PursuitHudBuilder
{
    /// <param name="sceneIndex">Build index of the map, reloaded by restart.</param>
    /// <param name="cameraRig">The chase camera's rig, whose preset the camera button changes.</param>
    /// <param name="developerTools">The developer's +15 health button is shown on the pause screen.</param>
    /// <param name="saver">The run's championship saver, which CONTINUE on the results asks; null outside championship runs.</param>
    public static UIManager Build(Runtime runtime, int sceneIndex, GameObject? cameraRig, bool developerTools = false,
        ChampionShip_Saver? saver = null)
    {
        using (runtime.BeginConstruction())
        {
            var config = GameContext.Of(runtime).Config;
            var ui = new UiBuilder(runtime) { ButtonSprite = RaceHudStyle.MenuButton(new Color32(40, 110, 210)) };
            var canvas = ui.Canvas("PursuitHud", sortOrder: 10);
            var car = new HudCar();
            var displays = BuildDisplays(ui, canvas, runtime);
            var arrow = BuildCoinArrow(ui, canvas);
            var controls = RaceHudControls.BuildWithoutBoost(ui, canvas, car, config.SelectedControl);
            var cameras = new HudCameras(cameraRig, null);
            var exit = RaceHudPanels.BuildLoadingScreen(ui, canvas, sceneIndex);
            var pause = RaceHudPanels.Build(ui, canvas, car, cameras, exit);
            var results = RaceResultsBuilder.Build(ui, canvas, exit, isDrift: false, isPursuit: true, saver);
            var hud = canvas.GameObject.AddComponent(new UIManager
            {
                Config = config,
                Car = car,
                Controls = controls,
                Displays = displays,
                Cameras = cameras,
                Pause = pause,
                Results = results,
                CoinArrow = arrow,
            });
            canvas.GameObject.AddComponent<PlayTimeCounter>();
            if (developerTools)
                ui.Button(canvas.Transform.Find("PauseScreen")!.GameObject.GetComponent<RectTransform>()!, "AddHealth", Place.TopLeft(30, 30, 330, 90),
                    "+15 HEALTH", hud.OnClickAddHealth, RaceHudStyle.MenuButton(new Color32(120, 60, 60)), fontSize: 34f);
            return hud;
        }
    }

    private static PursuitDisplays BuildDisplays(UiBuilder ui, Canvas canvas, Runtime runtime)
    {
        var board = ui.Panel(canvas, "PursuitBoard", Place.TopLeft(30, 30, 430, 270), Color32.White, RaceHudStyle.Board(), blocksPointer: false);
        var health = Row(ui, board, 0, "HEALTH", new Color32(90, 230, 130));
        var clock = Row(ui, board, 1, "TIME", RaceHudStyle.Accent);
        var cops = Row(ui, board, 2, "COPS", new Color32(120, 170, 255));

        var speedometer = ui.Group(canvas, "Speedometer", Place.Bottom(20, 440, 200));
        var speed = ui.Text(speedometer, "Speed", "0", Place.Top(0, 440, 140), 140f);
        var unit = ui.Text(speedometer, "Unit", "KMH", Place.Top(136, 440, 50), 40f, color: RaceHudStyle.Muted);
        return new PursuitDisplays
        {
            Distance = new DriveDistance(runtime.Prefs),
            SpeedText = speed,
            SpeedUnitText = unit,
            DamageText = health,
            SurviveTimeText = clock,
            CopsText = cops,
        };
    }

    private static Text Row(UiBuilder ui, Image board, int row, string label, Color32 color)
    {
        var y = 18 + row * 82;
        ui.Text(board, label + "Label", label, Place.TopLeft(24, y, 180, 70), 42f, TextAnchor.MiddleLeft, RaceHudStyle.Muted);
        return ui.Text(board, label, "", Place.TopRight(24, y - 4, 220, 78), 60f, TextAnchor.MiddleRight, color);
    }

    /// <summary>A gold arrow pointing right at 0°, with the distance label on its inner side, kept upright.</summary>
    private static Coin_Direction BuildCoinArrow(UiBuilder ui, Canvas canvas)
    {
        var sprite = new Sprite("coin-arrow", SpriteShape.Circle, Color32.Clear)
        {
            Icon = GameIcons.ArrowRight,
            IconColor = RaceHudStyle.Accent,
            IconScale = 0.9f,
        };
        var image = ui.Image(canvas, "CoinArrow", Place.Center(0, 0, 110, 110), Color32.White, sprite);
        image.RaycastTarget = false;
        var distance = ui.Text(image, "Distance", "", Place.Center(-95, 0, 150, 60), 44f, color: RaceHudStyle.Accent);
        return image.GameObject.AddComponent(new Coin_Direction { ArrowImage = image, DistanceText = distance });
    }
}
