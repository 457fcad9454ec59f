/*
 * Sets up the HUD when it is created, refreshes speed, distance and the boost bar every frame, and
 * runs airborne turning and boost on the fixed step. The scene references have to be in place
 * before OnCreate, which applies the control layout, speed unit, sound settings and race mode from
 * the configuration and the stored preferences. The car arrives separately through Set_PlayerCAr,
 * and until then both update methods return at once. The static instance points to the current HUD
 * from creation until it is destroyed.
 */
using Skidline.Engine;
using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Game.Frontend;
using Skidline.Game.Profile;
using Skidline.Game.Vehicle;
using Skidline.Vehicle;

namespace Skidline.Game.Race.Hud;

/// <summary>
/// The HUD of the race-type tracks: touch controls in three layouts, boost, the airborne turning
/// aid, speedometer, lap, position, drift and respawn texts, play-time and distance counters,
/// pause with the tuning panel, sound and music, leaving the scene, and the results panels.
/// Its scene references are set by <see cref="Scenes.RaceHudBuilder"/>.
/// </summary>
public sealed partial class Racing_UIManager : Component
{
    /// <summary>
    /// OnCreate reads the control layout, speed unit and mode from it without a null check, so it
    /// has to be assigned before then.
    /// </summary>
    public So_GameConfig so_GameConfig = null!;
    public Template? boostEffect_Template;
    public static Racing_UIManager? instance;
    public CarConfigure carConfigure = null!;
    /// <summary>
    /// The scene that OnClick_Restart loads again.
    /// </summary>
    public int sceanIndex;
    public Text txt_RacePos = null!;
    public GameObject obj_raceMode = null!;
    public GameObject? obj_TimelapMode;
    public GameObject? go_raceDay_Camera;
    public GameObject? go_TimeSeries_Camera;
    public GameObject panel_ControllerBorad = null!;
    public GameObject panel_Pause = null!;
    public GameObject panel_PausePop = null!;
    public GameObject panel_ConfigCAr = null!;
    public GameObject go_Automode = null!;
    public GameObject go_Manual_Left = null!;
    public GameObject go_Manual_Right = null!;
    public Image img_AutoMode_Left = null!;
    public Image img_AutoMode_Right = null!;
    public Image img_AutoMode_Boost = null!;
    public Image img_ManualLeft_Gas = null!;
    public Image img_ManualLeft_Brake = null!;
    public Image img_ManualLeft_Left = null!;
    public Image img_ManualLeft_Right = null!;
    public Image img_ManualLeft_Boost = null!;
    public Image img_ManualRight_Gas = null!;
    public Image img_ManualRight_Brake = null!;
    public Image img_ManualRight_Left = null!;
    public Image img_ManualRight_Right = null!;
    public Image img_ManualRight_Boost = null!;
    public Text txt_SpeedMeter = null!;
    public Text txt_Sound = null!;
    public Text txt_Music = null!;
    public Image img_boostBar = null!;
    public Image img_btn_Boost = null!;
    public Sprite? sprite_BoostFull;
    public Sprite? sprite_BoostEmpty;
    public Text txt_reSpawn = null!;
    public Color32 selectedColor = new(255, 210, 80);
    public Color32 normalColor = Color32.White;
    public GameObject panel_racing_board = null!;
    public Text txt_CurrentLap = null!;
    public Text txt_Speed = null!;
    public GameObject? panel_lap_board;
    public Text? txt_lap1_Timer;
    public Text? txt_lap2_timer;
    public VehicleCamera? vehicleCamera_race;
    public VehicleCamera? vehicleCamera_lap;
    /// <summary>
    /// The camera of the current mode, chosen by Set_RaceMode from the two above. Set_PlayerCAr
    /// hands the car to both of those, so the mode may be set before or after the car is spawned.
    /// </summary>
    public VehicleCamera? vehicleCamera;
    /// <summary>
    /// Null until Set_PlayerCAr finds a VehicleController on the spawned car, so code that uses it
    /// checks first.
    /// </summary>
    public VehicleController? myCar;
    public bool isBoosting;
    public int rotateDirection;
    public GameObject lbl_wrongWay = null!;
    public bool isLeftTurn, isrightTurn, isbraking, isgasing;
    /// <summary>
    /// The instance spawned from boostEffect_Template in OnStart; it stays null when no template is
    /// set.
    /// </summary>
    public GameObject? boostEffect;
    public bool isBoostSoundPlaying;
    /// <summary>
    /// Taken from the car by Set_CarProperty, which does nothing while myCar is null, so the car
    /// has to be set first.
    /// </summary>
    public Racing_Controller? racing_Controller;
    public Image btn_Gas = null!, btn_Brake = null!, btn_Left = null!, btn_Right = null!, btn_boost = null!;
    public bool isAutomode;
    /// <summary>
    /// Factor from kilometres to the displayed unit: 1 for KMH, 0.62 for MPH.
    /// </summary>
    public float mileConverter = 1f;
    public bool isSoundOn, isMusicOn;
    public string key_TotalTravel = "";
    public float framerate_Slice;
    public float carRotate_Timer;
    public bool is_Boost_SpriteFull;
    public Image img_loadingFillBar = null!;
    public Image img_Loadingbg = null!;
    public Sprite[] sprites_loadingBG = Array.Empty<Sprite>();

