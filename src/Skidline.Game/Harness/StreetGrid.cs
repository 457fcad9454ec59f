using System.Numerics;

using Skidline.Game.Data.Tracks;

namespace Skidline.Game.Harness;

/// <summary>
/// A pursuit map's streets as the autopilot sees them: the crossings of the block grid, which
/// crossing is next to which, how far a point lies from the street between two of them, and the
/// open squares.
/// </summary>
public sealed class StreetGrid
{
    private readonly Vector3 origin;
    private readonly float pitch;

    public StreetGrid(CityData city)
    {
        origin = new Vector3(city.Origin[0], 0, city.Origin[1]);
        pitch = city.BlockSize + city.StreetWidth;
        Columns = city.BlocksX + 1;
        Rows = city.BlocksZ + 1;
        foreach (var block in city.Open)
            Squares.Add(origin + new Vector3((block[0] + 0.5f) * pitch, 0, (block[1] + 0.5f) * pitch));
        SquareReach = city.BlockSize / 2 + city.StreetWidth / 2;
    }

    /// <summary>Centres of the open blocks: parks and plazas without buildings, room to slide.</summary>
    public List<Vector3> Squares { get; } = new();

    /// <summary>From a square's centre to the middle of the streets round it.</summary>
    public float SquareReach { get; }

    /// <summary>Crossings across (x) and along (z) the grid.</summary>
    public int Columns { get; }
    public int Rows { get; }

    public int Count => Columns * Rows;

    public Vector3 Position(int node) => origin + new Vector3(node % Columns * pitch, 0, node / Columns * pitch);

    /// <summary>The crossing nearest to a point.</summary>
    public int Nearest(Vector3 p)
    {
        var i = Math.Clamp((int)MathF.Round((p.X - origin.X) / pitch), 0, Columns - 1);
        var j = Math.Clamp((int)MathF.Round((p.Z - origin.Z) / pitch), 0, Rows - 1);
        return j * Columns + i;
    }

    /// <summary>Writes the crossings one street away into <paramref name="into"/> (up to four) and returns how many.</summary>
    public int Neighbours(int node, Span<int> into)
    {
        var (i, j) = (node % Columns, node / Columns);
        var n = 0;
        if (i > 0) into[n++] = node - 1;
        if (i < Columns - 1) into[n++] = node + 1;
        if (j > 0) into[n++] = node - Columns;
        if (j < Rows - 1) into[n++] = node + Columns;
        return n;
    }

    /// <summary>The street between two neighbouring crossings runs along the edge of the grid.</summary>
    public bool IsBoundary(int a, int b)
    {
        var (ia, ja, ib, jb) = (a % Columns, a / Columns, b % Columns, b / Columns);
        return (ia == ib && (ia == 0 || ia == Columns - 1)) || (ja == jb && (ja == 0 || ja == Rows - 1));
    }

    /// <summary>Ground distance from a point to the street between two crossings.</summary>
    public float DistanceToStreet(Vector3 p, int a, int b)
    {
        var pa = Flat(Position(a));
        var ab = Flat(Position(b)) - pa;
        var t = Math.Clamp(Vector2.Dot(Flat(p) - pa, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(Flat(p), pa + ab * t);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
