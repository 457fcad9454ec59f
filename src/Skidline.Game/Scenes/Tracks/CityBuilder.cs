/*
 * Fills a pursuit map from the grid in CityLayout, splitting the work between static batches for
 * drawing and box colliders for contact. Build handles the built blocks first, then the open ones,
 * then the street dashes and the outer wall. Buildings and walls are drawn and also get a collider
 * object under the City group, while slabs, trees and dashes are only drawn. One running number
 * seeds the sizes, shades and tree places, so changing the block order or count changes the city's
 * look.
 */
using System.Numerics;

using Skidline.Engine.Physics;
using Skidline.Engine.Render;
using Skidline.Engine;
using Skidline.Game.Data.Tracks;
using Skidline.Game.Scenes.Geometry;

namespace Skidline.Game.Scenes.Tracks;

/// <summary>A pursuit map's blocks: buildings that stop cars, open parks and plazas, street markings and the outer wall.</summary>
public static class CityBuilder
{
    public const float WallHeight = 3f;

    public static void Build(GameObject root, TrackLayout layout, CityLayout city, TrackLook look, CellBatcher solid, CellBatcher glow, CellBatcher marks)
    {
        var p = layout.Data.Palette;
        var group = root.CreateChild("City");
        var half = city.City.BlockSize / 2;
        var n = 0;
        foreach (var centre in city.BuiltBlocks)
        {
            Slab(solid, centre, half, p.Line.Scaled(0.62f));
            for (var lx = -1; lx <= 1; lx += 2)
                for (var lz = -1; lz <= 1; lz += 2)
                {
                    n++;
                    // Four buildings share a block, one per quarter, each 6 m narrower than its
                    // quarter. A 60 m block gives 24 m footprints centred 15 m out, leaving 3 m to
                    // the block edge and 6 m between neighbours.
                    var size = new Vector3(half - 6f, Noise.Range(city.City.BuildingHeight[0], city.City.BuildingHeight[1], n, 31), half - 6f);
                    var at = centre + new Vector3(lx * half / 2, 0, lz * half / 2);
                    var wall = p.Building.Scaled(0.75f + 0.4f * Noise.Hash(n, 32));
                    PropMeshes.BuildingBox(solid.At(at), glow.At(at), Matrix4x4.CreateTranslation(at), size.X, size.Z, size.Y, wall,
                        look.Night ? p.Lamp : new Color32(46, 58, 72), n);
                    // The drawn building stands on its base point, but a collider box is centred,
                    // so it is raised by half the height.
                    Solid(group, "Building " + n, at + new Vector3(0, size.Y / 2, 0), size);
                }
        }
        foreach (var centre in city.OpenBlocks)
        {
            Slab(solid, centre, half, p.Ground.Scaled(1.1f));
            for (var t = 0; t < 6; t++)
            {
                // Trees keep at least 8 m from the block edge on both axes; the +9 gives z a
                // different draw from x.
                var at = centre + new Vector3(Noise.Range(-half + 8, half - 8, n, t), 0, Noise.Range(-half + 8, half - 8, n, t + 9));
                PropMeshes.Add(new PropSpot(PropKind.Tree, at, Noise.Range(0, 360, n, t), n * 31 + t), p, look.Night, solid, glow);
            }
            n++;
        }
        StreetDashes(city, marks, p.Line);
        Boundary(group, city, solid, p.Barrier);
    }

    /// <summary>
    /// The box is 0.12 m thick and centred at 0.06 m, so its underside rests at ground level.
    /// </summary>
    private static void Slab(CellBatcher solid, Vector3 centre, float half, Color32 color) =>
        Shapes.Box(solid.At(centre), Matrix4x4.Identity, centre + new Vector3(0, 0.06f, 0), new Vector3(half * 2, 0.12f, half * 2), color);

    private static void Solid(GameObject parent, string name, Vector3 centre, Vector3 size)
    {
        var go = parent.CreateChild(name);
        go.Transform.Position = centre;
        go.AddComponent<BoxCollider>().Size = size;
    }

    /// <summary>
    /// Streets run along the grid lines, one more than there are blocks each way. Dashes repeat
    /// every 10 m and cover metres 3 to 7 of each step, which keeps the first one clear of the
    /// crossing's centre.
    /// </summary>
    private static void StreetDashes(CityLayout city, CellBatcher marks, Color32 color)
    {
        var y = RoadGeometry.MarkHeight;
        for (var i = 0; i <= city.City.BlocksX; i++)
            for (var z = 0f; z < city.City.BlocksZ * city.Pitch; z += 10f)
            {
                var a = city.Origin + new Vector3(i * city.Pitch, y, z + 3f);
                marks.At(a).AddQuad(a + new Vector3(-0.12f, 0, 0), a + new Vector3(-0.12f, 0, 4f), a + new Vector3(0.12f, 0, 4f), a + new Vector3(0.12f, 0, 0), color);
            }
        for (var j = 0; j <= city.City.BlocksZ; j++)
            for (var x = 0f; x < city.City.BlocksX * city.Pitch; x += 10f)
            {
                var a = city.Origin + new Vector3(x + 3f, y, j * city.Pitch);
                marks.At(a).AddQuad(a + new Vector3(0, 0, 0.12f), a + new Vector3(4f, 0, 0.12f), a + new Vector3(4f, 0, -0.12f), a + new Vector3(0, 0, -0.12f), color);
            }
    }

    private static void Boundary(GameObject parent, CityLayout city, CellBatcher solid, Color32 color)
    {
        // Min and Max hold z in their Y. Each wall is 2 m thick and centred 1 m outside them, so
        // its inner face lies exactly on the boundary; the extra 4 m of length carries it 2 m past
        // both ends and closes the corners.
        var min = city.Min;
        var max = city.Max;
        var size = max - min;
        var mid = (min + max) / 2;
        (Vector3 Centre, Vector3 Size)[] walls =
        [
            (new Vector3(mid.X, WallHeight / 2, min.Y - 1), new Vector3(size.X + 4, WallHeight, 2)),
            (new Vector3(mid.X, WallHeight / 2, max.Y + 1), new Vector3(size.X + 4, WallHeight, 2)),
            (new Vector3(min.X - 1, WallHeight / 2, mid.Y), new Vector3(2, WallHeight, size.Y + 4)),
            (new Vector3(max.X + 1, WallHeight / 2, mid.Y), new Vector3(2, WallHeight, size.Y + 4)),
        ];
        for (var k = 0; k < walls.Length; k++)
        {
            Solid(parent, "Wall " + k, walls[k].Centre, walls[k].Size);
            Shapes.Box(solid.At(walls[k].Centre), Matrix4x4.Identity, walls[k].Centre, walls[k].Size, color);
        }
    }
}
