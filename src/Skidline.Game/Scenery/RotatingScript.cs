using System.Numerics;

using Skidline.Engine;

namespace Skidline.Game.Scenery;

/// <summary>Turns its object about a local axis by a fixed number of degrees every frame (not scaled by time).</summary>
public sealed class RotatingScript : Component
{
    public float XRotation;
    public float YRotation;
    public float ZRotation;
    public float SpeedRotation = 5f;

    // The turn for the axis and speed it was last worked out for: they rarely change, and a
    // scene has a dozen of these turning every frame.
    private Vector4 turnFor = new(float.NaN);
    private Quaternion turn;

    protected override void OnUpdate()
    {
        var axis = new Vector3(XRotation, YRotation, ZRotation);
        if (axis.LengthSquared() < 1e-12f)
            return;
        var wanted = new Vector4(axis, SpeedRotation);
        if (wanted != turnFor)
        {
            turnFor = wanted;
            turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), SpeedRotation * Rotations.Deg2Rad);
        }
        Transform.LocalRotation *= turn;
    }
}
