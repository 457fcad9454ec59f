using Skidline.Engine;
using Skidline.Game.Data.Tracks;
using Skidline.Game.Minimap;
using Skidline.Game.Profile;
using Skidline.Game.Pursuit.Run;
using Skidline.Game.Race.Hud;
using Skidline.Game.Scenes.Cars;

namespace Skidline.Game.Race;

/// <summary>The bootstrap of every track scene.</summary>
/// <remarks>
/// Sets the clock, spawns the selected car at the spawn point and hands it to the run it was built
/// for and to the HUD, before any of them starts; then, with every car there, puts up the minimap.
/// </remarks>
public sealed class GameManager : Component
{
    public const int TrackFrameRate = 60;

    public required Transform PlayerSpawnPoint { get; init; }

    /// <summary>The race HUD; a pursuit run has its own.</summary>
    public Racing_UIManager? RacingUIManager { get; init; }

    /// <summary>The selected car's templates, handed over by the track's builder.</summary>
    public required BuiltCar PlayerCarAssets { get; init; }

    /// <summary>The race manager, the time trial or the pursuit this track scene runs.</summary>
    public required IPlayerRun Run { get; init; }

    /// <summary>The track the run is on, drawn on its minimap; no minimap without it.</summary>
    public TrackData? Track { get; init; }

    /// <summary>The player's car spawned for this run.</summary>
    public GameObject? PlayerCar { get; private set; }

    // Every car of the run exists by now; the rivals carry no tag of their own, so they are marked here.
    protected override void OnStart()
    {
        if (Track == null || PlayerCar == null)
            return;
        var map = MinimapBuilder.Attach(Runtime, Track, PlayerCar);
        if (Run is not RacingManager race)
            return;
        foreach (var car in race.RacingCars)
            if (!car.IsPlayer)
                map.Mark(car.GameObject, MinimapMarker.Rival);
    }

    protected override void OnCreate()
    {
        Time.TimeScale = 1f;
        Time.TargetFrameRate = TrackFrameRate;
        Time.FixedDeltaTime = GameTime.DefaultFixedDeltaTime;
        if (Run is PursuitRun pursuit)
            SetPursuitMode(pursuit);
        else
            SetRaceMode();
    }

    private void SetRaceMode()
    {
        var car = Runtime.Spawn(PlayerCarAssets.RaceTemplate, PlayerSpawnPoint.Position, PlayerSpawnPoint.Rotation);
        PlayerCar = car;
        var tracker = car.GetComponent<Racing_Controller>()!;
        tracker.RacingUIManager = RacingUIManager;
        Run.SetPlayerCar(car);
        RacingUIManager!.SetPlayerCar(car);
        tracker.SetHeadlights(HeadlightsOn(GameContext.Of(Runtime).Config));
    }

    private void SetPursuitMode(PursuitRun pursuit)
    {
        var car = Runtime.Spawn(PlayerCarAssets.ChaseTemplate, PlayerSpawnPoint.Position, PlayerSpawnPoint.Rotation);
        PlayerCar = car;
        pursuit.SetPlayerCar(car);
        pursuit.Car!.TurnOnHeadLight(HeadlightsOn(GameContext.Of(Runtime).Config));
    }

    private static bool HeadlightsOn(So_GameConfig config) => config.GraphicsType == GraphicsType.High && config.IsNightScene;
}
