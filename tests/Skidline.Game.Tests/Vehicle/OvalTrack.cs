/*
 * Builds a closed circuit in a test world and tells how far a point lies from its middle. The
 * constructor computes the centre line first, then uses that one list for both the road mesh and
 * the waypoints, so the two stay aligned. The list is a closed loop whose last point is not a copy
 * of the first; code that walks it has to wrap the index. The circuit is centred on the origin,
 * and Deviation relies on that.
 */
using System.Numerics;

using Skidline.Engine.Physics;
using Skidline.Engine;
using Skidline.Vehicle;

namespace Skidline.Game.Tests.Vehicle;

/// <summary>
/// A small oval test circuit: an asphalt strip round two straights and two half circles, grass
/// below it, and a waypoint every few metres along the centre line, driven anticlockwise seen from above.
/// </summary>
internal sealed class OvalTrack
{
    public OvalTrack(VehicleTrack track, float straight = 120f, float radius = 45f, float width = 12f, float spacing = 6f)
    {
        Straight = straight;
        Radius = radius;
        HalfWidth = width / 2;
        Centre = BuildCentreLine(straight, radius, spacing);
        // The grass lies 2 cm lower so that it does not share a plane with the road, which is at
        // height 0 and stays the upper surface.
        track.AddGround(2000f, track.Settings.Grass, new Vector3(0, -0.02f, 0));
        var road = track.Runtime.CreateObject("Road");
        var mesh = road.AddComponent<MeshCollider>();
        mesh.Material = track.Settings.Asphalt;
        BuildStrip(Centre, HalfWidth, out var vertices, out var indices);
        mesh.SetMesh(vertices, indices);
        Waypoints = track.Runtime.CreateObject("Waypoints").AddComponent<WaypointsContainer>();
        // The direction is the vector to the next point, not normalised; the modulo makes the last
        // waypoint aim at the first.
        for (var i = 0; i < Centre.Count; i++)
            Waypoints.AddWaypoint(Centre[i], Centre[(i + 1) % Centre.Count] - Centre[i]);
    }

    public float Straight { get; }
    public float Radius { get; }
    public float HalfWidth { get; }
    public List<Vector3> Centre { get; }
    public WaypointsContainer Waypoints { get; }

    /// <summary>Where a car starts: on the first straight, facing along it.</summary>
    public Vector3 Start => Centre[0];
    /// <summary>
    /// Zero matches Start: with the defaults that is (45, 0, -60), and the first straight runs
    /// towards +Z from there.
    /// </summary>
    public float StartHeading => 0f;

    /// <summary>Distance from the centre line, metres.</summary>
    public float Deviation(Vector3 p)
    {
        var flat = new Vector3(p.X, 0, p.Z);
        var half = Straight / 2;
        if (flat.Z >= -half && flat.Z <= half)
            return MathF.Min(MathF.Abs(MathF.Abs(flat.X) - Radius), float.MaxValue);
        var end = new Vector3(0, 0, flat.Z > 0 ? half : -half);
        return MathF.Abs(Vector3.Distance(flat, end) - Radius);
    }

    /// <summary>Right straight heads +Z at x = +R, the far bend turns left round (0, 0, +L/2).</summary>
    private static List<Vector3> BuildCentreLine(float straight, float radius, float spacing)
    {
        var points = new List<Vector3>();
        var half = straight / 2;
        // Rounding up keeps the steps no longer than the spacing. The defaults give 20 steps per
        // straight and 24 per bend (141.4 / 6 = 23.6), 88 points in all.
        var straightSteps = (int)MathF.Ceiling(straight / spacing);
        var bendSteps = (int)MathF.Ceiling(MathF.PI * radius / spacing);
        // The end of the straight is left out because the next section begins there; adding it
        // would give two equal points in a row.
        for (var i = 0; i < straightSteps; i++)
            points.Add(new Vector3(radius, 0, -half + straight * i / straightSteps));
        for (var i = 0; i < bendSteps; i++)
        {
            var a = MathF.PI * i / bendSteps;
            points.Add(new Vector3(radius * MathF.Cos(a), 0, half + radius * MathF.Sin(a)));
        }
        for (var i = 0; i < straightSteps; i++)
            points.Add(new Vector3(-radius, 0, half - straight * i / straightSteps));
        for (var i = 0; i < bendSteps; i++)
        {
            var a = MathF.PI + MathF.PI * i / bendSteps;
            points.Add(new Vector3(radius * MathF.Cos(a), 0, -half + radius * MathF.Sin(a)));
        }
        return points;
    }

    private static void BuildStrip(List<Vector3> centre, float halfWidth, out List<Vector3> vertices, out List<int> indices)
    {
        vertices = new List<Vector3>();
        indices = new List<int>();
        var n = centre.Count;
        for (var i = 0; i < n; i++)
        {
            // The direction at a point is taken from its two neighbours, so adjoining quads share
            // an edge and the strip has no gaps in the bends.
            var along = Vector3.Normalize(centre[(i + 1) % n] - centre[(i + n - 1) % n]);
            var right = Vector3.Cross(Vector3.UnitY, along);
            vertices.Add(centre[i] - right * halfWidth);
            vertices.Add(centre[i] + right * halfWidth);
        }
        for (var i = 0; i < n; i++)
        {
            // Left vertices have even indices and right ones odd. The modulo joins the last pair
            // to the first and closes the loop.
            int l0 = 2 * i, r0 = 2 * i + 1, l1 = 2 * ((i + 1) % n), r1 = l1 + 1;
            AddUp(vertices, indices, l0, l1, r0);
            AddUp(vertices, indices, r0, l1, r1);
        }
    }

    /// <summary>Adds a triangle wound so that it faces up.</summary>
    private static void AddUp(List<Vector3> v, List<int> indices, int a, int b, int c)
    {
        // The upward normal is tested by the sign of the cross product's Y; swapping two corners
        // reverses the winding.
        var up = Vector3.Cross(v[b] - v[a], v[c] - v[a]).Y > 0;
        indices.Add(a);
        indices.Add(up ? b : c);
        indices.Add(up ? c : b);
    }
}
