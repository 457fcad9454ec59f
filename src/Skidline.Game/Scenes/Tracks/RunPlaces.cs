/*
 * Creates the invisible objects a run works with and records them on the TrackScene, so that later
 * code can reach them by reference. Build takes its poses from the finished layout and gives both
 * mode groups their own finish trigger at the same place. Points shared by the modes hang directly
 * under the root. The city lists are filled only when a city is passed in, and Camera and Points
 * serve as helpers to Build.
 */
using System.Numerics;

using Skidline.Engine.Physics;
using Skidline.Engine.Render;
using Skidline.Engine;
using Skidline.Game.Data.Tracks;
using Skidline.Game.Data;
using Skidline.Game.Scenes.Geometry;
using Skidline.Game.Vehicle;
using Skidline.Vehicle;

namespace Skidline.Game.Scenes.Tracks;

/// <summary>The objects a run needs: spawn points, the waypoint container, the line triggers and the mode groups.</summary>
public static class RunPlaces
{
    /// <summary>
    /// Appends to the scene's spawn and point lists without clearing them, so it is meant to run
    /// once per scene.
    /// </summary>
    public static void Build(TrackScene scene, GameObject root, TrackLayout layout, CityLayout? city)
    {
        var spawn = root.CreateChild("PlayerSpawn");
        layout.PlayerSpawn.ApplyTo(spawn.Transform);
        scene.PlayerSpawn = spawn.Transform;
        scene.CameraRig = Camera(root, layout);

        var waypoints = root.CreateChild("Waypoints").AddComponent<WaypointsContainer>();
        foreach (var w in layout.Waypoints)
            waypoints.AddWaypoint(w.Position, w.Forward);
        scene.Waypoints = waypoints;

        // Lies half a loop past the finish and outside both mode groups, so switching a group off
        // leaves it in place.
        scene.HalfCheckPoint = SceneParts.Trigger(root, "Half_CheckPoint", layout.HalfWay, layout.TriggerSize);
        scene.HalfCheckPoint.Tag = "Half_CheckPoint";

        scene.RaceGroup = root.CreateChild("RaceGroup");
        scene.RaceFinishLine = SceneParts.Trigger(scene.RaceGroup, "FinishLine", layout.Finish, layout.TriggerSize);
        var slots = scene.RaceGroup.CreateChild("AiSpawnPoints");
        for (var k = 0; k < layout.AiSpawns.Count; k++)
        {
            // Numbers count AI cars, not grid slots, because the layout leaves the player's slot
            // out: with the player on grid slot 2, "Slot 2" stands on grid slot 3.
            var slot = slots.CreateChild("Slot " + k);
            layout.AiSpawns[k].ApplyTo(slot.Transform);
            scene.AiSpawnPoints.Add(slot.Transform);
        }
        scene.TimeTrialGroup = root.CreateChild("TimeTrialGroup");
        scene.TimeTrialFinishLine = SceneParts.Trigger(scene.TimeTrialGroup, "FinishLine", layout.Finish, layout.TriggerSize);

        // Without a city the police, pickup and coin lists stay empty rather than null.
        if (city == null)
            return;
        Points(root, "PoliceSpawnPoints", city.PoliceSpawns, scene.PoliceSpawnPoints, 0.5f);
        Points(root, "PickupPoints", city.Pickups, scene.PickupPoints, 1f);
        Points(root, "CoinPoints", city.Coins, scene.CoinPoints, 1f);
    }

    /// <summary>Four follow views: three at fixed angles (pitch 40°, yaw −90°, −55°, −40°) and a closer one.</summary>
    private static readonly Vector3[] Views = [new(13.8f, 11.6f, 0), new(11.3f, 11.6f, -7.9f), new(8.4f, 8.7f, -5.9f), new(8.9f, 11.6f, -10.6f)];

    private static CameraController Camera(GameObject root, TrackLayout layout)
    {
        var go = root.CreateChild("TrackCamera");
        // Circuits are seen from behind the grid; a pursuit map from above its first street, to show the blocks.
        var city = layout.Data.Kind == TrackKind.Pursuit;
        // Starts 10 m further back than the grid length before the finish. A circuit view is 5 m
        // up on the centre line; a pursuit view is 25 m to the right and 40 m up.
        var view = layout.PoseAt(layout.Data.FinishAt - TrackChecks.GridLength - 10f, city ? 25f : 0, city ? 40f : 5f);
        go.Transform.Position = view.Position;
        // The position must be set first, since the direction to the target is worked out from it.
        // The target is 20 m past the finish, or 120 m past it and 70 m to the left on a pursuit
        // map.
        go.Transform.LookAt(layout.PoseAt(layout.Data.FinishAt + (city ? 120f : 20f), city ? -70f : 0).Position);
        var camera = go.AddComponent<Camera>();
        camera.FarClip = 900f;
        return go.AddComponent(new CameraController { Offset = Views });
    }


    /// <summary>
    /// Lifts each point by the given height and adds its transform in input order, so index k in
    /// the list matches "Point k" in the scene.
    /// </summary>
    private static void Points(GameObject root, string name, List<Vector3> points, List<Transform> into, float height)
    {
        var group = root.CreateChild(name);
        for (var k = 0; k < points.Count; k++)
        {
            var p = group.CreateChild("Point " + k);
            p.Transform.Position = points[k] + new Vector3(0, height, 0);
            into.Add(p.Transform);
        }
    }
}
