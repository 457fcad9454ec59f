/*
 * Builds each hazard of a track twice from one pose: a trigger box on a tagged object, and a flat
 * pool with two cones in the static batch. The pose comes from the hazard's fraction of the lap
 * and its side of the road, and both the object and the drawing matrix use it, so the visible pool
 * and the trigger stay together.
 */
using System.Numerics;

using Skidline.Engine.Physics;
using Skidline.Engine.Render;
using Skidline.Engine;
using Skidline.Game.Scenes.Geometry;

namespace Skidline.Game.Scenes.Tracks;

/// <summary>Danger zones beside the road: a coloured pool just past the kerb with a trigger tagged "DanzerZone".</summary>
public static class HazardBuilder
{
    public const float Depth = 1.5f;

    public static void Build(GameObject root, TrackLayout layout, CellBatcher solid)
    {
        if (layout.Data.Hazards.Count == 0)
            return;
        var group = root.CreateChild("Hazards");
        for (var k = 0; k < layout.Data.Hazards.Count; k++)
        {
            var h = layout.Data.Hazards[k];
            // The near edge lies 0.5 m beyond the kerb: a 4 m wide pool is centred 2.5 m past it.
            var lateral = h.Side * (layout.RoadEdge + layout.Data.KerbWidth + 0.5f + h.Width / 2);
            var pose = layout.PoseAt(h.At * layout.Line.Length, lateral);
            var go = group.CreateChild("DanzerZone " + k);
            go.Tag = "DanzerZone";
            pose.ApplyTo(go.Transform);
            var box = go.AddComponent<BoxCollider>();
            box.Size = new Vector3(h.Width, Depth, h.Length);
            // The trigger reaches from 0.55 m below the pose to 0.95 m above it.
            box.Center = new Vector3(0, 0.2f, 0);
            box.IsTrigger = true;
            var m = Matrix4x4.CreateFromQuaternion(pose.Rotation) * Matrix4x4.CreateTranslation(pose.Position);
            var b = solid.At(pose.Position);
            Shapes.Box(b, m, new Vector3(0, 0.04f, 0), new Vector3(h.Width, 0.05f, h.Length), layout.Data.Palette.Hazard);
            // The brighter inner slab tops out 0.02 m above the outer one, so it shows instead of
            // being buried.
            Shapes.Box(b, m, new Vector3(0, 0.06f, 0), new Vector3(h.Width * 0.7f, 0.05f, h.Length * 0.8f), layout.Data.Palette.Hazard.Scaled(1.25f));
            for (var c = -1; c <= 1; c += 2)
                Shapes.Cone(b, m, new Vector3(c * h.Width / 2, 0, -h.Length / 2), 0.35f, 0.9f, 6, new Color32(255, 120, 20));
        }
    }
}
