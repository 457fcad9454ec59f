/*
 * Turns a placed prop into simple boxes, prisms and cones in the batch cell at its position. Add
 * derives one matrix and tint from the prop's seed, then draws the parts for its kind in local
 * space, with y up from the ground and +z as the front. Windmills and signs get only their fixed
 * tower or post here; WindmillBlades and SignPanel return the moving parts as separate meshes
 * around their own pivots. BuildingBox serves both roadside buildings and city blocks, which pass
 * their own sizes and matrix.
 */
using System.Numerics;

using Skidline.Engine.Render;
using Skidline.Game.Data.Tracks;
using Skidline.Game.Data;
using Skidline.Game.Scenes.Geometry;

namespace Skidline.Game.Scenes.Tracks;

/// <summary>
/// The low-poly look of each prop kind, added to the static batch. Lit parts (lamp heads,
/// night windows) go to the glow batch; parts that turn are built separately by the scene.
/// </summary>
public static class PropMeshes
{
    public static void Add(PropSpot spot, TrackPalette p, bool night, CellBatcher solid, CellBatcher glow)
    {
        var b = solid.At(spot.Position);
        // Each random draw pairs the seed with its own second number (3 here, 4 for the tint), so
        // one trait can change without shifting the others.
        var m = Shapes.Placed(spot.Position, spot.Yaw, Noise.Range(0.8f, 1.25f, spot.Seed, 3));
        var tint = 0.85f + 0.3f * Noise.Hash(spot.Seed, 4);
        switch (spot.Kind)
        {
            case PropKind.Tree:
                Shapes.Prism(b, m, Vector3.Zero, 0.35f, 2.2f, 5, p.Trunk);
                // The crown starts 0.2 m below the trunk's top to hide the joint and ends at 4.8
                // m, where the cone begins.
                Shapes.Prism(b, m, new Vector3(0, 2f, 0), 2.6f, 2.8f, 7, p.Foliage.Scaled(tint), topScale: 0.45f);
                Shapes.Cone(b, m, new Vector3(0, 4.8f, 0), 1.2f, 1.4f, 7, p.Foliage.Scaled(tint * 1.08f));
                break;
            case PropKind.Pine:
                Shapes.Prism(b, m, Vector3.Zero, 0.3f, 1.6f, 5, p.Trunk);
                // Cones start at 1.4, 3.3 and 5.2 m and are 3.2 m tall, so each overlaps the next
                // by 1.3 m while narrowing.
                for (var k = 0; k < 3; k++)
                    Shapes.Cone(b, m, new Vector3(0, 1.4f + k * 1.9f, 0), 2.4f - k * 0.6f, 3.2f, 7, p.Foliage.Scaled(tint - k * 0.05f));
                break;
            case PropKind.Palm:
                // Five fronds turn 72 degrees apart (1.2566 rad). The turn comes before the prop's
                // matrix, so they fan round the trunk and not the world origin.
                Shapes.Prism(b, m, Vector3.Zero, 0.3f, 7f, 5, p.Trunk, topScale: 0.7f);
                for (var k = 0; k < 5; k++)
                    Shapes.Box(b, Matrix4x4.CreateRotationY(k * 1.2566f) * m, new Vector3(0, 7f, 1.6f), new Vector3(0.7f, 0.15f, 3.2f), p.Foliage.Scaled(tint));
                break;
            case PropKind.Rock:
                // Sunk 0.3 m so that no gap shows under its edge.
                Shapes.Prism(b, m, new Vector3(0, -0.3f, 0), 2.2f, 2.2f, 6, p.Ground.Scaled(0.65f * tint), topScale: 0.45f);
                break;
            case PropKind.Building:
                Building(spot, p, night, m, b, glow.At(spot.Position));
                break;
            case PropKind.Lamp:
                Shapes.Prism(b, m, Vector3.Zero, 0.15f, 7f, 5, new Color32(70, 74, 80));
                // The arm reaches 2.2 m along +z, the side PropPlacer turns towards the road, and
                // carries the head at its end.
                Shapes.Box(b, m, new Vector3(0, 7f, 1.1f), new Vector3(0.2f, 0.2f, 2.2f), new Color32(70, 74, 80));
                Shapes.Box(glow.At(spot.Position), m, new Vector3(0, 6.85f, 2.1f), new Vector3(0.7f, 0.25f, 0.9f), night ? p.Lamp : p.Lamp.Scaled(0.8f));
                break;
            case PropKind.Grandstand:
                // Each tier's height grows by twice the rise of its centre, so all five stand on
                // the ground: tops at 1, 2.8, 4.6 m and so on, stepping back from the front.
                for (var k = 0; k < 5; k++)
                    Shapes.Box(b, m, new Vector3(0, 0.5f + k * 0.9f, -k * 1.2f), new Vector3(30f, 1f + k * 1.8f, 1.2f), p.Building.Scaled(1f - k * 0.04f));
                Shapes.Box(b, m, new Vector3(0, 7.4f, -2.4f), new Vector3(31f, 0.3f, 7f), p.BarrierStripe);
                break;
            case PropKind.TyreStack:
                for (var k = 0; k < 3; k++)
                    Shapes.Prism(b, m, new Vector3(k * 1.1f - 1.1f, 0, 0), 0.5f, 1.2f, 7, new Color32(28, 28, 30));
                break;
            case PropKind.Billboard:
                Shapes.Box(b, m, new Vector3(-3f, 2.5f, 0), new Vector3(0.3f, 5f, 0.3f), new Color32(80, 80, 86));
                Shapes.Box(b, m, new Vector3(3f, 2.5f, 0), new Vector3(0.3f, 5f, 0.3f), new Color32(80, 80, 86));
                // The panel joins the glow batch only at night; by day it is an ordinary lit
                // surface.
                Shapes.Box(night ? glow.At(spot.Position) : b, m, new Vector3(0, 5.5f, 0), new Vector3(9f, 3.6f, 0.3f),
                    Noise.Hash(spot.Seed, 5) < 0.5f ? p.KerbA : p.BarrierStripe);
                break;
            case PropKind.Windmill:
                Shapes.Prism(b, m, Vector3.Zero, 1.6f, 18f, 6, p.Building, topScale: 0.5f);
                break;
            case PropKind.Sign:
                Shapes.Prism(b, m, Vector3.Zero, 0.2f, 4f, 5, new Color32(80, 80, 86));
                break;
        }
    }

