/*
 * Fills a track with scenery, splitting it into still and moving parts. Still geometry goes into
 * the shared solid and glow batchers, which the caller must emit after Build returns; whatever
 * turns, drives, flies or blinks becomes its own object under props, with a mesh and a behaviour
 * component. Build places the props first, then works through the traffic, jets, chaser lights and
 * arrow zones listed in the track data. The private mesh methods at the end assemble simple models
 * from boxes.
 */
using System.Numerics;

using Skidline.Engine.Physics;
using Skidline.Engine.Render;
using Skidline.Engine;
using Skidline.Game.Data.Tracks;
using Skidline.Game.Data;
using Skidline.Game.Scenery;
using Skidline.Game.Scenes.Geometry;
using Skidline.Game.Vehicle;

namespace Skidline.Game.Scenes.Tracks;

/// <summary>
/// A track's scenery: the prop rows (with turning windmills and signs and, at night, lamp
/// light), traffic loops beside the road, jets overhead, chaser lights on the barriers and
/// guide arrows on the tutorial track.
/// </summary>
public static class SceneryBuilder
{
    public static void Build(GameObject props, TrackLayout layout, TrackLook look, CellBatcher solid, CellBatcher glow)
    {
        var p = layout.Data.Palette;
        foreach (var spot in PropPlacer.Place(layout))
        {
            // Each spot adds its still mesh here; Animate then adds separate objects for the kinds
            // that need motion or light.
            PropMeshes.Add(spot, p, look.Night, solid, glow);
            Animate(props, spot, p, look);
        }
        for (var k = 0; k < layout.Data.Traffic.Count; k++)
            Traffic(props, layout.Data.Traffic[k], k, look, solid, p);
        if (layout.Data.Jets != null)
            Jets(props, layout, look);
        for (var k = 0; k < layout.Data.ChaserLights.Count; k++)
            ChaserLights(props, layout, layout.Data.ChaserLights[k], k, look);
        for (var k = 0; k < layout.Data.Arrows.Count; k++)
            Arrows(props, layout, layout.Data.Arrows[k], k, look);
    }

    /// <summary>
    /// Handles windmills, signs and lamps; other kinds fall through the switch and remain purely
    /// static.
    /// </summary>
    private static void Animate(GameObject props, PropSpot spot, TrackPalette p, TrackLook look)
    {
        switch (spot.Kind)
        {
            case PropKind.Windmill:
            {
                var mill = props.CreateChild("Windmill");
                mill.Transform.SetPositionAndRotation(spot.Position + new Vector3(0, 17.5f, 0), Rotations.FromEuler(0, spot.Yaw, 0));
                // The blades are a child so that they can spin while the mill keeps its yaw. Their
                // 1.4 m offset is local, so it turns with the mill and stays in front of the hub.
                var blades = mill.CreateChild("Blades");
                blades.Transform.LocalPosition = new Vector3(0, 0, 1.4f);
                SceneParts.Draw(blades, PropMeshes.WindmillBlades(p), look.Solid);
                // Speed comes from the spot's own seed, so windmills differ without a random
                // source.
                mill.AddComponent(new rotateIt { PartToRotate = blades, Speed = 60f + 40f * Noise.Hash(spot.Seed, 11) });
                break;
            }
            case PropKind.Sign:
            {
                var sign = props.CreateChild("Sign");
                sign.Transform.SetPositionAndRotation(spot.Position + new Vector3(0, 4f, 0), Rotations.FromEuler(0, spot.Yaw, 0));
                SceneParts.Draw(sign, PropMeshes.SignPanel(p), look.Night ? look.Glow : look.Solid);
                sign.AddComponent(new RotatingScript { YRotation = 1f, SpeedRotation = 1.5f });
                break;
            }
            case PropKind.Lamp:
            {
                // The light must sit at the lamp's arm, so the offset is turned by the yaw before
                // the position is added: at 90° the 2.1 m reach along Z becomes 2.1 m along X. By
                // day AddLamp returns without creating anything.
                var head = Vector3.Transform(new Vector3(0, 6.6f, 2.1f), Matrix4x4.CreateRotationY(spot.Yaw * Rotations.Deg2Rad)) + spot.Position;
                look.AddLamp(props, head, p.Lamp);
                break;
            }
        }
    }

