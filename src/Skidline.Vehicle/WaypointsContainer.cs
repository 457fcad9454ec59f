using System.Numerics;

using Skidline.Engine;

namespace Skidline.Vehicle;

/// <summary>The scene's AI path, and in pursuit scenes the car the AI drivers chase.</summary>
/// <remarks>
/// Waypoint transforms in driving order, each facing along the road.
/// </remarks>
public sealed class WaypointsContainer : Component
{
    /// <summary>Filled through <see cref="AddWaypoint"/>.</summary>
    public List<Transform> Waypoints { get; } = new();

    /// <summary>The car to chase; null outside pursuit.</summary>
    public Transform? Target { get; set; }

    /// <summary>Adds a waypoint child at a world position, facing <paramref name="forward"/>.</summary>
    public Transform AddWaypoint(Vector3 position, Vector3 forward)
    {
        var go = GameObject.CreateChild("Waypoint " + Waypoints.Count);
        go.Transform.Position = position;
        if (forward.LengthSquared() > 1e-8f)
            go.Transform.Rotation = Rotations.LookRotation(forward, Vector3.UnitY);
        Waypoints.Add(go.Transform);
        return go.Transform;
    }

    protected override void OnStart()
    {
        if (Target == null)
            Target = (Runtime.FindObjectOfType<IPursuitPlayerCar>() as Component)?.Transform;
    }
}