    /// <summary>The turning blades of a windmill, about their hub at the local origin (spinning about z).</summary>
    public static Mesh WindmillBlades(TrackPalette p)
    {
        // Three 9 m blades, 120 degrees apart (2.0944 rad), are centred 4.5 m out so their inner
        // ends meet at the hub, where the cube covers the joint.
        var b = new MeshBuilder();
        for (var k = 0; k < 3; k++)
            Shapes.Box(b, Matrix4x4.CreateRotationZ(k * 2.0944f), new Vector3(0, 4.5f, 0), new Vector3(1.1f, 9f, 0.2f), p.Building.Scaled(1.1f));
        Shapes.Box(b, Matrix4x4.Identity, Vector3.Zero, new Vector3(1f, 1f, 1f), p.BarrierStripe);
        return b.ToMesh("Windmill blades");
    }

    /// <summary>The turning panel of a road sign, about its post's top at the local origin.</summary>
    public static Mesh SignPanel(TrackPalette p)
    {
        var b = new MeshBuilder();
        Shapes.Box(b, Matrix4x4.Identity, new Vector3(0, 0.9f, 0), new Vector3(3.2f, 1.8f, 0.2f), p.KerbA);
        // The inner face is smaller but 0.04 m thicker, so it stands out on both sides and leaves
        // the first box visible as a border.
        Shapes.Box(b, Matrix4x4.Identity, new Vector3(0, 0.9f, 0), new Vector3(2.6f, 1.2f, 0.24f), p.Line);
        return b.ToMesh("Sign panel");
    }

    private static void Building(PropSpot spot, TrackPalette p, bool night, Matrix4x4 m, MeshBuilder b, MeshBuilder glow)
    {
        // Sizes are set before the matrix is applied, so the prop's own placement factor still
        // acts on them.
        var w = Noise.Range(10f, 22f, spot.Seed, 6);
        var d = Noise.Range(10f, 18f, spot.Seed, 7);
        var h = Noise.Range(6f, 18f, spot.Seed, 8);
        BuildingBox(b, glow, m, w, d, h, p.Building.Scaled(0.8f + 0.35f * Noise.Hash(spot.Seed, 9)), night ? p.Lamp : new Color32(40, 52, 66), spot.Seed);
    }

    /// <summary>A block with rows of windows on its four sides; shared with the city blocks.</summary>
    public static void BuildingBox(MeshBuilder b, MeshBuilder windows, Matrix4x4 m, float w, float d, float h, Color32 wall, Color32 window, int seed)
    {
        Shapes.Box(b, m, new Vector3(0, h / 2, 0), new Vector3(w, h, d), wall);
        Shapes.Box(b, m, new Vector3(0, h + 0.4f, 0), new Vector3(w * 0.4f, 0.8f, d * 0.4f), wall.Scaled(0.8f));
        // One floor per full 3.2 m, and at least one: 18 m gives five, with window centres from
        // 1.6 to 14.4 m.
        var floors = Math.Max(1, (int)(h / 3.2f));
        for (var f = 0; f < floors; f++)
        {
            var y = 1.6f + f * 3.2f;
            // Matters only for the forced single floor: a 2 m block would need 2.6 m, so it gets
            // no windows.
            if (y + 1f > h)
                break;
            // Drawn once per floor, so all four sides of a storey are bright or dim together.
            var lit = Noise.Hash(seed, 20 + f) < 0.75f;
            var c = lit ? window : window.Scaled(0.4f);
            // Window strips sit 0.02 m out from the wall, so their outer faces clear it and do not
            // flicker against it.
            Shapes.Box(windows, m, new Vector3(0, y, d / 2 + 0.02f), new Vector3(w * 0.8f, 1.1f, 0.05f), c);
            Shapes.Box(windows, m, new Vector3(0, y, -d / 2 - 0.02f), new Vector3(w * 0.8f, 1.1f, 0.05f), c);
            Shapes.Box(windows, m, new Vector3(w / 2 + 0.02f, y, 0), new Vector3(0.05f, 1.1f, d * 0.8f), c);
            Shapes.Box(windows, m, new Vector3(-w / 2 - 0.02f, y, 0), new Vector3(0.05f, 1.1f, d * 0.8f), c);
        }
    }
}
