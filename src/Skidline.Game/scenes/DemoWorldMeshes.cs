/*
 * Generates the demo world's ground, road and roadside props as three coloured meshes, each filled
 * by its own MeshBuilder. The road runs along Z, centred on X = 0, and both kerbs and props are
 * placed from RoadHalfWidth, so they move with it. Fixed random seeds give the same world on each
 * run.
 */
using System.Numerics;
using Skidline.Engine.Render;

namespace Skidline.Game.Scenes;

/// <summary>The demo's ground, a long straight road with kerbs and markings, and roadside props.</summary>
public static class DemoWorldMeshes
{
    public const float RoadLength = 1200f;
    public const float RoadHalfWidth = 7f;

    public static Mesh Ground()
    {
        var b = new MeshBuilder();
        var random = new Random(7);
        const int n = 40;
        const float size = 40f;
        for (var z = 0; z < n; z++)
            for (var x = 0; x < n; x++)
            {
                // Tiles span X -800 to 800 and Z -160 to 1440, so they reach past both ends of the
                // road. The ground lies 0.02 lower to stay clear of the road surface.
                var p = new Vector3((x - n / 2) * size, -0.02f, (z - 4) * size);
                var shade = (byte)random.Next(0, 28);
                var c = new Color32((byte)(70 + shade), (byte)(128 + shade), (byte)(54 + shade / 2));
                b.AddQuad(p, p + new Vector3(0, 0, size), p + new Vector3(size, 0, size), p + new Vector3(size, 0, 0), c);
            }
        return b.ToMesh("ground");
    }

    public static Mesh Road()
    {
        var b = new MeshBuilder();
        var w = RoadHalfWidth;
        for (var z = -100f; z < RoadLength; z += 10f)
        {
            // Alternate 10-unit segments are 4 shades lighter: z = -100 gives 0, z = -90 gives 4.
            var tone = (byte)(((int)(z / 10f) & 1) * 4);
            Flat(b, -w, w, z, z + 10f, 0f, new Color32((byte)(58 + tone), (byte)(60 + tone), (byte)(66 + tone)));
            // Each segment's kerb is red for its first 5 units and white for the next 5, on both
            // sides.
            foreach (var (k, colour) in new[] { (0f, new Color32(220, 40, 40)), (5f, Color32.White) })
            {
                Flat(b, -w - 1.2f, -w, z + k, z + k + 5f, 0.02f, colour);
                Flat(b, w, w + 1.2f, z + k, z + k + 5f, 0.02f, colour);
            }
            // Covers only half the segment, which makes the line dashed, and lies 0.01 above the
            // asphalt so the two surfaces do not coincide.
            Flat(b, -0.15f, 0.15f, z, z + 5f, 0.01f, new Color32(240, 240, 230));
        }
        return b.ToMesh("road");
    }

    public static Mesh Props()
    {
        var b = new MeshBuilder();
        // The draws share one sequence, so adding or removing one changes the props placed after
        // it.
        var random = new Random(3);
        for (var z = -60f; z < RoadLength; z += 18f)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                // Places the prop 13 to 33 units from the road's centre.
                var x = side * (RoadHalfWidth + 6f + (float)random.NextDouble() * 20f);
                var at = new Vector3(x, 0, z + (float)random.NextDouble() * 10f);
                if (random.Next(5) == 0)
                {
                    var size = new Vector3(8 + random.Next(8), 6 + random.Next(14), 8 + random.Next(8));
                    // Blocks move another 12 units outwards because they are up to 15 wide, and
                    // rise by half their height to stand on the ground.
                    b.AddBox(at + new Vector3(side * 12f, size.Y * 0.5f, 0), size, new Color32((byte)(150 + random.Next(60)), (byte)(140 + random.Next(50)), 130));
                    continue;
                }
                var green = (byte)(90 + random.Next(50));
                b.AddCylinder(at + new Vector3(0, 0.8f, 0), Vector3.UnitY, 0.25f, 1.6f, 6, new Color32(110, 78, 50));
                b.AddCone(at + new Vector3(0, 1.4f, 0), 1.8f + (float)random.NextDouble(), 4.5f + (float)random.NextDouble() * 2f, 7,
                    new Color32(30, green, 46));
            }
        }
        return b.ToMesh("props");
    }

    private static void Flat(MeshBuilder b, float x0, float x1, float z0, float z1, float y, Color32 c) =>
        b.AddQuad(new Vector3(x0, y, z0), new Vector3(x0, y, z1), new Vector3(x1, y, z1), new Vector3(x1, y, z0), c);
}
