/*
 * Builds a track scene's race HUD in one pass and wires it to the objects that run it. Build makes
 * the displays first, then the controls, cameras, loading screen, pause and results, because later
 * steps take objects made by earlier ones. The finished parts go into one Racing_UIManager on the
 * HUD canvas. A single HudCar is shared by the controls, the pause panel and that manager, so all
 * three work on the same car. The countdown, the signs and the drift timer start switched off.
 * BoostEffect is a separate template that makes its own canvas.
 */
using System.Numerics;

using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Profile;
using Skidline.Vehicle;

namespace Skidline.Game.Race.Hud;

/// <summary>
/// Puts the race HUD on a track scene: boards, speedometer, signs, the three control layouts,
/// pause and tuning panels, results panels and the loading screen, each handed to the part
/// of the <see cref="Racing_UIManager"/> that drives it. Laid out on the 1920×1080 reference canvas.
/// </summary>
public static class RaceHudBuilder
{
    public static RaceHud Build(Runtime runtime, RaceHudOptions options)
    {
        using (runtime.BeginConstruction())
        {
            var config = GameContext.Of(runtime).Config;
            var ui = new UiBuilder(runtime) { ButtonSprite = RaceHudStyle.MenuButton(new Color32(40, 110, 210)) };
            var canvas = ui.Canvas("RaceHud", sortOrder: 10);
            var car = new HudCar();

            // The race board and the drift displays hang under this group, so one switch hides
            // them together. The lap board, speedometer, signs and countdown hang on the canvas
            // and are not affected by it.
            var raceGroup = ui.Group(canvas, "RaceMode", Place.Fill());
            var (raceBoard, lapText, positionText) = BuildRaceBoard(ui, raceGroup, showPosition: !options.IsDrift);
            var drift = options.IsDrift ? BuildDriftDisplays(ui, raceGroup) : null;
            // This depends on the track, not the run: a race-day track driven as an ordinary race
            // still gets a lap board, and IsTimeTrial tells the manager which kind of run it is.
            // On other tracks it is null, so users of the displays must allow for that.
            var lapBoard = options.HasTimeSeriesGroup ? BuildLapBoard(ui, canvas) : null;
            // The boost bar is drawn with the speedometer but does not go into HudDisplays; it is
            // passed to the control builder, whose HudBoost receives it. The speedometer must
            // therefore be built before the controls.
            var (speedText, unitText, boostBar) = BuildSpeedometer(ui, canvas);
            var (wrongWay, respawnText) = BuildSigns(ui, canvas);
            var countdown = ui.Text(canvas, "Countdown", "", Place.Center(0, 140, 900, 300), 240f, color: RaceHudStyle.Accent);
            countdown.GameObject.SetActive(false);
            var displays = new HudDisplays
            {
                Distance = new DriveDistance(runtime.Prefs),
                RaceGroup = raceGroup.GameObject,
                RaceBoard = raceBoard,
                LapText = lapText,
                PositionText = positionText,
                SpeedText = speedText,
                SpeedUnitText = unitText,
                RespawnText = respawnText,
                WrongWaySign = wrongWay,
                LapBoard = lapBoard,
                Drift = drift,
            };

            var (controls, boost) = RaceHudControls.Build(ui, canvas, car, config.SelectedControl, boostBar, BoostEffect);
            // The time trial rig counts only together with HasTimeSeriesGroup; a rig set in the
            // options without that flag is dropped here.
            var cameras = new HudCameras(options.RaceCameraRig, options.HasTimeSeriesGroup ? options.TimeSeriesCameraRig : null);
            // Made before the pause and results panels because both take this exit, so leaving
            // from either one goes through the same loading screen.
            var exit = RaceHudPanels.BuildLoadingScreen(ui, canvas, options.SceneIndex);
            var pause = RaceHudPanels.Build(ui, canvas, car, cameras, exit);
            var results = RaceResultsBuilder.Build(ui, canvas, exit, options.IsDrift, saver: options.Saver);
            var hud = canvas.GameObject.AddComponent(new Racing_UIManager
            {
                Config = config,
                Car = car,
                Controls = controls,
                Boost = boost,
                Displays = displays,
                Cameras = cameras,
                Pause = pause,
                Results = results,
                IsTimeTrial = options.IsTimeTrial,
            });
            canvas.GameObject.AddComponent<PlayTimeCounter>();
            return new RaceHud(hud, countdown);
        }
    }

