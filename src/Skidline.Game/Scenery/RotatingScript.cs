using System.Numerics;

using Skidline.Engine;

namespace Skidline.Game.Scenery;

/// <summary>Turns its object about a local axis by a fixed number of degrees every frame (not scaled by time).</summary>
public sealed class RotatingScript : Component
{
    private Quaternion turn = Quaternion.Identity;
    private bool turns;

    public float XRotation { get; init; }
    public float YRotation { get; init; }
    public float ZRotation { get; init; }
    public float SpeedRotation { get; init; } = 5f;

    protected override void OnStart()
    {
        var axis = new Vector3(XRotation, YRotation, ZRotation);
        turns = axis.LengthSquared() >= 1e-12f;
        if (turns)
            turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), SpeedRotation * Rotations.Deg2Rad);
    }

    protected override void OnUpdate()
    {
        if (turns)
            Transform.LocalRotation *= turn;
    }
}
