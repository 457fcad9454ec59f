using System.Numerics;

using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Profile;
using Skidline.Game.Race.Hud;
using Skidline.Vehicle;

namespace Skidline.Game.Race.Hud;

/// <summary>
/// Puts the race HUD on a track scene: boards, speedometer, signs, the three control layouts,
/// pause and tuning panels, results panels and the loading screen, all wired to one
/// <see cref="Racing_UIManager"/>. Laid out on the 1920×1080 reference canvas.
/// </summary>
public static class RaceHudBuilder
{
    public static RaceHud Build(Runtime runtime, RaceHudOptions options)
    {
        using (runtime.BeginConstruction())
        {
            var ui = new UiBuilder(runtime) { ButtonSprite = RaceHudStyle.MenuButton(new Color32(40, 110, 210)) };
            var canvas = ui.Canvas("RaceHud", sortOrder: 10);
            var hud = canvas.GameObject.AddComponent<Racing_UIManager>();
            canvas.GameObject.AddComponent<PlayTimeCounter>();
            hud.SoGameConfig = GameContext.Of(runtime).Config;
            hud.SceneIndex = options.SceneIndex;
            hud.RaceDayCamera = options.RaceCameraRig;
            hud.TimeSeriesCamera = options.HasTimeSeriesGroup ? options.TimeSeriesCameraRig : null;
            hud.VehicleCameraRace = hud.RaceDayCamera?.GetComponentInChildren<VehicleCamera>(true);
            hud.VehicleCameraLap = hud.TimeSeriesCamera?.GetComponentInChildren<VehicleCamera>(true);
            hud.BoostEffectTemplate = BoostEffect;

            hud.RaceMode = ui.Group(canvas, "RaceMode", Place.Fill()).GameObject;
            var raceGroup = hud.RaceMode.GetComponent<RectTransform>()!;
            BuildRaceBoard(ui, raceGroup, hud, showPosition: !options.IsDrift);
            if (options.IsDrift)
                BuildDriftDisplays(ui, raceGroup, hud);
            if (options.HasTimeSeriesGroup)
                BuildLapBoard(ui, canvas, hud);
            BuildSpeedometer(ui, canvas, hud);
            BuildSigns(ui, canvas, hud);
            var countdown = ui.Text(canvas, "Countdown", "", Place.Center(0, 140, 900, 300), 240f, color: RaceHudStyle.Accent);
            countdown.GameObject.SetActive(false);

            RaceHudControls.Build(ui, canvas, hud);
            RaceHudPanels.Build(ui, canvas, hud);
            RaceResultsBuilder.Build(ui, canvas, hud, options.IsDrift);
            RaceHudPanels.BuildLoadingScreen(ui, hud);
            return new RaceHud(hud, countdown);
        }
    }

    /// <summary>Blue speed streaks down both sides of the screen while the boost burns.</summary>
    private static readonly Template BoostEffect = new("BoostEffect", rt =>
    {
        var ui = new UiBuilder(rt);
        var canvas = ui.Canvas("BoostEffect", sortOrder: 5);
        var streaks = new Sprite("boost-streaks", SpriteShape.Rectangle, new Color32(90, 190, 255, 70))
        {
            FillBottom = new Color32(40, 120, 255, 20),
            Pattern = SpritePattern.Stripes,
            PatternColor = new Color32(200, 240, 255, 60),
        };
        ui.Panel(canvas, "Left", SideBand(0f), Color32.White, streaks, blocksPointer: false);
        ui.Panel(canvas, "Right", SideBand(1f), Color32.White, streaks, blocksPointer: false);
        return canvas.GameObject;
    });

    /// <summary>A full-height band 220 wide along the left (0) or right (1) edge.</summary>
    private static Place SideBand(float side) =>
        new(new Vector2(side, 0f), new Vector2(side, 1f), new Vector2(side, 0.5f), Vector2.Zero, new Vector2(220f, 0f));

    private static void BuildRaceBoard(UiBuilder ui, RectTransform group, Racing_UIManager hud, bool showPosition)
    {
        var board = ui.Panel(group, "RaceBoard", Place.TopLeft(30, 30, 400, 190), Color32.White, RaceHudStyle.Board(), blocksPointer: false);
        hud.RacingBoardPanel = board.GameObject;
        ui.Text(board, "LapLabel", "LAP", Place.TopLeft(24, 18, 140, 70), 44f, TextAnchor.MiddleLeft, RaceHudStyle.Muted);
        hud.CurrentLapText = ui.Text(board, "Lap", "1/3", Place.TopRight(24, 14, 230, 80), 64f, TextAnchor.MiddleRight);
        var label = ui.Text(board, "PosLabel", "POS", Place.TopLeft(24, 104, 140, 70), 44f, TextAnchor.MiddleLeft, RaceHudStyle.Muted);
        hud.RacePosText = ui.Text(board, "Pos", "", Place.TopRight(24, 100, 230, 80), 64f, TextAnchor.MiddleRight, RaceHudStyle.Accent);
        // Drift runs rank nobody live, so the position line stays off.
        label.GameObject.SetActive(showPosition);
        hud.RacePosText.GameObject.SetActive(showPosition);
    }

