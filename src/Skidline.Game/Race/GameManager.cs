using Skidline.Engine;
using Skidline.Game.Data.Levels;
using Skidline.Game.Data;
using Skidline.Game.Profile;
using Skidline.Game.Race.Hud;
using Skidline.Game.Scenes.Cars;
using Skidline.Vehicle;

namespace Skidline.Game.Race;

/// <summary>
/// The bootstrap of every track scene: sets the clock, spawns the selected car at the spawn
/// point and hands it to the components that run the chosen mode, before any of them starts.
/// </summary>
public sealed class GameManager : Component
{
    public const string KeyCoin = PrefKeys.TotalCoin;
    public const string KeyCurrentExperienceLevel = PrefKeys.CurrentExperiencLevel;
    public const int TrackFrameRate = 60;

    public static GameManager? Instance;

    public So_GameConfig SoGameConfig = null!;
    public Transform PlayerSpawnPoint = null!;

    /// <summary>The selected car's templates, handed over by the track's builder.</summary>
    public BuiltCar PlayerCarAssets = null!;

    public GameObject? BoostPostProcessin;
    public RacingManager? RacingManager;
    public TimeLap_Controller? TimeLapController;
    public Racing_UIManager? RacingUIManager;
    public bool IsGameOver;
    public bool IsPaused;
    public So_PursiutData? MapData;

    /// <summary>The player's car spawned for this run.</summary>
    public GameObject? PlayerCar { get; private set; }

    protected override void OnCreate()
    {
        Time.TimeScale = 1f;
        Time.TargetFrameRate = TrackFrameRate;
        Time.FixedDeltaTime = GameTime.DefaultFixedDeltaTime;
        Instance = this;
        SoGameConfig = GameContext.Of(Runtime).Config;
        if (SoGameConfig.CurrentMode is CurrentMode.RaceDay or CurrentMode.TimeSeries or CurrentMode.Drift)
            SetRaceMode();
        else
            SetPursuitMode();
    }

    public void SetRaceMode()
    {
        var car = SpawnPlayer(PlayerCarAssets.RaceTemplate);
        if (SoGameConfig.CurrentMode is CurrentMode.Drift or CurrentMode.RaceDay)
            RacingManager!.SetPlayerCar(car, SoGameConfig.SelectedCarIndex);
        else
            TimeLapController!.SetPlayerCar(car);
        RacingUIManager!.SetPlayerCar(car);
        car.GetComponent<Racing_Controller>()!.SetHeadlights(HeadlightsOn());
    }

    /// <summary>Spawns the chase car; the pursuit camera and the pursuit car's own wiring come with the pursuit run.</summary>
    public void SetPursuitMode() => SpawnPlayer(PlayerCarAssets.ChaseTemplate);

    private GameObject SpawnPlayer(Template template)
    {
        PlayerCar = Runtime.Spawn(template, PlayerSpawnPoint.Position, PlayerSpawnPoint.Rotation);
        return PlayerCar;
    }

    private bool HeadlightsOn() => SoGameConfig.GraphicsType == GraphicsType.High && SoGameConfig.IsNightScene;
}
