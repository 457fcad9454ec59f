/*
 * Builds the demo's driving overlay in code, then keeps its speed text and boost bar current.
 * Build creates the canvas, adds the DemoHud component to it and wires the buttons to the car
 * through callbacks. Input flows from buttons to the car, and OnUpdate reads speed and boost back
 * from it. A second canvas holds the pause box and is switched together with the runtime's time
 * scale.
 */
using Skidline.Engine;
using Skidline.Engine.Audio;
using Skidline.Engine.Render;
using Skidline.Engine.Tweens;
using Skidline.Engine.UI;

namespace Skidline.Game.Scenes;

/// <summary>The demo's HUD: speed and lap texts, touch driving buttons, a boost bar, and a pause panel.</summary>
public sealed class DemoHud : Component
{
    /// <summary>
    /// Holds the strings "0" to "399", made once so that OnUpdate can pick a ready one instead of
    /// building a new string every frame.
    /// </summary>
    private static readonly string[] SpeedTexts = Enumerable.Range(0, 400).Select(v => v.ToString()).ToArray();
    private DemoCar car = null!;
    private Text speed = null!;
    private Image boostBar = null!;

    /// <summary>
    /// The component's fields have no value until this method sets them, so car, speed and boostBar
    /// must all be assigned before the first OnUpdate.
    /// </summary>
    public static void Build(Runtime runtime, DemoCar car, GeneratedSounds sounds, AudioSource music)
    {
        var ui = new UiBuilder(runtime);
        var canvas = ui.Canvas("canvas_HUD");
        var hud = canvas.GameObject.AddComponent<DemoHud>();
        hud.car = car;
        // The click source sits on the HUD canvas, not the pause canvas, so hiding the pause box
        // does not switch off the object that plays its sound.
        var click = canvas.GameObject.AddComponent<AudioSource>();
        void Click() => click.PlayOneShot(sounds.ButtonClick);

        // One sprite serves the speed board, the lap panel and the pause box, so a change to its
        // colour or roundness shows on all three.
        var panel = new Sprite("panel", SpriteShape.RoundedRectangle, new Color32(12, 16, 28, 190)) { Roundness = 0.25f };
        var board = ui.Panel(canvas, "panel_racing_board", Place.TopLeft(30, 30, 460, 170), Color32.White, panel);
        ui.Text(board, "label", "SPEED", Place.TopLeft(28, 14, 300, 40), 30, TextAnchor.MiddleLeft, new Color32(150, 190, 255));
        hud.speed = ui.Text(board, "txt_Speed", "0", Place.TopLeft(28, 52, 260, 100), 92, TextAnchor.MiddleLeft);
        ui.Text(board, "txt_SpeedMeter", "KMH", Place.TopLeft(270, 84, 160, 60), 40, TextAnchor.MiddleLeft, new Color32(150, 190, 255));
        var lap = ui.Panel(canvas, "panel_lap", Place.Top(30, 420, 120), Color32.White, panel);
        ui.Text(lap, "txt_CurrentLap", "LAP 1/3", Place.TopLeft(20, 10, 380, 60), 52);
        ui.Text(lap, "txt_RacePos", "POSITION 1/5", Place.TopLeft(20, 70, 380, 40), 30, color: new Color32(255, 210, 80));

        Sprite Round(string name, Color32 top, Color32 bottom, SpriteIcon icon) =>
            new(name, SpriteShape.RoundedRectangle, top) { FillBottom = bottom, Icon = icon, Border = new Color32(255, 255, 255, 120), BorderWidth = 4, Roundness = 0.35f };
        var grey = new Color32(70, 80, 100, 220);
        var dark = new Color32(30, 36, 50, 220);
        var keys = KeyInput.Of(runtime);
        // The callback writes -1 to Steer when on is true and 0 when it is false; the right button
        // does the same with 1.
        var left = ui.HoldButton(canvas, "btn_Left", Place.BottomLeft(40, 40, 220, 220), on => car.Steer = on ? -1 : 0, Round("left", grey, dark, SpriteIcon.ArrowLeft));
        var right = ui.HoldButton(canvas, "btn_Right", Place.BottomLeft(290, 40, 220, 220), on => car.Steer = on ? 1 : 0, Round("right", grey, dark, SpriteIcon.ArrowRight));
        var gas = ui.HoldButton(canvas, "btn_Gas", Place.BottomRight(40, 40, 220, 280), on => car.Gas = on,
            Round("gas", new Color32(60, 200, 110), new Color32(20, 120, 60), SpriteIcon.ArrowUp));
        var brake = ui.HoldButton(canvas, "btn_Brake", Place.BottomRight(290, 40, 220, 200), on => car.Brake = on,
            Round("brake", new Color32(230, 70, 70), new Color32(140, 30, 30), SpriteIcon.ArrowDown));
        var boost = ui.HoldButton(canvas, "btn_boost", Place.BottomRight(560, 60, 190, 190), on => car.Boosting = on,
            new Sprite("boost", SpriteShape.Circle, new Color32(255, 160, 40)) { FillBottom = new Color32(200, 80, 20), Icon = SpriteIcon.Flame, Border = Color32.White, BorderWidth = 5 });
        // The key bindings take the finished hold buttons, so this call must follow their
        // creation. The order is gas, brake, left, right, boost.
        keys.BindDriving(gas, brake, left, right, boost);

        ui.Text(canvas, "label_boost", "NITRO", Place.Bottom(112, 700, 40), 30, color: new Color32(255, 200, 120));
        hud.boostBar = ui.Bar(canvas, "img_boostBar", Place.Bottom(60, 700, 46), new Color32(255, 150, 40), new Color32(10, 12, 20, 200), 1f,
            new Sprite("bar", SpriteShape.RoundedRectangle, Color32.White) { Roundness = 1f });

        // Pausing has its own canvas so that one SetActive call shows or hides the dimming layer
        // and the box together.
        var pauseCanvas = ui.Canvas("canvas_Pause", sortOrder: 10);
        // No action is passed here because SetPaused needs objects built further down; its
        // listener is added at the end.
        var pause = ui.Button(canvas, "btn_Pause", Place.TopRight(30, 30, 130, 130), "", null, Round("pause", grey, dark, SpriteIcon.Pause));
        var cam = ui.Button(canvas, "btn_Camera", Place.TopRight(180, 30, 130, 130), "", car.ChangeCamera, Round("camera", grey, dark, SpriteIcon.Camera));
        var night = ui.Button(canvas, "btn_Night", Place.TopRight(330, 30, 130, 130), "", car.ToggleNight, Round("night", grey, dark, SpriteIcon.Star));
        keys.Bind(InputKey.C, cam);
        keys.Bind(InputKey.Escape, pause);
        ui.Panel(pauseCanvas, "panel_Pause", Place.Fill(), new Color32(0, 0, 0, 150));
        var box = ui.Panel(pauseCanvas, "panel_PausePop", Place.Center(0, 0, 760, 560), Color32.White, panel);
        ui.Text(box, "title", "PAUSED", Place.Top(30, 600, 100), 80);
        var resume = ui.Button(box, "btn_Resume", Place.Top(150, 460, 110), "RESUME", null, fontSize: 48);
        ui.Text(box, "label_music", "MUSIC", Place.TopLeft(60, 300, 200, 50), 34, TextAnchor.MiddleLeft);
        ui.Slider(box, "slider_Music", Place.TopLeft(260, 308, 420, 34), 0f, 1f, music.Volume, v => music.Volume = v);
        for (var q = 0; q < 3; q++)
        {
            // A for loop shares one q among its lambdas, so without this copy each button would
            // set level 3 after the loop. The buttons start at x 60, 280 and 500.
            var level = q;
            ui.Button(box, "btn_Quality" + q, Place.TopLeft(60 + q * 220, 400, 200, 90), new[] { "LOW", "MID", "HIGH" }[q],
                () => runtime.Time.QualityLevel = level, fontSize: 36);
        }
        // Escape now has two bindings: pause on the HUD, and resume on the pause canvas, which is
        // inactive while driving.
        keys.Bind(InputKey.Escape, resume);
        pauseCanvas.GameObject.SetActive(false);

        // Both directions go through here, so time scale and panel change together. Resuming
        // writes 1, not whatever scale was set before the pause.
        void SetPaused(bool paused)
        {
            Click();
            runtime.Time.TimeScale = paused ? 0f : 1f;
            pauseCanvas.GameObject.SetActive(paused);
        }
        pause.OnClick.AddListener(() => SetPaused(true));
        resume.OnClick.AddListener(() => SetPaused(false));
        cam.OnClick.AddListener(Click);
        night.OnClick.AddListener(Click);
        night.GetComponent<RectTransform>()!.PunchRotation(6f, 2f, vibrato: 4, elasticity: 1f).SetLoops(-1);
    }

    protected override void OnUpdate()
    {
        // Turns metres per second into km/h and drops the fraction: 27.8 gives 100.08 and shows
        // 100. The clamp keeps the index inside the table, so negative speeds show 0 and 120 m/s
        // (432) shows 399.
        speed.Value = SpeedTexts[Math.Clamp((int)(car.Speed * 3.6f), 0, SpeedTexts.Length - 1)];
        // A reserve of 5 fills the bar; 2.5 gives 0.5.
        boostBar.FillAmount = car.BoostReserve / 5f;
    }
}
