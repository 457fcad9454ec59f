/*
 * Builds the pause button, pause menu, tuning panel and loading screen, and connects their
 * buttons. BuildLoadingScreen has to run first, because Build takes the RaceExit it returns for
 * RESTART and HOME. Build creates the objects, gathers them in a HudPause, and only then attaches
 * the listeners that call it. The tuning panel sits inside the pause screen beside the menu, so
 * hiding the screen hides both.
 */
using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Data.Hud;
using Skidline.Game.Data;
using Skidline.Game.Controls;
using Skidline.Game.Vehicle;
using Skidline.Game.Icons;

namespace Skidline.Game.Race.Hud;

/// <summary>The pause button and screen, the car tuning panel inside it, and the loading screen.</summary>
public static class RaceHudPanels
{
    private static readonly Color32 Green = new(30, 150, 80);
    private static readonly Color32 Red = new(180, 50, 50);

    public static HudPause Build(UiBuilder ui, Canvas canvas, HudCar car, HudCameras cameras, RaceExit exit)
    {
        var keys = KeyInput.Of(canvas.Runtime);
        var backKey = ControlNames.FirstKeyOf(keys.Bindings, InputAction.Back);
        // Beside the control board, not on it: pausing works from the countdown on, until the results.
        var buttons = ui.Group(canvas, "TopButtons", Place.Fill());
        // Created without a handler because the HudPause that answers it needs these objects
        // first; its listener is added at the end. The camera button can take its handler at once,
        // since the cameras already exist.
        var pause = ui.Button(buttons, "Pause", Place.TopRight(30, 30, 130, 130), "", null, RaceHudStyle.Round(GameIcons.Pause));
        RaceHudControls.Caption(ui, pause, backKey);
        pause.Label = "PAUSE";
        // Pause, Resume and the tuning panel's Back are each declared for their own screen instead
        // of being bound with keys.Bind like the camera. A new screen layered on top needs its own
        // declaration.
        ScreenKeys.Declare(canvas.GameObject, pause, null);
        var camera = ui.Button(buttons, "Camera", Place.TopRight(190, 30, 130, 130), "", cameras.OnClickChangeCamera, RaceHudStyle.Round(GameIcons.Camera));
        RaceHudControls.Caption(ui, camera, ControlNames.KeysOf(keys.Bindings, InputAction.Camera));
        camera.Label = "CAMERA";
        keys.Bind(InputAction.Camera, camera);

        var screen = ui.Panel(canvas, "PauseScreen", Place.Fill(), RaceHudStyle.Dim);
        var menu = ui.Panel(screen, "Menu", Place.Center(0, 0, 760, 820), Color32.White, RaceHudStyle.Panel());
        ui.Text(menu, "Title", "PAUSED", Place.Top(40, 700, 100), 84f, color: RaceHudStyle.Accent);
        var resume = KeyHintButton.Build(ui, menu, "Resume", Row(0), "RESUME", keys.Bindings, InputAction.Back, sprite: RaceHudStyle.MenuButton(Green));
        ScreenKeys.Declare(screen.GameObject, resume, resume);
        ui.Button(menu, "Restart", Row(1), "RESTART", exit.OnClickRestart);
        ui.Button(menu, "Home", Row(2), "HOME", exit.OnClickHome);
        var sound = ui.Button(menu, "Sound", HalfRow(3, left: true), "SOUND");
        var music = ui.Button(menu, "Music", HalfRow(3, left: false), "MUSIC");
        var tuningButton = ui.Button(menu, "Tuning", Row(4), "CAR TUNING", null, RaceHudStyle.MenuButton(new Color32(120, 80, 200)));

        // A child of the screen, not of the menu, so the menu can be hidden while tuning stays
        // visible.
        var tuning = ui.Panel(screen, "Tuning", Place.Center(0, 0, 1300, 960), Color32.White, RaceHudStyle.Panel());
        var (carConfigure, back) = BuildTuning(ui, tuning);
        ScreenKeys.Declare(tuning.GameObject, back, null);
        // Switched off separately from the screen; otherwise the tuning panel would cover the menu
        // the first time the game is paused.
        tuning.GameObject.SetActive(false);
        screen.GameObject.SetActive(false);

        var part = new HudPause
        {
            Car = car,
            Runtime = canvas.Runtime,
            Buttons = buttons.GameObject,
            Screen = screen.GameObject,
            Menu = menu.GameObject,
            TuningPanel = tuning.GameObject,
            CarConfigure = carConfigure,
            SoundText = Label(sound),
            MusicText = Label(music),
        };
        pause.OnClick.AddListener(() => part.OnClickPause(true));
        resume.OnClick.AddListener(() => part.OnClickPause(false));
        sound.OnClick.AddListener(part.OnClickSound);
        music.OnClick.AddListener(part.OnClickMusic);
        tuningButton.OnClick.AddListener(() => part.OnClickCarConfig(true));
        back.OnClick.AddListener(() => part.OnClickCarConfig(false));
        return part;
    }

