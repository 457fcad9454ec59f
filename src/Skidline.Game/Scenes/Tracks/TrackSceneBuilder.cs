/*
 * Assembles a whole track under one root object and returns its TrackScene. Build first works out
 * the layout and look, then passes shared batchers through the road, ground, barrier, city,
 * scenery and hazard builders, each adding its geometry. Only after the last of them are the
 * batchers emitted as static meshes and their triangles counted. Collision takes a separate path:
 * each surface fills its own ColliderMesh, which AddSurface turns into a tagged object with a
 * physics material.
 */
using System.Numerics;

using Skidline.Engine.Physics;
using Skidline.Engine;
using Skidline.Game.Data.Tracks;
using Skidline.Game.Data;
using Skidline.Game.Scenes.Geometry;
using Skidline.Vehicle;

namespace Skidline.Game.Scenes.Tracks;

/// <summary>
/// Builds a track scene from its data: sky and light, ground, road, barriers, hazards,
/// scenery, the waypoint container, the line triggers, the spawn points and the two mode
/// groups. Run components are added on top by the run's own builders.
/// </summary>
public static class TrackSceneBuilder
{
    public static TrackScene Build(Runtime runtime, TrackData data)
    {
        var layout = TrackLayout.Of(data);
        var look = new TrackLook(data);
        var root = runtime.CreateObject("Track");
        var scene = root.AddComponent<TrackScene>();
        scene.Layout = layout;
        look.AddLighting(root, data.Palette);

        var settings = VehicleSettings.Of(runtime);
        // One batcher per material: everything added to a batcher is drawn with the material given
        // to its Emit call below.
        var solid = new CellBatcher();
        var marks = new CellBatcher();
        var glow = new CellBatcher();
        // Road and ground are collided separately because each needs its own tag and physics
        // material.
        var roadCollider = new ColliderMesh();
        var groundCollider = new ColliderMesh();
        // Null when the track has no city; the surface choices, the extent and the run places
        // below all depend on that.
        var city = data.City != null ? new CityLayout(data.City, layout.PlayerSpawn.Position) : null;

        // Centre dashes are left out only for drift tracks.
        RoadGeometry.Build(layout, solid, marks, roadCollider, centreDashes: data.Kind != TrackKind.Drift);
        // The ground has to reach under the city blocks as well, so the extent is taken after the
        // city layout exists.
        var (min, max) = Extent(layout, city);
        GroundGeometry.Build(min, max, data.Palette.Ground, solid, groundCollider);
        var surfaces = root.CreateChild("Surfaces");
        AddSurface(surfaces, "Road", "Untagged", roadCollider, settings.GroundMaterials[(int)data.RoadSurface].Material);
        // Off the road is foul ground on circuits; a pursuit map's streets are all drivable.
        AddSurface(surfaces, "Ground", city == null ? "FoulTrigger" : "Untagged", groundCollider,
            settings.GroundMaterials[(int)(city == null ? data.GroundSurface : data.RoadSurface)].Material);
        // Without barrier data there are neither drawn walls nor a wall collider.
        if (data.Barrier != null)
        {
            var walls = new ColliderMesh();
            BarrierGeometry.Build(layout, solid, walls);
            AddSurface(surfaces, "Barriers", "Untagged", walls, settings.GroundMaterials[(int)GroundKind.Concrete].Material);
        }
        if (city != null)
            CityBuilder.Build(root, layout, city, look, solid, glow, marks);

        var props = root.CreateChild("Props");
        SceneryBuilder.Build(props, layout, look, solid, glow);
        HazardBuilder.Build(root, layout, solid);
        RunPlaces.Build(scene, root, layout, city);

        // Emitting must follow every builder that takes a batcher; the hazards, for one, still add
        // to solid just above.
        var statics = root.CreateChild("Static");
        solid.Emit(statics, "Solid", look.Solid);
        marks.Emit(statics, "Markings", look.Marks);
        glow.Emit(statics, "Glow", look.Glow);
        // Counts batched geometry only; moving objects such as traffic cars and jets have meshes
        // of their own and are not included.
        scene.StaticTriangles = solid.TriangleCount + marks.TriangleCount + glow.TriangleCount;
        return scene;
    }

    private static void AddSurface(GameObject parent, string name, string tag, ColliderMesh mesh, PhysicsMaterial material)
    {
        var go = parent.CreateChild(name);
        go.Tag = tag;
        var collider = go.AddComponent<MeshCollider>();
        collider.Material = material;
        collider.SetMesh(mesh.Positions, mesh.Indices);
    }

    /// <summary>
    /// Bounds on the ground plane, with world Z stored in the vectors' Y. They follow the centre
    /// line, not the road's edges, so any margin has to come from the code that uses them.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Extent(TrackLayout layout, CityLayout? city)
    {
        // Starting from the opposite extremes lets the first sample set both corners.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var s in layout.Line.Samples)
        {
            min = Vector2.Min(min, new Vector2(s.Position.X, s.Position.Z));
            max = Vector2.Max(max, new Vector2(s.Position.X, s.Position.Z));
        }
        if (city != null)
        {
            min = Vector2.Min(min, city.Min);
            max = Vector2.Max(max, city.Max);
        }
        return (min, max);
    }
}
