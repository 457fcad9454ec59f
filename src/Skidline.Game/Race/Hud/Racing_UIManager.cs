using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Engine;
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
    public So_GameConfig SoGameConfig = null!;
    public Template? BoostEffectTemplate;
    public static Racing_UIManager? Instance;
    public CarConfigure CarConfigure = null!;
    public int SceneIndex;
    public Text RacePosText = null!;
    public GameObject RaceMode = null!;
    public GameObject? TimeLapMode;
    public GameObject? RaceDayCamera;
    public GameObject? TimeSeriesCamera;
    public GameObject ControllerBoardPanel = null!;
    public GameObject PausePanel = null!;
    public GameObject PausePopPanel = null!;
    public GameObject ConfigCarPanel = null!;
    public GameObject AutoMode = null!;
    public GameObject ManualLeft = null!;
    public GameObject ManualRight = null!;
    public Image AutoModeLeftImage = null!;
    public Image AutoModeRightImage = null!;
    public Image AutoModeBoostImage = null!;
    public Image ManualLeftGasImage = null!;
    public Image ManualLeftBrakeImage = null!;
    public Image ManualLeftLeftImage = null!;
    public Image ManualLeftRightImage = null!;
    public Image ManualLeftBoostImage = null!;
    public Image ManualRightGasImage = null!;
    public Image ManualRightBrakeImage = null!;
    public Image ManualRightLeftImage = null!;
    public Image ManualRightRightImage = null!;
    public Image ManualRightBoostImage = null!;
    public Text SpeedMeterText = null!;
    public Text SoundText = null!;
    public Text MusicText = null!;
    public Image BoostBarImage = null!;
    public Image BoostButtonImage = null!;
    public Sprite? BoostFullSprite;
    public Sprite? BoostEmptySprite;
    public Text RespawnText = null!;
    public Color32 SelectedColor = new(255, 210, 80);
    public Color32 NormalColor = Color32.White;
    public GameObject RacingBoardPanel = null!;
    public Text CurrentLapText = null!;
    public Text SpeedText = null!;
    public GameObject? LapBoardPanel;
    public Text? Lap1TimerText;
    public Text? Lap2TimerText;
    public VehicleCamera? VehicleCameraRace;
    public VehicleCamera? VehicleCameraLap;
    public VehicleCamera? VehicleCamera;
    public VehicleController? MyCar;
    public bool IsBoosting;
    public int RotateDirection;
    public GameObject WrongWayLabel = null!;
    public bool IsLeftTurn, IsRightTurn, IsBraking, IsGassing;
    public GameObject? BoostEffect;
    public bool IsBoostSoundPlaying;
    public Racing_Controller? RacingController;
    public Image GasButton = null!, BrakeButton = null!, LeftButton = null!, RightButton = null!, BoostButton = null!;
    public bool IsAutoMode;
    public float MileConverter = 1f;
    public bool IsSoundOn, IsMusicOn;
    public string KeyTotalTravel = "";
    public float FramerateSlice;
    public float CarRotateTimer;
    public bool IsBoostSpriteFull;
    public Image LoadingFillBarImage = null!;
    public Image LoadingBackgroundImage = null!;
    public Sprite[] LoadingBGSprites = Array.Empty<Sprite>();

    public const string KeyCurrentLevel = PrefKeys.CurrentLevel;
    public const string KeyCoin = PrefKeys.TotalCoin;
    public const string KeySound = PrefKeys.IsSoundOn;
    public const string KeyMusic = PrefKeys.IsMusicOn;
    public const string KeyLastRate = PrefKeys.LastRate;

    private DriveDistance driveDistance = null!;

    /// <summary>Kilometres driven, as kept in "Total_Drive".</summary>
    public float TotalTravel => driveDistance.Distance;

    protected override void OnCreate()
    {
        KeyTotalTravel = PrefKeys.Counter(AchievmentKeys.TotalDrive);
        driveDistance = new DriveDistance(Runtime.Prefs);
        Instance = this;
        SoundManager.Find(Runtime)?.PlayPlayArea(false);

        // The play-time counter on this object counts "Total_Time_Played" while the scene runs.
        Counters.Add(Runtime.Prefs, AchievmentKeys.TotalRaced, 1);
        SetControlLayout(SoGameConfig.SelectedControl);
        SetSpeedUnit(SoGameConfig.SpeedMeter);
        ReadSoundSettings();
        SetRaceMode(SoGameConfig.CurrentMode);
        BoostButtonImage = BoostButton;
        CurrentLapText.Value = "1/3";
        ReserveChangingTexts();
    }

    protected override void OnStart()
    {
        if (BoostEffectTemplate == null)
            return;
        BoostEffect = Runtime.Spawn(BoostEffectTemplate);
        BoostEffect.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void OnUpdate()
    {
        if (MyCar == null)
            return;
        SpeedText.SetNumber(HudTexts.SpeedValue(MyCar.Speed, MileConverter));
        driveDistance.Step(Time.DeltaTime, MyCar.Speed);
        ShowBoostBar(MyCar.Booster);
    }

    protected override void OnFixedUpdate()
    {
        if (MyCar == null)
            return;
        TurnAirborne();
        StepBoost();
    }

    /// <summary>Shows the group of the mode: the time-series group and camera, or the race group and camera.</summary>
    public void SetRaceMode(CurrentMode mode)
    {
        var timeSeries = mode == CurrentMode.TimeSeries;
        RaceMode.SetActive(!timeSeries);
        RacingBoardPanel.SetActive(!timeSeries);
        TimeLapMode?.SetActive(timeSeries);
        LapBoardPanel?.SetActive(timeSeries);
        TimeSeriesCamera?.SetActive(timeSeries);
        RaceDayCamera?.SetActive(!timeSeries);
        VehicleCamera = timeSeries ? VehicleCameraLap : VehicleCameraRace;
    }

    /// <summary>The camera button: the next distance preset of the camera in use.</summary>
    public void OnClickChangeCamera() => VehicleCamera?.ChangeCamera();

    private void SetSpeedUnit(SpeedMeter unit)
    {
        if (unit == SpeedMeter.MPH)
        {
            SpeedMeterText.Value = "MPH";
            MileConverter = 0.62f;
        }
        else
            SpeedMeterText.Value = "KMH";
    }
}
