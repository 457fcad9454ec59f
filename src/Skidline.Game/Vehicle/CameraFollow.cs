using System.Numerics;

using Skidline.Engine;

namespace Skidline.Game.Vehicle;

/// <summary>A camera that tracks its target across the ground at a fixed offset and never changes its own height.</summary>
public sealed class CameraFollow : Component
{
    public Transform? Target;
    public float XOffset;
    public float ZOffset;

    protected override void OnStart()
    {
        if (Target == null)
            return;
        XOffset = Transform.Position.X - Target.Position.X;
        ZOffset = Transform.Position.Z - Target.Position.Z;
    }

    protected override void OnUpdate()
    {
        if (Target == null)
            return;
        var p = Transform.Position;
        var goal = new Vector3(Target.Position.X + XOffset, p.Y, Target.Position.Z + ZOffset);
        Transform.Position = Vector3.Lerp(p, goal, MathF.Min(Time.DeltaTime * 20f, 1f));
    }
}
