namespace Skidline.Game.Data;

/// <summary>
/// One track scene as data. The centre line is a closed loop of corners in driving order,
/// each rounded with its own radius; the builder derives the road, its edges, the waypoints,
/// the triggers and the start grid from it.
/// </summary>
public sealed class TrackData
{
    public string name = "";
    public int buildIndex;
    public TrackKind kind;

    /// <summary>Lit as night: dark sky, lamps and chaser lights on.</summary>
    public bool night;

    /// <summary>Laps of a race-day or drift run; 0 where no laps are counted.</summary>
    public int maxLap;
    public int driftPointperSecond;

    /// <summary>Corners of the loop: (x, z, corner radius) in metres.</summary>
    public List<float[]> centreLine = new();
    public float roadWidth;
    public float kerbWidth;
    public float waypointSpacing;

    /// <summary>Metres along the centre line from its first corner to the finish line; the grid sits before it.</summary>
    public float finishAt;

    /// <summary>Start slot of the player's car, 0 = front of the grid; the AI cars take the others in order.</summary>
    public int playerGridSlot;

    public GroundKind roadSurface;
    public GroundKind groundSurface;

    [OptionalField] public BarrierData? barrier;
    public TrackPalette palette = new();
    public List<HazardData> hazards = new();
    public List<PropRow> props = new();
    public List<TrafficLoop> traffic = new();
    [OptionalField] public JetFlight? jets;
    public List<LightString> chaserLights = new();
    public List<ArrowZone> arrows = new();
    [OptionalField] public CityData? city;
}
