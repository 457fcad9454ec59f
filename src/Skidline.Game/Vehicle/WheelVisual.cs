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
        Wheel.GetWorldPose(out var position, out var rotation);
        Transform.SetPositionAndRotation(position, LeftSide ? rotation * TurnRound : rotation);
    }
}
