using System.Numerics;

using Skidline.Engine.Render;
using Skidline.Game.Scenes.Geometry;

namespace Skidline.Game.Scenes.Tracks;

/// <summary>The ground round a track: a square of flat tiles with a little colour noise, and its collider.</summary>
public static class GroundGeometry
{
    public const float Tile = 50f;
    public const float Margin = 400f;

    /// <summary>Covers <paramref name="min"/>–<paramref name="max"/> (x, z) plus a margin the fog hides.</summary>
    public static void Build(Vector2 min, Vector2 max, Color32 color, CellBatcher into, ColliderMesh collider)
    {
        var x0 = MathF.Floor((min.X - Margin) / Tile) * Tile;
        var z0 = MathF.Floor((min.Y - Margin) / Tile) * Tile;
        var nx = (int)MathF.Ceiling((max.X + Margin - x0) / Tile);
        var nz = (int)MathF.Ceiling((max.Y + Margin - z0) / Tile);
        for (var ix = 0; ix < nx; ix++)
            for (var iz = 0; iz < nz; iz++)
            {
                var a = new Vector3(x0 + ix * Tile, 0, z0 + iz * Tile);
                var b = a + new Vector3(0, 0, Tile);
                var c = a + new Vector3(Tile, 0, Tile);
                var d = a + new Vector3(Tile, 0, 0);
                var shade = color.Scaled(0.9f + 0.16f * Noise.Hash(ix, iz));
                into.At(a + new Vector3(Tile / 2, 0, Tile / 2)).AddQuad(a, b, c, d, shade);
            }
        var far = new Vector3(x0 + nx * Tile, 0, z0 + nz * Tile);
        var near = new Vector3(x0, 0, z0);
        collider.AddQuad(near, near with { Z = far.Z }, far, far with { Z = near.Z });
    }
}
