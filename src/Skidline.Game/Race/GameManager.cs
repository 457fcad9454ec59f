using Skidline.Engine;
using Skidline.Game.Profile;
using Skidline.Game.Race.Hud;
using Skidline.Game.Scenes.Cars;

namespace Skidline.Game.Race;

/// <summary>The bootstrap of every track scene.</summary>
/// <remarks>
/// Sets the clock, spawns the selected car at the spawn point and hands it to the components that run
/// the chosen mode, before any of them starts.
/// </remarks>
public sealed class GameManager : Component
{
    public const int TrackFrameRate = 60;

    public required Transform PlayerSpawnPoint { get; init; }
    public required Racing_UIManager RacingUIManager { get; init; }

    /// <summary>The selected car's templates, handed over by the track's builder.</summary>
    public required BuiltCar PlayerCarAssets { get; init; }

    /// <summary>The race-day or drift run; null in a time trial.</summary>
    public RacingManager? RacingManager { get; init; }

    /// <summary>The time trial; null in a race-day or drift run.</summary>
    public TimeLap_Controller? TimeLapController { get; init; }

    /// <summary>The player's car spawned for this run.</summary>
    public GameObject? PlayerCar { get; private set; }

    private So_GameConfig config = null!;

    protected override void OnCreate()
    {
        Time.TimeScale = 1f;
        Time.TargetFrameRate = TrackFrameRate;
        Time.FixedDeltaTime = GameTime.DefaultFixedDeltaTime;
        config = GameContext.Of(Runtime).Config;
        if (config.CurrentMode is CurrentMode.RaceDay or CurrentMode.TimeSeries or CurrentMode.Drift)
            SetRaceMode();
        else
            SetPursuitMode();
    }

    private void SetRaceMode()
    {
        var car = SpawnPlayer(PlayerCarAssets.RaceTemplate);
        var tracker = car.GetComponent<Racing_Controller>()!;
        tracker.RacingUIManager = RacingUIManager;
        if (config.CurrentMode is CurrentMode.Drift or CurrentMode.RaceDay)
            (RacingManager ?? throw Missing(nameof(RacingManager))).SetPlayerCar(car, config.SelectedCarIndex);
        else
            (TimeLapController ?? throw Missing(nameof(TimeLapController))).SetPlayerCar(car);
        RacingUIManager.SetPlayerCar(car);
        tracker.SetHeadlights(HeadlightsOn());
    }

    private InvalidOperationException Missing(string what) =>
        new($"GameManager has no {what} for a {config.CurrentMode} run.");

    /// <summary>Spawns the chase car; the pursuit camera and the pursuit car's own wiring come with the pursuit run.</summary>
    private void SetPursuitMode() => SpawnPlayer(PlayerCarAssets.ChaseTemplate);

    private GameObject SpawnPlayer(Template template)
    {
        PlayerCar = Runtime.Spawn(template, PlayerSpawnPoint.Position, PlayerSpawnPoint.Rotation);
        return PlayerCar;
    }

    private bool HeadlightsOn() => config.GraphicsType == GraphicsType.High && config.IsNightScene;
}
