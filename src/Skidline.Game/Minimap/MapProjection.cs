using System.Numerics;

namespace Skidline.Game.Minimap;

/// <summary>
/// Turns ground positions (x, z) into the map's −1..1 square, north (+z) up, the track's
/// bounds centred and fitted with room left at the edges for the road's drawn width.
/// </summary>
public readonly record struct MapProjection(Vector2 Centre, float Scale)
{
    /// <summary>Share of the square kept free at each edge, so the outline's thickness is not cut off.</summary>
    public const float EdgeRoom = 0.08f;

    public static MapProjection Fitting(Vector2 min, Vector2 max)
    {
        var half = MathF.Max(MathF.Max(max.X - min.X, max.Y - min.Y) * 0.5f, 1f);
        return new MapProjection((min + max) * 0.5f, (1f - EdgeRoom) / half);
    }

    /// <summary>Where a world position sits on the map, y up; something off the map stays on its edge.</summary>
    public Vector2 ToMap(Vector3 world)
    {
        var p = new Vector2(world.X - Centre.X, world.Z - Centre.Y) * Scale;
        return Vector2.Clamp(p, -Vector2.One, Vector2.One);
    }

    /// <summary>The same point in a pictogram's box, whose y runs down.</summary>
    public Vector2 ToIcon(Vector3 world)
    {
        var p = new Vector2(world.X - Centre.X, world.Z - Centre.Y) * Scale;
        return new Vector2(p.X, -p.Y);
    }

    /// <summary>A ground direction in the pictogram's box (y down), length kept.</summary>
    public static Vector2 IconDirection(Vector3 world) => new(world.X, -world.Z);

    /// <summary>The turn, counter-clockwise degrees, of a marker pointing up that should point along <paramref name="forward"/>.</summary>
    public static float HeadingDegrees(Vector3 forward) => MathF.Atan2(-forward.X, forward.Z) * 180f / MathF.PI;
}