    /// <summary>
    /// These names stand for the shared PrefKeys entries, so the HUD reads and writes the same
    /// stored values as other users of those keys.
    /// </summary>
    public const string key_CurrentLevel = PrefKeys.CurrentLevel;
    public const string key_Coin = PrefKeys.TotalCoin;
    public const string Key_Sound = PrefKeys.isSoundOn;
    public const string key_Music = PrefKeys.isMusicOn;
    public const string key_Last_Rate = PrefKeys.Last_Rate;

    /// <summary>
    /// Created in OnCreate; reading totalTravel before that throws.
    /// </summary>
    private DriveDistance driveDistance = null!;

    /// <summary>Kilometres driven, as kept in "Total_Drive".</summary>
    public float totalTravel => driveDistance.Distance;

    /// <summary>
    /// The order matters for music: playback is switched off first, and Read_SoundSettings may then
    /// switch it on. Total_Raced goes up by one here, at creation, so a run that is abandoned or
    /// restarted counts as well as a finished one.
    /// </summary>
    protected override void OnCreate()
    {
        key_TotalTravel = PrefKeys.Counter(AchievmentKeys.Total_Drive);
        driveDistance = new DriveDistance(Runtime.Prefs);
        instance = this;
        SoundManager.instance?.play_Playarea(false);

        // The play-time counter on this object counts "Total_Time_Played" while the scene runs.
        Counters.Add(Runtime.Prefs, AchievmentKeys.Total_Raced, 1);
        Set_ControlLayout(so_GameConfig.selected_Controll);
        Set_SpeedUnit(so_GameConfig.speedMeter);
        Read_SoundSettings();
        Set_RaceMode(so_GameConfig.currentMode);
        img_btn_Boost = btn_boost;
        txt_CurrentLap.Value = "1/3";
        // Comes last, after the references are set; texts that the scene does not have are null
        // and are skipped.
        Reserve_ChangingTexts();
    }

    protected override void OnStart()
    {
        if (boostEffect_Template == null)
            return;
        boostEffect = Runtime.Spawn(boostEffect_Template);
        // The effect is spawned ahead of time and kept hidden, so it already exists when a boost
        // begins.
        boostEffect.SetActive(false);
    }

    protected override void OnDestroy()
    {
        // Another HUD may have taken the static reference since, and clearing it unconditionally
        // would cut that one off.
        if (instance == this)
            instance = null;
    }

    protected override void OnUpdate()
    {
        if (myCar == null)
            return;
        // The converter affects the display alone. With MPH chosen, a speed of 100 is shown as
        // about 62.
        txt_Speed.SetNumber(HudTexts.SpeedValue(myCar.speed, mileConverter));
        // Distance takes the unconverted speed, so the stored total stays in kilometres whichever
        // unit is displayed.
        driveDistance.Step(Time.DeltaTime, myCar.speed);
        Show_BoostBar(myCar.booster);
    }

    protected override void OnFixedUpdate()
    {
        // Without a car there is nothing to turn or boost.
        if (myCar == null)
            return;
        Turn_Airborne();
        Step_Boost();
    }

    /// <summary>Shows the group of the mode: the time-series group and camera, or the race group and camera.</summary>
    public void Set_RaceMode(CurrentMode mode)
    {
        // Every mode other than TimeSeries gets the race group.
        var timeSeries = mode == CurrentMode.TimeSeries;
        obj_raceMode.SetActive(!timeSeries);
        panel_racing_board.SetActive(!timeSeries);
        obj_TimelapMode?.SetActive(timeSeries);
        panel_lap_board?.SetActive(timeSeries);
        go_TimeSeries_Camera?.SetActive(timeSeries);
        go_raceDay_Camera?.SetActive(!timeSeries);
        // This may be null when the scene lacks that camera, and the camera button then does
        // nothing.
        vehicleCamera = timeSeries ? vehicleCamera_lap : vehicleCamera_race;
    }

    /// <summary>The camera button: the next distance preset of the camera in use.</summary>
    public void OnClick_ChangeCamera() => vehicleCamera?.Change_Camera();

    private void Set_SpeedUnit(SpeedMeter unit)
    {
        if (unit == SpeedMeter.MPH)
        {
            txt_SpeedMeter.Value = "MPH";
            // The KMH branch leaves the converter at its initial 1, since speeds are already in
            // kilometres per hour.
            mileConverter = 0.62f;
        }
        else
            txt_SpeedMeter.Value = "KMH";
    }
}