    /// <summary>
    /// Lays a closed road through the loop's markers and puts cars on it. The road quads are
    /// static, while the markers are real objects because the cars take them as targets.
    /// </summary>
    private static void Traffic(GameObject props, TrafficLoop loop, int k, TrackLook look, CellBatcher solid, TrackPalette p)
    {
        var markers = TrafficPath.Markers(loop);
        var group = props.CreateChild("Traffic " + k);
        var list = new List<GameObject>();
        for (var i = 0; i < markers.Length; i++)
        {
            var marker = group.CreateChild("Marker " + i);
            marker.Transform.Position = markers[i] + new Vector3(0, 0.1f, 0);
            list.Add(marker);
            var next = markers[(i + 1) % markers.Length];
            // The cross product of up and the travel direction points sideways; at 4 m each way
            // the road is 8 m wide. Neighbouring markers must differ, since a zero vector cannot
            // be normalised.
            var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, next - markers[i])) * 4f;
            var a = markers[i] + new Vector3(0, 0.02f, 0);
            var b = next + new Vector3(0, 0.02f, 0);
            solid.At(a).AddQuad(a - side, b - side, b + side, a + side, p.Road.Scaled(1.1f));
        }
        for (var c = 0; c < loop.Cars; c++)
        {
            // Integer division spreads the cars over the markers: 3 cars on 8 markers start at 0,
            // 2 and 5. With no cars the loop body, and so the division, is not reached.
            var start = c * markers.Length / loop.Cars;
            var car = group.CreateChild("Traffic car " + c);
            car.Transform.Position = list[start].Transform.Position;
            car.Transform.LookAt(list[(start + 1) % list.Count].Transform.Position);
            SceneParts.Draw(car, TrafficCarMesh(Noise.Hash(k, c)), look.Solid);
            // Each car drives the loop from its own starting marker.
            var targets = new GameObject[list.Count];
            // Rotates the marker list to begin after the car's own place: starting at 2 of 8, the
            // targets are 3, 4, 5, 6, 7, 0, 1, 2. Beginning with its own marker would give it a
            // target it already stands on.
            for (var i = 0; i < list.Count; i++)
                targets[i] = list[(start + 1 + i) % list.Count];
            car.AddComponent(new movingCars { TargetLoc = targets, Speed = loop.Speed });
        }
    }

    /// <summary>
    /// Needs jet data to be present, which Build checks before calling.
    /// </summary>
    private static void Jets(GameObject props, TrackLayout layout, TrackLook look)
    {
        var jets = layout.Data.Jets!;
        var centre = Vector3.Zero;
        // Averages the samples to find the track's middle, dividing each term so that the sum is
        // already the mean.
        foreach (var s in layout.Line.Samples)
            centre += s.Position / layout.Line.Samples.Count;
        var heading = Rotations.FromEuler(0, jets.Heading, 0);
        var forward = Vector3.Transform(Vector3.UnitZ, heading);
        var right = Vector3.Transform(Vector3.UnitX, heading);
        // Distance covered at this speed in one reset period. Starting half of it behind the
        // middle centres the flight on the track.
        var run = jets.Speed * flyingJet.ResetSeconds;
        for (var k = 0; k < jets.Count; k++)
        {
            var go = props.CreateChild("Jet " + k);
            // The sideways term centres the formation: three jets sit at -40, 0 and 40 m, two at
            // -20 and 20. Each next jet is also 12 m higher.
            go.Transform.SetPositionAndRotation(centre - forward * (run / 2) + right * ((k - (jets.Count - 1) / 2f) * 40f)
                + new Vector3(0, jets.Altitude + k * 12f, 0), heading);
            SceneParts.Draw(go, JetMesh(), look.Solid);
            go.AddComponent(new flyingJet { Jets = go, Speed = jets.Speed });
        }
    }

    private static void ChaserLights(GameObject props, TrackLayout layout, LightString lights, int k, TrackLook look)
    {
        var group = props.CreateChild("Chaser lights " + k);
        var chase = new List<GameObject>();
        var bulb = BulbMesh();
        // At is a fraction of the loop, turned into metres here: 0.25 on an 800 m loop starts at
        // 200.
        var start = lights.At * layout.Line.Length;
        var height = layout.Data.Barrier?.Height ?? 1f;
        for (var i = 0; i < lights.Count; i++)
        {
            // Bulbs divide the length by their count, so the end itself stays free: 20 bulbs over
            // 40 m stand 2 m apart, the last at 38.
            var s = layout.Line.At(start + i * lights.Length / lights.Count);
            var go = group.CreateChild("Bulb " + i);
            // Half the barrier thickness beyond its inner face puts the bulb over the middle of
            // the wall, 0.25 m above the top. A track without barrier data uses a height of 1 m.
            go.Transform.Position = s.Beside(lights.Side * (layout.WallOffset + BarrierGeometry.Thickness / 2)) + new Vector3(0, height + 0.25f, 0);
            SceneParts.Draw(go, bulb, look.Glow);
            // Every other bulb starts lit, so the chase shows from the first pass.
            go.SetActive(i % 2 == 0);
            chase.Add(go);
        }
        group.AddComponent(new toggleLights { LineLights = chase });
    }

    private static void Arrows(GameObject props, TrackLayout layout, ArrowZone zone, int k, TrackLook look)
    {
        var group = props.CreateChild("Guide " + k);
        var arrows = group.CreateChild("Arrows");
        var start = zone.At * layout.Line.Length;
        var chevron = ChevronMesh(layout.Data.Palette);
        // The first arrow stands 10 m into the zone and the others follow every 12 m: a 40 m zone
        // gets them at 10, 22 and 34. A zone of 10 m or less gets none, but still gets its
        // triggers.
        for (var d = 10f; d < zone.Length; d += 12f)
        {
            var pose = layout.PoseAt(start + d, zone.Side * (layout.WallOffset - 1.2f), layout.Data.Barrier?.Height ?? 1f);
            var sign = arrows.CreateChild("Arrow");
            // The chevron faces the oncoming car and points the way the road turns.
            sign.Transform.SetPositionAndRotation(pose.Position, pose.Rotation * Rotations.FromEuler(0, 180f, 0));
            SceneParts.Draw(sign, chevron, look.Glow);
        }
        // Arrows start hidden. The triggers hang on the group, not under the arrows, because an
        // inactive parent would switch off the very trigger that has to show them.
        arrows.SetActive(false);
        Zone(group, "Show", layout.PoseAt(start, 0), layout, true, arrows);
        // Placed 8 m past the zone's end, so the arrows remain up until the car has left the zone.
        Zone(group, "Hide", layout.PoseAt(start + zone.Length + 8f, 0), layout, false, arrows);
    }

    private static void Zone(GameObject parent, string name, Pose pose, TrackLayout layout, bool show, GameObject arrows)
    {
        var go = SceneParts.Trigger(parent, name, pose, layout.TriggerSize);
        go.AddComponent(new Arrow_Trigger { IsEnter = show, Arrows = arrows });
    }


    /// <summary>
    /// Builds a mesh per car because the paint is part of it: hue 0 gives the red end, 1 the blue.
    /// The wheel boxes are 0.66 high and centred at 0.33, so they touch the ground at the object's
    /// origin.
    /// </summary>
    private static Mesh TrafficCarMesh(float hue)
    {
        var b = new MeshBuilder();
        var paint = Color32.Lerp(new Color32(200, 60, 40), new Color32(40, 90, 200), hue);
        Shapes.Box(b, Matrix4x4.Identity, new Vector3(0, 0.7f, 0), new Vector3(1.8f, 0.7f, 4.3f), paint);
        Shapes.Box(b, Matrix4x4.Identity, new Vector3(0, 1.35f, -0.2f), new Vector3(1.6f, 0.6f, 2.2f), new Color32(40, 50, 64));
        foreach (var x in (ReadOnlySpan<float>)[-0.85f, 0.85f])
            foreach (var z in (ReadOnlySpan<float>)[-1.35f, 1.35f])
                Shapes.Box(b, Matrix4x4.Identity, new Vector3(x, 0.33f, z), new Vector3(0.3f, 0.66f, 0.66f), new Color32(25, 25, 28));
        return b.ToMesh("Traffic car");
    }

    /// <summary>
    /// The nose points along +Z, with the cockpit at 5 and the fin at -6.5, to match the forward
    /// direction used to place and turn the jets.
    /// </summary>
    private static Mesh JetMesh()
    {
        var b = new MeshBuilder();
        var grey = new Color32(170, 178, 188);
        Shapes.Box(b, Matrix4x4.Identity, Vector3.Zero, new Vector3(2.2f, 2.2f, 16f), grey);
        Shapes.Box(b, Matrix4x4.Identity, new Vector3(0, 0, -1f), new Vector3(15f, 0.4f, 4.5f), grey.Scaled(0.9f));
        Shapes.Box(b, Matrix4x4.Identity, new Vector3(0, 1.8f, -6.5f), new Vector3(0.4f, 3.2f, 2.5f), grey.Scaled(0.85f));
        Shapes.Box(b, Matrix4x4.Identity, new Vector3(0, 0.9f, 5f), new Vector3(1.2f, 0.8f, 2.5f), new Color32(40, 60, 90));
        return b.ToMesh("Jet");
    }

    private static Mesh BulbMesh()
    {
        var b = new MeshBuilder();
        Shapes.Box(b, Matrix4x4.Identity, Vector3.Zero, new Vector3(0.35f, 0.35f, 0.35f), new Color32(255, 236, 160));
        return b.ToMesh("Bulb");
    }

    private static Mesh ChevronMesh(TrackPalette p)
    {
        var b = new MeshBuilder();
        Shapes.Box(b, Matrix4x4.Identity, new Vector3(0, 1f, 0), new Vector3(2.4f, 1.6f, 0.15f), new Color32(20, 20, 24));
        for (var k = -1; k <= 1; k++)
        {
            // Sets each mark 0.7 m from the next and just off the board: bars 0.05 deep centred at
            // -0.1 touch the board's face at -0.075.
            var m = Matrix4x4.CreateTranslation(k * 0.7f, 1f, -0.1f);
            // Rotation comes before the translation, so each bar tilts about its own mark. The two
            // bars meet near that origin and trail towards -X, forming a point towards +X.
            Shapes.Box(b, Matrix4x4.CreateRotationZ(0.7f) * m, new Vector3(0, 0.3f, 0), new Vector3(0.18f, 0.7f, 0.05f), p.KerbA);
            Shapes.Box(b, Matrix4x4.CreateRotationZ(-0.7f) * m, new Vector3(0, -0.3f, 0), new Vector3(0.18f, 0.7f, 0.05f), p.KerbA);
        }
        return b.ToMesh("Chevron");
    }
}
