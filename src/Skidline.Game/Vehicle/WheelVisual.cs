using System.Numerics;

using Skidline.Engine.Physics;
using Skidline.Engine;

namespace Skidline.Game.Vehicle;

/// <summary>Puts a wheel's model where its collider says the wheel is: steered, sprung and spinning.</summary>
public sealed class WheelVisual : Component
{
    public required WheelCollider Wheel { get; init; }

    /// <summary>Models on the car's left side are turned round so their rim faces out.</summary>
    public bool LeftSide { get; init; }

    private static readonly Quaternion TurnRound = Rotations.FromEuler(0, 180f, 0);

    protected override void OnLateUpdate()
    {
        var holder = Transform.Parent;
        // A model held by a part fixed straight on the car's body is placed in the body's frame:
        // the trip through world space and back cost a twentieth of a pursuit frame.
        if (holder != null && holder.Parent != null && holder.Parent == Wheel.AttachedRigidbody?.Transform &&
            holder.LocalScale == Vector3.One && Wheel.GetBodyPose(out var inBody, out var turnInBody))
        {
            var back = Quaternion.Conjugate(holder.LocalRotation);
            var turn = back * turnInBody;
            Transform.SetLocalPositionAndRotation(Vector3.Transform(inBody - holder.LocalPosition, back),
                LeftSide ? turn * TurnRound : turn);
            return;
        }
        Wheel.GetWorldPose(out var position, out var rotation);
        Transform.SetPositionAndRotation(position, LeftSide ? rotation * TurnRound : rotation);
    }
}