    /// <summary>Blue speed streaks down both sides of the screen while the boost burns.</summary>
    internal static readonly Template BoostEffect = new("BoostEffect", rt =>
    {
        // Uses the runtime passed to the template, not the one from Build, since this static field
        // has no HUD of its own to refer to.
        var ui = new UiBuilder(rt);
        var canvas = ui.Canvas("BoostEffect", sortOrder: 5);
        var streaks = new Sprite("boost-streaks", SpriteShape.Rectangle, new Color32(90, 190, 255, 70))
        {
            FillBottom = new Color32(40, 120, 255, 20),
            Pattern = SpritePattern.Stripes,
            PatternColor = new Color32(200, 240, 255, 60),
        };
        // The bands reach 220 in from each edge, while the outer control buttons start 60 in, so
        // the two overlap. Blocking the pointer here would swallow touches meant for steering or
        // pedals.
        ui.Panel(canvas, "Left", SideBand(0f), Color32.White, streaks, blocksPointer: false);
        ui.Panel(canvas, "Right", SideBand(1f), Color32.White, streaks, blocksPointer: false);
        // Both streaks are children of this canvas, so whoever holds the returned object can
        // remove the whole effect through it.
        return canvas.GameObject;
    });

    /// <summary>A full-height band 220 wide along the left (0) or right (1) edge.</summary>
    private static Place SideBand(float side) =>
        new(new Vector2(side, 0f), new Vector2(side, 1f), new Vector2(side, 0.5f), Vector2.Zero, new Vector2(220f, 0f));

    /// <summary>
    /// Lap and position texts are handed back for updating, the board for switching. The position
    /// text exists even on drift tracks, only switched off, so callers never get null for it.
    /// </summary>
    private static (GameObject Board, Text Lap, Text Position) BuildRaceBoard(UiBuilder ui, RectTransform group, bool showPosition)
    {
        var board = ui.Panel(group, "RaceBoard", Place.TopLeft(30, 30, 400, 190), Color32.White, RaceHudStyle.Board(), blocksPointer: false);
        ui.Text(board, "LapLabel", "LAP", Place.TopLeft(24, 18, 140, 70), 44f, TextAnchor.MiddleLeft, RaceHudStyle.Muted);
        var lap = ui.Text(board, "Lap", "1/3", Place.TopRight(24, 14, 230, 80), 64f, TextAnchor.MiddleRight);
        var label = ui.Text(board, "PosLabel", "POS", Place.TopLeft(24, 104, 140, 70), 44f, TextAnchor.MiddleLeft, RaceHudStyle.Muted);
        var position = ui.Text(board, "Pos", "", Place.TopRight(24, 100, 230, 80), 64f, TextAnchor.MiddleRight, RaceHudStyle.Accent);
        // Drift runs rank nobody live, so the position line stays off.
        label.GameObject.SetActive(showPosition);
        position.GameObject.SetActive(showPosition);
        return (board.GameObject, lap, position);
    }

    private static LapBoard BuildLapBoard(UiBuilder ui, Canvas canvas)
    {
        var group = ui.Group(canvas, "TimeLapMode", Place.Fill());
        // Takes the same corner as the race board, 30 by 30 from the top left, so the two boards
        // would cover each other if both groups were shown at once.
        var board = ui.Panel(group, "LapBoard", Place.TopLeft(30, 30, 460, 190), Color32.White, RaceHudStyle.Board(), blocksPointer: false);
        ui.Text(board, "Lap1Label", "LAP 1", Place.TopLeft(24, 18, 160, 70), 40f, TextAnchor.MiddleLeft, RaceHudStyle.Muted);
        var lap1 = ui.Text(board, "Lap1", "00:00:0", Place.TopRight(24, 14, 260, 80), 56f, TextAnchor.MiddleRight);
        ui.Text(board, "Lap2Label", "LAP 2", Place.TopLeft(24, 104, 160, 70), 40f, TextAnchor.MiddleLeft, RaceHudStyle.Muted);
        var lap2 = ui.Text(board, "Lap2", "00:00:0", Place.TopRight(24, 100, 260, 80), 56f, TextAnchor.MiddleRight);
        // Only the first lap's time shows at the start; the "LAP 2" label is already visible
        // beside an empty space.
        lap2.GameObject.SetActive(false);
        return new LapBoard(group.GameObject, board.GameObject, lap1, lap2);
    }

