using Skidline.Engine;
using Skidline.Game.Data;
using Skidline.Game.Profile;
using Skidline.Game.Race.Hud;
using Skidline.Vehicle;

namespace Skidline.Game.Race;

/// <summary>
/// The bootstrap of every track scene: sets the clock, spawns the selected car at the spawn
/// point and hands it to the components that run the chosen mode, before any of them starts.
/// </summary>
public sealed class GameManager : Component
{
    public const string key_Coin = PrefKeys.TotalCoin;
    public const string key_CurrenExperienceLevel = PrefKeys.CurrentExperiencLevel;
    public const int TrackFrameRate = 60;

    public static GameManager? instance;

    public So_GameConfig so_GameConfig = null!;
    public Transform playerar_SpawnPoint = null!;
    public GameObject? boost_PostProcessin;
    public RacingManager? racingManager;
    public TimeLap_Controller? timeLap_Controller;
    public Racing_UIManager? racing_UIManager;
    public bool isGameOver;
    public bool isPaused;
    public So_PursiutData? mapData;

    /// <summary>The player's car spawned for this run.</summary>
    public GameObject? PlayerCar { get; private set; }

    protected override void OnCreate()
    {
        Time.TimeScale = 1f;
        Time.TargetFrameRate = TrackFrameRate;
        Time.FixedDeltaTime = GameTime.DefaultFixedDeltaTime;
        instance = this;
        so_GameConfig = GameContext.Of(Runtime).Config;
        if (so_GameConfig.currentMode is CurrentMode.RaceDay or CurrentMode.TimeSeries or CurrentMode.Drift)
            Set_RaceMode();
        else
            Set_PursuitMode();
    }

    public void Set_RaceMode()
    {
        var car = SpawnPlayer(so_GameConfig.selectedCar.racemode_Template);
        if (so_GameConfig.currentMode is CurrentMode.Drift or CurrentMode.RaceDay)
            racingManager!.Set_PlayerCar(car, so_GameConfig.selectedCar_Index);
        else
            timeLap_Controller!.Set_PlayerCar(car);
        racing_UIManager!.Set_PlayerCAr(car);
        car.GetComponent<Racing_Controller>()!.Set_Headlights(HeadlightsOn());
    }

    /// <summary>Spawns the chase car; the pursuit camera and the pursuit car's own wiring come with the pursuit run.</summary>
    public void Set_PursuitMode() => SpawnPlayer(so_GameConfig.selectedCar.chasemode_Template);

    private GameObject SpawnPlayer(Template template)
    {
        PlayerCar = Runtime.Spawn(template, playerar_SpawnPoint.Position, playerar_SpawnPoint.Rotation);
        return PlayerCar;
    }

    private bool HeadlightsOn() => so_GameConfig.graphicsType == GraphicsType.High && so_GameConfig.is_NightScean;
}
