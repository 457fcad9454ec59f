/*
 * Adds a circuit's two walls to the cell batches for drawing and to a collider mesh for contact.
 * Build walks each neighbouring pair of samples round the closed line and draws three quads per
 * side, then passes the same offset and height to Collider, which lays inner faces between the
 * sparser stations from CollisionStations. Both halves have to share that offset, or cars would
 * hit a wall away from where it is drawn.
 */
using System.Numerics;

using Skidline.Engine.Render;
using Skidline.Game.Data.Tracks;
using Skidline.Game.Data;
using Skidline.Game.Scenes.Geometry;

namespace Skidline.Game.Scenes.Tracks;

/// <summary>The walls along both sides of a circuit: striped inner faces, a top and an outer face; coarser inner faces collide.</summary>
public static class BarrierGeometry
{
    public const float Thickness = 0.5f;

    public static void Build(TrackLayout layout, CellBatcher into, ColliderMesh collider)
    {
        // The layout must have a barrier; without one the height read below fails.
        var barrier = layout.Data.Barrier!;
        var p = layout.Data.Palette;
        var samples = layout.Line.Samples;
        var w = layout.WallOffset;
        var up = new Vector3(0, barrier.Height, 0);
        for (var i = 0; i < samples.Count; i++)
        {
            var a = samples[i];
            var b = samples[(i + 1) % samples.Count];
            // Integer division changes the colour every two samples: 0 and 1 are plain, 2 and 3
            // striped, 4 plain again.
            var face = i / 2 % 2 == 0 ? p.Barrier : p.BarrierStripe;
            foreach (var side in (ReadOnlySpan<int>)[-1, 1])
            {
                var ia = a.Beside(side * w);
                var ib = b.Beside(side * w);
                var oa = a.Beside(side * (w + Thickness));
                var ob = b.Beside(side * (w + Thickness));
                var mesh = into.At(ia);
                // The sides mirror each other, so their corners run in opposite order to keep
                // matching faces turned the same way relative to the road.
                if (side < 0)
                {
                    mesh.AddQuad(ia, ia + up, ib + up, ib, face);
                    mesh.AddQuad(oa + up, ob + up, ib + up, ia + up, p.Barrier);
                    mesh.AddQuad(oa, ob, ob + up, oa + up, p.Barrier.Scaled(0.8f));
                }
                else
                {
                    mesh.AddQuad(ia, ib, ib + up, ia + up, face);
                    mesh.AddQuad(ia + up, ib + up, ob + up, oa + up, p.Barrier);
                    mesh.AddQuad(oa, oa + up, ob + up, ob, p.Barrier.Scaled(0.8f));
                }
            }
        }
        Collider(samples, w, up, collider);
    }

    // Only the inner faces collide, on the coarse stations.
    private static void Collider(IReadOnlyList<TrackSample> samples, float w, Vector3 up, ColliderMesh collider)
    {
        // Picked at the wall's own offset, so the chord tolerance is measured along the walls and
        // not the centre line.
        var stations = CollisionStations.Pick(samples, w);
        for (var i = 0; i < stations.Count; i++)
        {
            var a = samples[stations[i]];
            var b = samples[stations[(i + 1) % stations.Count]];
            var la = a.Beside(-w);
            var lb = b.Beside(-w);
            var ra = a.Beside(w);
            var rb = b.Beside(w);
            collider.AddQuad(la, la + up, lb + up, lb);
            collider.AddQuad(ra, rb, rb + up, ra + up);
        }
    }
}