    /// <summary>The loading screen, shown by the ways out of the scene.</summary>
    public static RaceExit BuildLoadingScreen(UiBuilder ui, Canvas hud, int sceneIndex)
    {
        // A canvas of its own with sort order 100, against 10 for the HUD, keeps the loading
        // screen above everything built there.
        var canvas = ui.Canvas("RaceLoading", sortOrder: 100);
        var background = ui.Panel(canvas, "Background", Place.Fill(), Color32.White);
        ui.Text(background, "Title", "LOADING", Place.Center(0, 60, 900, 140), 110f, color: RaceHudStyle.Accent);
        var bar = ui.Bar(background, "Bar", Place.Center(0, -80, 1000, 46), RaceHudStyle.Accent, RaceHudStyle.BarBack, 0f);
        background.GameObject.SetActive(false);
        return new RaceExit
        {
            Owner = hud,
            SceneIndex = sceneIndex,
            LoadingBackground = background,
            LoadingBackgrounds = RaceHudStyle.LoadingBackgrounds(),
            LoadingBar = bar,
        };
    }

    private static (CarConfigure, Button Back) BuildTuning(UiBuilder ui, Image panel)
    {
        // Slider limits come from the game content, so a range is changed there and not in this
        // method.
        var ranges = GameContext.Of(panel.Runtime).Content.TuningPanel;
        ui.Text(panel, "Title", "CAR TUNING", Place.Top(30, 1200, 90), 72f, color: RaceHudStyle.Accent);
        var sliders = new TuningSliders
        {
            Drift = Slider(ui, panel, 0, "Drift grip", ranges.Drift),
            Acceleration = Slider(ui, panel, 1, "Forward grip", ranges.Acceleration),
            MaxSpeed = Slider(ui, panel, 2, "Top speed", ranges.MaxSpeed),
            WheelMode = Slider(ui, panel, 3, "Rear drive %", ranges.WheelMode),
            MaxEngine = Slider(ui, panel, 4, "Engine torque", ranges.MaxEngine),
            MaxBrake = Slider(ui, panel, 5, "Brake torque", ranges.MaxBrake),
            MinRpm = Slider(ui, panel, 6, "Idle rpm", ranges.MinRpm),
            MaxRpm = Slider(ui, panel, 7, "Rev limit", ranges.MaxRpm),
        };
        var back = ui.Button(panel, "Back", Place.Bottom(36, 420, 100), "BACK");
        return (panel.GameObject.AddComponent(new CarConfigure(sliders)), back);
    }

    private static TuningSlider Slider(UiBuilder ui, Image panel, int row, string label, SliderRange range)
    {
        // Rows are 86 apart: row 7 starts at 752 and ends at 822, just above BACK, which starts at
        // 824 on the 960-high panel. A ninth row would not fit.
        var y = 150 + row * 86;
        ui.Text(panel, label, label, Place.TopLeft(60, y, 360, 70), 40f, TextAnchor.MiddleLeft);
        // The slider starts at the range's minimum and the value text empty; neither shows the
        // car's real setting until something fills them in.
        var slider = ui.Slider(panel, "Slider" + row, Place.TopLeft(440, y + 20, 560, 30), range.Min, range.Max, range.Min);
        var value = ui.Text(panel, "Value" + row, "", Place.TopRight(50, y, 220, 70), 40f, TextAnchor.MiddleRight, RaceHudStyle.Accent);
        return new TuningSlider(slider, value);
    }

    /// <summary>
    /// Row 4 covers 660 to 756 of the 820-high menu, so a sixth row, ending at 876, would need a
    /// taller menu.
    /// </summary>
    private static Place Row(int index) => Place.Top(180 + index * 120, 560, 96);

    /// <summary>
    /// Two 270-wide halves centred at -145 and 145 span -280 to 280, the width of a full row with a
    /// gap of 20. Replacing Position replaces the height too, so the offset is repeated, negative
    /// because it runs downwards.
    /// </summary>
    private static Place HalfRow(int index, bool left) => Place.Top(180 + index * 120, 270, 96) with
    {
        Position = new System.Numerics.Vector2(left ? -145 : 145, -(180 + index * 120)),
    };

    /// <summary>
    /// The true includes inactive objects. It is needed because the pause screen is already
    /// switched off when the labels are looked up.
    /// </summary>
    private static Text Label(Button button) => button.GetComponentInChildren<Text>(true)!;
}
