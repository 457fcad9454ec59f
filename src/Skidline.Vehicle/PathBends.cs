using System.Numerics;

using Skidline.Engine;

namespace Skidline.Vehicle;

/// <summary>
/// The turn at each waypoint of a path (curvature in 1/m) and the length of the leg after it,
/// worked out once and kept while the three waypoints it comes from stay where they were: a
/// driver looks a hundred metres ahead every step, and the path never moves in a race.
/// </summary>
internal sealed class PathBends
{
    private Transform?[] from = Array.Empty<Transform?>();
    private int[] versions = Array.Empty<int>();
    private float[] bends = Array.Empty<float>();
    private float[] legs = Array.Empty<float>();
    private bool[] turns = Array.Empty<bool>();

    /// <summary>
    /// The turn at waypoint <paramref name="k"/> (taken modulo the count) and the leg to the next
    /// one; <paramref name="turns"/> is false where both legs are too short to have a turn.
    /// </summary>
    public float At(List<Transform> points, int k, out float leg, out bool turns)
    {
        var n = points.Count;
        Prepare(n);
        var i = k % n;
        var a = points[(k + n - 1) % n];
        var b = points[i];
        var c = points[(k + 1) % n];
        var slot = i * 3;
        if (from[slot] != a || from[slot + 1] != b || from[slot + 2] != c
            || versions[slot] != a.Version || versions[slot + 1] != b.Version || versions[slot + 2] != c.Version)
            Work(i, a, b, c);
        leg = legs[i];
        turns = this.turns[i];
        return bends[i];
    }

    private void Work(int i, Transform a, Transform b, Transform c)
    {
        var ab = Flat(b.Position - a.Position);
        var bc = Flat(c.Position - b.Position);
        var lengths = ab.Length() + bc.Length();
        turns[i] = lengths > 1e-3f;
        bends[i] = turns[i] ? Rotations.AngleBetween(ab, bc) * Rotations.Deg2Rad / (lengths / 2) : 0;
        legs[i] = bc.Length();
        var slot = i * 3;
        from[slot] = a;
        from[slot + 1] = b;
        from[slot + 2] = c;
        versions[slot] = a.Version;
        versions[slot + 1] = b.Version;
        versions[slot + 2] = c.Version;
    }

    /// <summary>Makes room for a path of <paramref name="n"/> waypoints; before the race, so the race allocates nothing.</summary>
    public void Prepare(int n)
    {
        if (from.Length == n * 3)
            return;
        from = new Transform?[n * 3];
        versions = new int[n * 3];
        bends = new float[n];
        legs = new float[n];
        turns = new bool[n];
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
