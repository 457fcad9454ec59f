/*
 * Walks each prop row along its stretch of the lap and returns the spots that stand far enough
 * from the road. Position, yaw and seed all come from the row index and a running count, so
 * inserting a row changes the look of those after it. PropMeshes later draws its variations from
 * the seed stored in each spot.
 */
using Skidline.Game.Data.Tracks;
using Skidline.Game.Data;
using Skidline.Game.Scenes.Geometry;

namespace Skidline.Game.Scenes.Tracks;

/// <summary>Turns a track's prop rows into placed props, leaving out any that would stand on or by another part of the road.</summary>
public static class PropPlacer
{
    public const float Clearance = 3f;

    public static List<PropSpot> Place(TrackLayout layout)
    {
        var spots = new List<PropSpot>();
        var keepOut = layout.WallOffset + Clearance;
        for (var r = 0; r < layout.Data.Props.Count; r++)
        {
            var row = layout.Data.Props[r];
            var n = 0;
            // From and To are fractions of the lap, and Spacing must be above zero for the loop to
            // end.
            for (var s = row.From * layout.Line.Length; s < row.To * layout.Line.Length; s += row.Spacing)
            {
                var sample = layout.Line.At(s);
                foreach (var side in Sides(row.Side))
                {
                    // Counted before the clearance test, so a dropped prop does not renumber the
                    // rest of its row.
                    n++;
                    // Shifts by up to a quarter of the spacing: at 20 m, neighbours stay at least
                    // 10 m apart along the line.
                    var jitter = Noise.Range(-0.25f, 0.25f, r * 7919 + n, 1) * row.Spacing;
                    var lateral = side * (layout.RoadEdge + row.Distance + Noise.Range(0, 4f, r * 7919 + n, 2));
                    var along = layout.Line.At(s + jitter);
                    var position = along.Beside(lateral);
                    if (layout.Line.DistanceTo(position) < keepOut)
                        continue;
                    // Signs and stands face the road; the rest turn at random.
                    var facing = MathF.Atan2(-side * along.Right.X, -side * along.Right.Z) * 180f / MathF.PI;
                    var yaw = row.Kind is PropKind.Grandstand or PropKind.Billboard or PropKind.Sign or PropKind.Lamp
                        ? facing : Noise.Range(0, 360, r, n);
                    spots.Add(new PropSpot(row.Kind, position, yaw, r * 10007 + n));
                }
            }
        }
        return spots;
    }

    /// <summary>
    /// Zero means both sides; any other value is used as the single side's sign.
    /// </summary>
    private static int[] Sides(int side) => side == 0 ? [-1, 1] : [side];
}
