using System.Numerics;

namespace Skidline.Game.Minimap;

/// <summary>
/// Turns ground positions (x, z) into map units, north (+z) up: the track's bounds centred and
/// fitted into the map's half extents (<see cref="Limits"/>; 1 on the shorter side), with room left
/// at the edges for the road's drawn width. A pictogram box's −1..1 is the same unit.
/// </summary>
public readonly record struct MapProjection(Vector2 Centre, float Scale, Vector2 Limits)
{
    /// <summary>Share of the map kept free at each edge, so the outline's thickness is not cut off.</summary>
    public const float EdgeRoom = 0.08f;

    /// <summary>Fits the bounds into a map of the given width and height.</summary>
    public static MapProjection Fitting(Vector2 min, Vector2 max, Vector2 mapSize)
    {
        var limits = mapSize / MathF.Min(mapSize.X, mapSize.Y);
        var half = Vector2.Max((max - min) * 0.5f, Vector2.One);
        var scale = (1f - EdgeRoom) * MathF.Min(limits.X / half.X, limits.Y / half.Y);
        return new MapProjection((min + max) * 0.5f, scale, limits);
    }

    /// <summary>Where a world position sits on the map, y up; something off the map stays on its edge.</summary>
    public Vector2 ToMap(Vector3 world)
    {
        var p = new Vector2(world.X - Centre.X, world.Z - Centre.Y) * Scale;
        return Vector2.Clamp(p, -Limits, Limits);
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
