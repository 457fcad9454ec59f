using Skidline.Engine;
using Skidline.Game.Championship;
using Skidline.Game.Profile;
using Skidline.Game.Vehicle;
using Skidline.Vehicle;

namespace Skidline.Game.Scenes.Tracks;

/// <summary>
/// The root of a built track scene and the places the run components need: spawn points, the
/// waypoint container, the line triggers, and the two groups of which the mode runs one (the
/// race group for race day and drift, the time-trial group for time series). Pursuit maps add
/// the places kept for police cars, pickups and coins.
/// </summary>
public sealed class TrackScene : Component
{
    private static readonly NoChampionshipStage NoStage = new();

    public TrackLayout Layout { get; internal set; } = null!;
    public Transform PlayerSpawn { get; internal set; } = null!;
    public WaypointsContainer Waypoints { get; internal set; } = null!;
    public GameObject HalfCheckPoint { get; internal set; } = null!;

    /// <summary>Race day and drift: the finish-line trigger (where the race manager goes) and the AI start slots.</summary>
    public GameObject RaceGroup { get; internal set; } = null!;
    public GameObject RaceFinishLine { get; internal set; } = null!;
    public List<Transform> AiSpawnPoints { get; } = new();

    /// <summary>Time series: its own start/finish trigger (where the time-trial controller goes).</summary>
    public GameObject TimeTrialGroup { get; internal set; } = null!;
    public GameObject TimeTrialFinishLine { get; internal set; } = null!;

    public List<Transform> PoliceSpawnPoints { get; } = new();
    public List<Transform> PickupPoints { get; } = new();
    public List<Transform> CoinPoints { get; } = new();

    /// <summary>
    /// The scene's own camera: it looks down the grid until a car is handed to its follow rig
    /// (<see cref="CameraController.Target"/>); chase cameras of the run take over with a higher depth.
    /// </summary>
    public CameraController CameraRig { get; internal set; } = null!;

    /// <summary>The championship saver of a championship run; null in every other run.</summary>
    public ChampionShip_Saver? Saver { get; internal set; }

    /// <summary>What the run's results ask about the stage: the saver, or a stand-in that never clears or saves.</summary>
    public IChampionshipStage Stage => (IChampionshipStage?)Saver ?? NoStage;

    /// <summary>Triangles of the static scenery, for the draw budget.</summary>
    public int StaticTriangles { get; internal set; }
}