    private static void BuildLapBoard(UiBuilder ui, Canvas canvas, Racing_UIManager hud)
    {
        var group = ui.Group(canvas, "TimeLapMode", Place.Fill());
        hud.TimeLapMode = group.GameObject;
        var board = ui.Panel(group, "LapBoard", Place.TopLeft(30, 30, 460, 190), Color32.White, RaceHudStyle.Board(), blocksPointer: false);
        hud.LapBoardPanel = board.GameObject;
        ui.Text(board, "Lap1Label", "LAP 1", Place.TopLeft(24, 18, 160, 70), 40f, TextAnchor.MiddleLeft, RaceHudStyle.Muted);
        hud.Lap1TimerText = ui.Text(board, "Lap1", "00:00:0", Place.TopRight(24, 14, 260, 80), 56f, TextAnchor.MiddleRight);
        ui.Text(board, "Lap2Label", "LAP 2", Place.TopLeft(24, 104, 160, 70), 40f, TextAnchor.MiddleLeft, RaceHudStyle.Muted);
        hud.Lap2TimerText = ui.Text(board, "Lap2", "00:00:0", Place.TopRight(24, 100, 260, 80), 56f, TextAnchor.MiddleRight);
        hud.Lap2TimerText.GameObject.SetActive(false);
    }

    private static void BuildDriftDisplays(UiBuilder ui, RectTransform group, Racing_UIManager hud)
    {
        var board = ui.Panel(group, "DriftBoard", Place.Top(30, 680, 150), Color32.White, RaceHudStyle.Board(), blocksPointer: false);
        ui.Text(board, "DriftLabel", "DRIFT", Place.TopLeft(28, 16, 220, 64), 44f, TextAnchor.MiddleLeft, RaceHudStyle.Muted);
        hud.ScoreText = ui.Text(board, "Score", "0", Place.TopRight(28, 12, 360, 72), 60f, TextAnchor.MiddleRight, RaceHudStyle.Accent);
        hud.DriftFillBarImage = ui.Bar(board, "Progress", Place.Bottom(22, 620, 34), RaceHudStyle.DriftFill, RaceHudStyle.BarBack, 0f);
        hud.DriftTimeText = ui.Text(group, "DriftTime", "", Place.Top(196, 600, 80), 60f, color: RaceHudStyle.DriftFill);
        hud.DriftTimeText.GameObject.SetActive(false);
        hud.DriftPointSpawnPoint = ui.Group(group, "DriftPoints", Place.Top(290, 400, 90));
        hud.DriftScoreTextTemplate = new Template("DriftPoints", rt =>
        {
            var go = rt.CreateObject("DriftPointsText");
            go.AddComponent<RectTransform>().SizeDelta = new Vector2(400, 90);
            var text = go.AddComponent<Text>();
            text.FontSize = 72f;
            text.Color = RaceHudStyle.Accent;
            return go;
        });
    }

    private static void BuildSpeedometer(UiBuilder ui, Canvas canvas, Racing_UIManager hud)
    {
        var group = ui.Group(canvas, "Speedometer", Place.Bottom(20, 440, 240));
        hud.SpeedText = ui.Text(group, "Speed", "0", Place.Top(0, 440, 140), 140f);
        hud.SpeedMeterText = ui.Text(group, "Unit", "KMH", Place.Top(136, 440, 50), 40f, color: RaceHudStyle.Muted);
        hud.BoostBarImage = ui.Bar(group, "BoostBar", Place.Bottom(6, 420, 34), RaceHudStyle.BoostFill, RaceHudStyle.BarBack, 0f);
    }

    private static void BuildSigns(UiBuilder ui, Canvas canvas, Racing_UIManager hud)
    {
        var wrongWay = ui.Image(canvas, "WrongWay", Place.Center(0, 250, 620, 120), Color32.White, RaceHudStyle.Banner(RaceHudStyle.Warning));
        wrongWay.RaycastTarget = false;
        ui.Text(wrongWay, "Text", "WRONG WAY", Place.Fill(), 72f);
        hud.WrongWayLabel = wrongWay.GameObject;
        hud.WrongWayLabel.SetActive(false);

        var sign = ui.Panel(canvas, "Respawn", Place.Center(0, 20, 480, 190), Color32.White, RaceHudStyle.Board(), blocksPointer: false);
        ui.Text(sign, "Label", "RESPAWN IN", Place.Top(16, 440, 60), 44f, color: RaceHudStyle.Muted);
        hud.RespawnText = ui.Text(sign, "Time", "", Place.Bottom(14, 440, 100), 88f, color: RaceHudStyle.Accent);
        sign.GameObject.SetActive(false);
    }
}
