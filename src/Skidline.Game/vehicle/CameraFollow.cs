using System.Numerics;
using Skidline.Engine;

namespace Skidline.Game.Vehicle;

/// <summary>A camera that tracks its target across the ground at a fixed offset and never changes its own height.</summary>
public sealed class CameraFollow : Component
{
    public Transform? target;
    public float XOffset;
    public float ZOffset;

    protected override void OnStart()
    {
        if (target == null)
            return;
        XOffset = Transform.Position.X - target.Position.X;
        ZOffset = Transform.Position.Z - target.Position.Z;
    }

    protected override void OnUpdate()
    {
        if (target == null)
            return;
        var p = Transform.Position;
        var goal = new Vector3(target.Position.X + XOffset, p.Y, target.Position.Z + ZOffset);
        Transform.Position = Vector3.Lerp(p, goal, MathF.Min(Time.DeltaTime * 20f, 1f));
    }
}
