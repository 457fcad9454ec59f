using System.Text.Json.Serialization;

namespace Skidline.Game.Data.Tracks;

/// <summary>
/// One track scene as data. The centre line is a closed loop of corners in driving order,
/// each rounded with its own radius; the builder derives the road, its edges, the waypoints,
/// the triggers and the start grid from it.
/// </summary>
public sealed class TrackData
{
    [JsonPropertyName("name")] public string Name = "";
    [JsonPropertyName("buildIndex")] public int BuildIndex;
    [JsonPropertyName("kind")] public TrackKind Kind;

    /// <summary>Lit as night: dark sky, lamps and chaser lights on.</summary>
    [JsonPropertyName("night")] public bool Night;

    /// <summary>Laps of a race-day or drift run; 0 where no laps are counted.</summary>
    [JsonPropertyName("maxLap")] public int MaxLap;
    [JsonPropertyName("driftPointperSecond")] public int DriftPointPerSecond;

    /// <summary>Corners of the loop: (x, z, corner radius) in metres.</summary>
    [JsonPropertyName("centreLine")] public List<float[]> CentreLine = new();
    [JsonPropertyName("roadWidth")] public float RoadWidth;
    [JsonPropertyName("kerbWidth")] public float KerbWidth;
    [JsonPropertyName("waypointSpacing")] public float WaypointSpacing;

    /// <summary>Metres along the centre line from its first corner to the finish line; the grid sits before it.</summary>
    [JsonPropertyName("finishAt")] public float FinishAt;

    /// <summary>Start slot of the player's car, 0 = front of the grid; the AI cars take the others in order.</summary>
    [JsonPropertyName("playerGridSlot")] public int PlayerGridSlot;

    [JsonPropertyName("roadSurface")] public GroundKind RoadSurface;
    [JsonPropertyName("groundSurface")] public GroundKind GroundSurface;

    [JsonPropertyName("barrier")] [OptionalField] public BarrierData? Barrier;
    [JsonPropertyName("palette")] public TrackPalette Palette = new();
    [JsonPropertyName("hazards")] public List<HazardData> Hazards = new();
    [JsonPropertyName("props")] public List<PropRow> Props = new();
    [JsonPropertyName("traffic")] public List<TrafficLoop> Traffic = new();
    [JsonPropertyName("jets")] [OptionalField] public JetFlight? Jets;
    [JsonPropertyName("chaserLights")] public List<LightString> ChaserLights = new();
    [JsonPropertyName("arrows")] public List<ArrowZone> Arrows = new();
    [JsonPropertyName("city")] [OptionalField] public CityData? City;
}
