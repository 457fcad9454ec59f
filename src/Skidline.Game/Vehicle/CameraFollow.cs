using System.Numerics;

using Skidline.Engine;

namespace Skidline.Game.Vehicle;

/// <summary>A camera that tracks its target across the ground at a fixed offset and never changes its own height.</summary>
public sealed class CameraFollow : Component
{
    public required Transform Target { get; init; }

    private float xOffset;
    private float zOffset;

    protected override void OnStart()
    {
        xOffset = Transform.Position.X - Target.Position.X;
        zOffset = Transform.Position.Z - Target.Position.Z;
    }

    protected override void OnUpdate()
    {
        var p = Transform.Position;
        var goal = new Vector3(Target.Position.X + xOffset, p.Y, Target.Position.Z + zOffset);
        Transform.Position = Vector3.Lerp(p, goal, MathF.Min(Time.DeltaTime * 20f, 1f));
    }
}
