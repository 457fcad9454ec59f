using System.Numerics;

using Skidline.Engine;

namespace Skidline.Game.Scenery;

/// <summary>A scenery car that drives a loop of markers, turning smoothly and only about the vertical.</summary>
public sealed class movingCars : Component
{
    /// <summary>The markers in driving order.</summary>
    public required IReadOnlyList<GameObject> TargetLoc { get; init; }

    public float Speed { get; init; } = 20f;
    public float TurnSpeed { get; init; } = 5f;
    public Vector3 CurrentTarget { get; private set; }
    public int WaypointIndex { get; private set; }

    protected override void OnStart()
    {
        WaypointIndex = 0;
        CurrentTarget = TargetLoc[0].Transform.Position;
    }

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        var direction = CurrentTarget - Transform.Position;
        var step = Speed * dt;
        if (direction.Length() <= step)
        {
            // Switch without moving, so the car never overshoots a marker.
            SetTarget();
            return;
        }
        Transform.Position += Vector3.Normalize(direction) * step;
        var turned = Quaternion.Lerp(Transform.Rotation, Rotations.LookRotation(direction, Vector3.UnitY), Math.Clamp(dt * TurnSpeed, 0f, 1f));
        Transform.Rotation = Rotations.FromEuler(0f, Rotations.ToEuler(turned).Y, 0f);
    }

    /// <summary>Heads for the next marker, back to the first after the last.</summary>
    private void SetTarget()
    {
        WaypointIndex = WaypointIndex + 1 >= TargetLoc.Count ? 0 : WaypointIndex + 1;
        CurrentTarget = TargetLoc[WaypointIndex].Transform.Position;
    }
}