    private static DriftDisplays BuildDriftDisplays(UiBuilder ui, RectTransform group)
    {
        var board = ui.Panel(group, "DriftBoard", Place.Top(30, 680, 150), Color32.White, RaceHudStyle.Board(), blocksPointer: false);
        ui.Text(board, "DriftLabel", "DRIFT", Place.TopLeft(28, 16, 220, 64), 44f, TextAnchor.MiddleLeft, RaceHudStyle.Muted);
        var score = ui.Text(board, "Score", "0", Place.TopRight(28, 12, 360, 72), 60f, TextAnchor.MiddleRight, RaceHudStyle.Accent);
        var bar = ui.Bar(board, "Progress", Place.Bottom(22, 620, 34), RaceHudStyle.DriftFill, RaceHudStyle.BarBack, 0f);
        // Placed under the group rather than the board, so it can be switched alone. The column
        // runs downwards without overlap: board 30 to 180, this timer 196 to 276, points 290 to
        // 380.
        var time = ui.Text(group, "DriftTime", "", Place.Top(196, 600, 80), 60f, color: RaceHudStyle.DriftFill);
        time.GameObject.SetActive(false);
        // An empty holder that marks where the point texts appear. Its 400 by 90 matches the size
        // set in the template below, so change both together.
        var spawn = ui.Group(group, "DriftPoints", Place.Top(290, 400, 90));
        // Nothing is created yet: the template only describes one point text, and leaves its
        // string for whoever creates a copy to fill in.
        var points = new Template("DriftPoints", rt =>
        {
            var go = rt.CreateObject("DriftPointsText");
            go.AddComponent<RectTransform>().SizeDelta = new Vector2(400, 90);
            var text = go.AddComponent<Text>();
            text.FontSize = 72f;
            text.Color = RaceHudStyle.Accent;
            return go;
        });
        return new DriftDisplays(time, bar, score, spawn, points);
    }

    private static (Text Speed, Text Unit, Image BoostBar) BuildSpeedometer(UiBuilder ui, Canvas canvas)
    {
        var group = ui.Group(canvas, "Speedometer", Place.Bottom(20, 440, 240));
        var speed = ui.Text(group, "Speed", "0", Place.Top(0, 440, 140), 140f);
        var unit = ui.Text(group, "Unit", "KMH", Place.Top(136, 440, 50), 40f, color: RaceHudStyle.Muted);
        var boostBar = ui.Bar(group, "BoostBar", Place.Bottom(6, 420, 34), RaceHudStyle.BoostFill, RaceHudStyle.BarBack, 0f);
        return (speed, unit, boostBar);
    }

    private static (GameObject WrongWay, Text Respawn) BuildSigns(UiBuilder ui, Canvas canvas)
    {
        // Centred at 250, this banner covers heights 190 to 310, while the respawn sign, centred
        // at 20, covers -75 to 115. Both can therefore show at the same time.
        var wrongWay = ui.Image(canvas, "WrongWay", Place.Center(0, 250, 620, 120), Color32.White, RaceHudStyle.Banner(RaceHudStyle.Warning));
        wrongWay.RaycastTarget = false;
        ui.Text(wrongWay, "Text", "WRONG WAY", Place.Fill(), 72f);
        wrongWay.GameObject.SetActive(false);

        var sign = ui.Panel(canvas, "Respawn", Place.Center(0, 20, 480, 190), Color32.White, RaceHudStyle.Board(), blocksPointer: false);
        ui.Text(sign, "Label", "RESPAWN IN", Place.Top(16, 440, 60), 44f, color: RaceHudStyle.Muted);
        var respawn = ui.Text(sign, "Time", "", Place.Bottom(14, 440, 100), 88f, color: RaceHudStyle.Accent);
        sign.GameObject.SetActive(false);
        // The respawn text is returned without its panel, yet the panel is what was switched off.
        // Activating the text alone would not make it visible; its parent has to be switched on.
        return (wrongWay.GameObject, respawn);
    }
}
