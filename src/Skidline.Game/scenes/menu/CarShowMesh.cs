/*
 * Turns a car's catalogue measurements into triangles, added to a MeshBuilder that the caller
 * supplies. Build walks the side profile from nose to tail; Section makes a six-point ring at each
 * station, Skin joins it to the previous ring, and Cap closes both ends. Wheels are placed
 * afterwards from the wheelbase and axle position. Section, Skin and Cap rely on the same point
 * order within a ring, so a change to it must be made in all three.
 */
using System.Numerics;
using Skidline.Engine.Render;
using Skidline.Game.Data;

namespace Skidline.Game.Scenes.Menu;

/// <summary>
/// A car body lofted from its side profile and plan outline, for the menu's turntable: painted
/// below the beltline, glazed above it, with four wheels. Nose towards +Z.
/// </summary>
public static class CarShowMesh
{
    private const int WheelSides = 14;

    public static void Build(MeshBuilder b, CarBody body, Color32 paint, Color32 glass, Color32 tyre, Color32 rim)
    {
        // Each station is a pair: position along the car, 0 at the nose and 1 at the tail, then
        // height. They are joined in list order, so they must be sorted by position.
        var stations = body.sideProfile;
        Vector3[]? previous = null;
        for (var i = 0; i < stations.Count; i++)
        {
            var ring = Section(body, stations[i][0], stations[i][1]);
            if (previous != null)
                Skin(b, previous, ring, paint, glass);
            else
                Cap(b, ring, paint, front: true);
            previous = ring;
        }
        // With an empty profile there is no ring to close, and only the wheels are built.
        if (previous != null)
            Cap(b, previous, paint, front: false);

        var halfBase = body.wheelbase / 2f;
        // axleCentre is the midpoint between the axles as a fraction of length from the nose:
        // length 4 and 0.55 give 2 - 2.2 = -0.2.
        var centreZ = body.length / 2f - body.axleCentre * body.length;
        // The wheels stand just proud of the body's sides, so the whole tyre shows on the turntable.
        var wheelX = body.width / 2f - body.wheelWidth / 2f + 0.03f;
        // The front axle comes first. Wheel centres lie one radius up, so the tyres touch Y = 0.
        foreach (var z in new[] { centreZ + halfBase, centreZ - halfBase })
            foreach (var side in new[] { -1f, 1f })
                Wheel(b, new Vector3(side * wheelX, body.wheelRadius, z), body.wheelRadius, body.wheelWidth, tyre, rim);
    }

    // Six points round the body at one station: sill, beltline and roof on each side.
    private static Vector3[] Section(CarBody body, float t, float height)
    {
        var z = body.length / 2f - t * body.length;
        var half = body.width / 2f * Interpolate(body.planOutline, t);
        // Where the body is lower than the beltline, as a bonnet can be, the belt drops to the
        // body's height so it never rises above the roof points: beltline 0.9 and height 0.7 give
        // 0.7.
        var belt = Math.Min(body.beltline, height);
        // Narrows the top: a half width of 0.9 with tumblehome 0.2 gives 0.72.
        var roof = half * (1f - body.tumblehome);
        return new[]
        {
            new Vector3(-half, body.clearance, z), new Vector3(-half, belt, z), new Vector3(-roof, height, z),
            new Vector3(roof, height, z), new Vector3(half, belt, z), new Vector3(half, body.clearance, z),
        };
    }

    /// <summary>
    /// Joins equal-numbered points of two rings with six strips. Those between belt and roof are
    /// glass, and the last closes the underside in darkened paint.
    /// </summary>
    private static void Skin(MeshBuilder b, Vector3[] a, Vector3[] c, Color32 paint, Color32 glass)
    {
        Quad(b, a[0], a[1], c[1], c[0], paint);
        Quad(b, a[1], a[2], c[2], c[1], glass);
        Quad(b, a[2], a[3], c[3], c[2], paint);
        Quad(b, a[3], a[4], c[4], c[3], glass);
        Quad(b, a[4], a[5], c[5], c[4], paint);
        Quad(b, a[5], a[0], c[0], c[5], paint.Scaled(0.3f));
    }

    private static void Cap(MeshBuilder b, Vector3[] r, Color32 paint, bool front)
    {
        if (front)
        {
            Quad(b, r[0], r[5], r[4], r[1], paint);
            Quad(b, r[1], r[4], r[3], r[2], paint.Scaled(0.85f));
        }
        else
        {
            Quad(b, r[1], r[4], r[5], r[0], paint);
            Quad(b, r[2], r[3], r[4], r[1], paint.Scaled(0.85f));
        }
    }

    private static void Wheel(MeshBuilder b, Vector3 centre, float radius, float width, Color32 tyre, Color32 rim)
    {
        // The sign of X points away from the car on either side, so the rim faces outwards. A
        // centre at X = 0 would give a wheel of no width.
        var outer = centre + new Vector3(MathF.Sign(centre.X) * width / 2f, 0, 0);
        var inner = centre - new Vector3(MathF.Sign(centre.X) * width / 2f, 0, 0);
        for (var i = 0; i < WheelSides; i++)
        {
            var a0 = MathF.Tau * i / WheelSides;
            var a1 = MathF.Tau * (i + 1) / WheelSides;
            var p0 = new Vector3(0, MathF.Cos(a0) * radius, MathF.Sin(a0) * radius);
            var p1 = new Vector3(0, MathF.Cos(a1) * radius, MathF.Sin(a1) * radius);
            Quad(b, inner + p0, outer + p0, outer + p1, inner + p1, tyre);
            // The rim fills the inner 70% of the radius; the lighter ring after it is the tyre's
            // side wall.
            Triangle(b, outer, outer + p1 * 0.7f, outer + p0 * 0.7f, rim);
            Quad(b, outer + p0 * 0.7f, outer + p1 * 0.7f, outer + p1, outer + p0, tyre.Scaled(1.4f));
        }
    }

    // Both faces, so the show car reads the same whatever way a face was wound.
    private static void Quad(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Color32 color)
    {
        b.AddQuad(p0, p1, p2, p3, color);
        b.AddQuad(p3, p2, p1, p0, color);
    }

    private static void Triangle(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Color32 color)
    {
        b.AddTriangle(p0, p1, p2, color);
        b.AddTriangle(p2, p1, p0, color);
    }

    /// <summary>
    /// Reads a value at t from pairs sorted by position, on a straight line between neighbours: (0,
    /// 0.8) and (0.2, 1.0) give 0.9 at t = 0.1. Past the last pair its value holds, and an empty
    /// list gives 1, the full width.
    /// </summary>
    private static float Interpolate(List<float[]> pairs, float t)
    {
        for (var i = 1; i < pairs.Count; i++)
        {
            if (t > pairs[i][0])
                continue;
            var span = pairs[i][0] - pairs[i - 1][0];
            // Two pairs at the same position would divide by zero, so the earlier value is taken.
            var f = span <= 0 ? 0 : (t - pairs[i - 1][0]) / span;
            return pairs[i - 1][1] + (pairs[i][1] - pairs[i - 1][1]) * f;
        }
        return pairs.Count > 0 ? pairs[^1][1] : 1f;
    }
}
