using System.Numerics;

using Skidline.Engine;

namespace Skidline.Game.Scenes.Tracks;

/// <summary>A position with a rotation: where a scene object goes.</summary>
public readonly record struct Pose(Vector3 Position, Quaternion Rotation)
{
    public static Pose Along(Vector3 position, Vector3 forward) => new(position, Rotations.LookRotation(forward, Vector3.UnitY));

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public void ApplyTo(Transform transform) => transform.SetPositionAndRotation(Position, Rotation);
}
