using System.Numerics;

using Skidline.Game.Data.Tracks;
using Skidline.Game.Data;

namespace Skidline.Game.Scenes.Tracks;

/// <summary>
/// Where everything of a track goes, worked out from its data: the centre line, the waypoints
/// every few metres with their forward directions, the finish line and the half-way trigger,
/// and the start grid behind the line. Waypoint 0 lies behind the grid, so every car starts
/// between the last waypoint and the first.
/// </summary>
public sealed class TrackLayout
{
    public const float SpawnHeight = 0.3f;
    public const float TriggerHeight = 5f;
    public const float TriggerDepth = 3f;

    private TrackLayout(TrackData data, CentreLine line)
    {
        Data = data;
        Line = line;
        Finish = PoseAt(data.FinishAt, 0);
        HalfWay = PoseAt(data.FinishAt + line.Length / 2, 0);
        var grid = new Pose[TrackChecks.GridSlots];
        for (var k = 0; k < grid.Length; k++)
        {
            var lateral = (k % 2 == 0 ? -1 : 1) * data.RoadWidth / 4;
            grid[k] = PoseAt(SlotDistance(k), lateral, SpawnHeight);
        }
        Waypoints = BuildWaypoints(line, data.WaypointSpacing, SlotDistance(data.PlayerGridSlot) + 2f);
        Grid = grid;
        PlayerSpawn = grid[data.PlayerGridSlot];
        AiSpawns = grid.Where((_, k) => k != data.PlayerGridSlot).ToArray();
    }

    public TrackData Data { get; }
    public CentreLine Line { get; }
    public IReadOnlyList<Pose> Waypoints { get; }
    public Pose Finish { get; }
    public Pose HalfWay { get; }
    public IReadOnlyList<Pose> Grid { get; }
    public Pose PlayerSpawn { get; }

    /// <summary>The grid slots the AI cars take, front first.</summary>
    public IReadOnlyList<Pose> AiSpawns { get; }

    /// <summary>Size of the line triggers: across the road and its kerbs with a margin, tall, a few metres deep.</summary>
    public Vector3 TriggerSize => new(RoadEdge * 2 + 2 * Data.KerbWidth + 6f, TriggerHeight, TriggerDepth);

    /// <summary>Half the road's width.</summary>
    public float RoadEdge => Data.RoadWidth / 2;

    /// <summary>Distance from the centre line to the inner face of the barriers.</summary>
    public float WallOffset => TrackChecks.HalfWidth(Data);

    public static TrackLayout Of(TrackData data) => new(data, CentreLine.Build(data.CentreLine, 2f));

    /// <summary>The pose <paramref name="distance"/> metres along the loop, <paramref name="lateral"/> metres to the right.</summary>
    public Pose PoseAt(float distance, float lateral, float height = 0)
    {
        var s = Line.At(distance);
        return Pose.Along(s.Beside(lateral) + new Vector3(0, height, 0), s.Forward);
    }

    private float SlotDistance(int slot) => Data.FinishAt - TrackChecks.GridFrontGap - slot * TrackChecks.GridRowSpacing;

    private static Pose[] BuildWaypoints(CentreLine line, float spacing, float start)
    {
        var count = Math.Max(3, (int)MathF.Round(line.Length / spacing));
        var step = line.Length / count;
        var points = new Pose[count];
        for (var i = 0; i < count; i++)
        {
            var s = line.At(start + i * step);
            points[i] = Pose.Along(s.Position, s.Forward);
        }
        return points;
    }
}
