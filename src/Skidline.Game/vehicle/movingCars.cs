using System.Numerics;
using Skidline.Engine;

namespace Skidline.Game.Vehicle;

/// <summary>A scenery car that drives a loop of markers, turning smoothly and only about the vertical.</summary>
public sealed class movingCars : Component
{
    public List<GameObject> targetLoc = new();
    public float speed = 20f;
    public float turnSpeed = 5f;
    public Vector3 dir;
    public Vector3 currentTarget;
    public int i;

    /// <summary>Heads for the next marker, back to the first after the last.</summary>
    public void setTarget()
    {
        i = i + 1 >= targetLoc.Count ? 0 : i + 1;
        currentTarget = targetLoc[i].Transform.Position;
    }

    protected override void OnStart()
    {
        i = 0;
        currentTarget = targetLoc[0].Transform.Position;
    }

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        dir = currentTarget - Transform.Position;
        var step = speed * dt;
        if (dir.Length() <= step)
        {
            // Switch without moving, so the car never overshoots a marker.
            setTarget();
            return;
        }
        Transform.Position += Vector3.Normalize(dir) * step;
        var turned = Quaternion.Lerp(Transform.Rotation, Rotations.LookRotation(dir, Vector3.UnitY), Math.Clamp(dt * turnSpeed, 0f, 1f));
        Transform.Rotation = Rotations.FromEuler(0f, Rotations.ToEuler(turned).Y, 0f);
    }
}
