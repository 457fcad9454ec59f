using System.Text.Json.Serialization;

using Skidline.Game.Data.Police;

namespace Skidline.Game.Data.Tracks;

/// <summary>
/// One track scene as data. The centre line is a closed loop of corners in driving order,
/// each rounded with its own radius; the builder derives the road, its edges, the waypoints,
/// the triggers and the start grid from it.
/// </summary>
public sealed class TrackData
{
    [JsonPropertyName("name")] public string Name { get; init; } = "";
    [JsonPropertyName("buildIndex")] public int BuildIndex { get; init; }
    [JsonPropertyName("kind")] public TrackKind Kind { get; init; }

    /// <summary>Lit as night: dark sky, lamps and chaser lights on.</summary>
    [JsonPropertyName("night")] public bool Night { get; init; }

    /// <summary>Laps of a race-day or drift run; 0 where no laps are counted.</summary>
    [JsonPropertyName("maxLap")] public int MaxLap { get; init; }
    [JsonPropertyName("driftPointperSecond")] public int DriftPointPerSecond { get; init; }

    /// <summary>Corners of the loop: (x, z, corner radius) in metres.</summary>
    [JsonPropertyName("centreLine")] public IReadOnlyList<IReadOnlyList<float>> CentreLine { get; init; } = [];
    [JsonPropertyName("roadWidth")] public float RoadWidth { get; init; }
    [JsonPropertyName("kerbWidth")] public float KerbWidth { get; init; }
    [JsonPropertyName("waypointSpacing")] public float WaypointSpacing { get; init; }

    /// <summary>Metres along the centre line from its first corner to the finish line; the grid sits before it.</summary>
    [JsonPropertyName("finishAt")] public float FinishAt { get; init; }

    /// <summary>Start slot of the player's car, 0 = front of the grid; the AI cars take the others in order.</summary>
    [JsonPropertyName("playerGridSlot")] public int PlayerGridSlot { get; init; }

    [JsonPropertyName("roadSurface")] public GroundKind RoadSurface { get; init; }
    [JsonPropertyName("groundSurface")] public GroundKind GroundSurface { get; init; }

    [JsonPropertyName("barrier")] [OptionalField] public BarrierData? Barrier { get; init; }
    [JsonPropertyName("palette")] public TrackPalette Palette { get; init; } = new();
    [JsonPropertyName("hazards")] public IReadOnlyList<HazardData> Hazards { get; init; } = [];
    [JsonPropertyName("props")] public IReadOnlyList<PropRow> Props { get; init; } = [];
    [JsonPropertyName("traffic")] public IReadOnlyList<TrafficLoop> Traffic { get; init; } = [];
    [JsonPropertyName("jets")] [OptionalField] public JetFlight? Jets { get; init; }
    [JsonPropertyName("chaserLights")] public IReadOnlyList<LightString> ChaserLights { get; init; } = [];
    [JsonPropertyName("arrows")] public IReadOnlyList<ArrowZone> Arrows { get; init; } = [];
    [JsonPropertyName("city")] [OptionalField] public CityData? City { get; init; }
    [JsonPropertyName("pickups")] [OptionalField] public PickupData? Pickups { get; init; }

    /// <summary>A pursuit map's police numbers and street hazards.</summary>
    [JsonPropertyName("police")] [OptionalField] public PoliceMapData? Police { get; init; }
}
