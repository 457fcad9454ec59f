/*
 * Turns a laid-out track's centre line into drawn quads and a collision mesh. Build walks the
 * samples as a closed loop, sending asphalt and kerbs to one batcher and painted lines to another,
 * then runs the collider, dash, finish-line and grid-box steps. The drawn pieces go through Strip,
 * which spans two samples between two sideways offsets, negative being left of the centre. Nothing
 * is stored here: results land in the batchers and collider passed in, which the caller emits
 * later.
 */
using System.Numerics;

using Skidline.Engine.Render;
using Skidline.Game.Data.Tracks;
using Skidline.Game.Scenes.Geometry;

namespace Skidline.Game.Scenes.Tracks;

/// <summary>
/// The road of a track: the asphalt ribbon with kerbs (striped where the road bends), its
/// markings (edge lines, centre dashes on circuits, the chequered line and the grid boxes),
/// and the collider the wheels drive on.
/// </summary>
public static class RoadGeometry
{
    /// <summary>
    /// Heights in metres above the centre line, kept apart so that overlapping faces do not fight
    /// for the same depth: asphalt 0.03, paint 0.045, kerbs 0.05. Paint must stay above the asphalt
    /// or it vanishes beneath it.
    /// </summary>
    public const float RoadHeight = 0.03f;
    public const float KerbHeight = 0.05f;
    public const float MarkHeight = 0.045f;

    public static void Build(TrackLayout layout, CellBatcher road, CellBatcher marks, ColliderMesh collider, bool centreDashes)
    {
        var p = layout.Data.Palette;
        var samples = layout.Line.Samples;
        var e = layout.RoadEdge;
        var k = layout.Data.KerbWidth;
        for (var i = 0; i < samples.Count; i++)
        {
            var a = samples[i];
            // The modulo joins the last sample to the first, which closes the ribbon: with 300
            // samples, segment 299 runs from sample 299 to sample 0.
            var b = samples[(i + 1) % samples.Count];
            var shade = p.Road.Scaled(0.94f + 0.1f * Noise.Hash(i, 7));
            Strip(road, a, b, -e, 0, RoadHeight, shade);
            Strip(road, a, b, 0, e, RoadHeight, shade.Scaled(0.98f));
            var bends = Bends(layout, i);
            // Stripes change every two segments: i = 0 and 1 take KerbA, 2 and 3 take KerbB, 4 is
            // KerbA again. Away from bends the kerb is darkened road colour.
            var kerb = bends ? (i / 2 % 2 == 0 ? p.KerbA : p.KerbB) : p.Road.Scaled(0.85f);
            if (k > 0)
            {
                Strip(road, a, b, -e - k, -e, KerbHeight, kerb);
                Strip(road, a, b, e, e + k, KerbHeight, kerb);
            }
            Strip(marks, a, b, -e + 0.35f, -e + 0.65f, MarkHeight, p.Line);
            Strip(marks, a, b, e - 0.65f, e - 0.35f, MarkHeight, p.Line);
        }
        Collider(samples, e + k, collider);
        if (centreDashes)
            Dashes(layout, marks);
        FinishLine(layout, marks);
        GridBoxes(layout, marks);
    }

    // The collided road is coarser than the drawn one but lies at the same height.
    private static void Collider(IReadOnlyList<TrackSample> samples, float half, ColliderMesh collider)
    {
        var stations = CollisionStations.Pick(samples, half);
        for (var i = 0; i < stations.Count; i++)
        {
            var a = samples[stations[i]];
            var b = samples[stations[(i + 1) % stations.Count]];
            // One quad covers asphalt and kerbs at RoadHeight, so wheels meet no step at the kerb
            // although it is drawn 0.02 higher.
            collider.AddQuad(Lift(a.Beside(-half), RoadHeight), Lift(b.Beside(-half), RoadHeight),
                Lift(b.Beside(half), RoadHeight), Lift(a.Beside(half), RoadHeight));
        }
    }

    /// <summary>A flat quad between two samples from <paramref name="left"/> to <paramref name="right"/> metres beside the centre, facing up.</summary>
    public static void Strip(CellBatcher into, TrackSample a, TrackSample b, float left, float right, float height, Color32 color)
    {
        var a0 = Lift(a.Beside(left), height);
        into.At(a0).AddQuad(a0, Lift(b.Beside(left), height), Lift(b.Beside(right), height), Lift(a.Beside(right), height), color);
    }

    public static Vector3 Lift(Vector3 p, float height) => p with { Y = p.Y + height };

    // Striped kerbs run through every bend and a few metres either side of it.
    private static bool Bends(TrackLayout layout, int i)
    {
        var samples = layout.Line.Samples;
        // Looks four samples either way. The remainder of a negative index is negative in C#, so
        // the count is added before the second modulo: with 300 samples, i = 0 and d = -4 give
        // 296.
        for (var d = -4; d <= 4; d++)
            if (samples[((i + d) % samples.Count + samples.Count) % samples.Count].Curvature != 0)
                return true;
        return false;
    }

    private static void Dashes(TrackLayout layout, CellBatcher marks)
    {
        // A 4 m dash starts every 10 m. One that would reach the loop's end is dropped, so none
        // runs across the seam: on a 102 m loop the last starts at 90.
        for (var s = 0f; s + 4f < layout.Line.Length; s += 10f)
            Strip(marks, layout.Line.At(s), layout.Line.At(s + 4f), -0.12f, 0.12f, MarkHeight, layout.Data.Palette.Line);
    }

    private static void FinishLine(TrackLayout layout, CellBatcher marks)
    {
        // Rounding up keeps squares at most a metre wide while they still fill the road exactly: a
        // 12.5 m road gets 13 squares of about 0.96 m.
        var squares = (int)MathF.Ceiling(layout.Data.RoadWidth);
        for (var row = 0; row < 2; row++)
        {
            // Row 0 covers the metre before the line and row 1 the metre after it.
            var a = layout.Line.At(layout.Data.FinishAt + row - 1);
            var b = layout.Line.At(layout.Data.FinishAt + row);
            for (var c = 0; c < squares; c++)
            {
                var color = (c + row) % 2 == 0 ? layout.Data.Palette.Line : new Color32(20, 20, 24);
                var left = -layout.RoadEdge + c * layout.Data.RoadWidth / squares;
                Strip(marks, a, b, left, left + layout.Data.RoadWidth / squares, MarkHeight + 0.002f, color);
            }
        }
    }

    private static void GridBoxes(TrackLayout layout, CellBatcher marks)
    {
        foreach (var slot in layout.Grid)
        {
            // The bar is painted 2.6 m ahead of the sample nearest the slot, so its place along
            // the road is only as fine as the sample spacing.
            var s = layout.Line.At(DistanceOf(layout, slot.Position) + 2.6f);
            // Projecting on the right vector drops the forward gap between slot and bar, leaving
            // only the sideways offset that centres the 2.4 m bar on the slot.
            var lateral = Vector3.Dot(slot.Position - s.Position, s.Right);
            Strip(marks, s, layout.Line.At(s.Distance + 0.3f), lateral - 1.2f, lateral + 1.2f, MarkHeight, layout.Data.Palette.Line);
        }
    }

    private static float DistanceOf(TrackLayout layout, Vector3 p) => layout.Line.Samples[layout.Line.Nearest(p)].Distance;
}
