using System.Numerics;

using Skidline.Engine;

namespace Skidline.Game.Vehicle;

/// <summary>A follow camera that keeps one of several offsets from a car.</summary>
/// <remarks>
/// It eases toward the car tightly (0.1 s) while it lags behind, softly (0.35 s) once within 3 m. Views
/// 0, 1 and 3 also set a fixed viewing angle.
/// </remarks>
public sealed class CameraController : Component
{
    private const float EaseRate = 0.5f;

    /// <summary>The views: offsets from the car.</summary>
    public required IReadOnlyList<Vector3> Offset { get; init; }

    /// <summary>The car followed; none until a run hands one over.</summary>
    public Transform? Target { get; set; }
    public int Index { get; private set; }

    /// <summary>The smoothing time now, easing between 0.1 s and 0.35 s.</summary>
    public float MoveSpeed { get; private set; } = 0.5f;

    private Vector3 targetPos;
    private Vector3 velocity;

    public void ChangeCamera(int index)
    {
        Index = index;
        float? yaw = index switch { 0 => -90f, 1 => -55f, 3 => -40f, _ => null };
        if (yaw is { } y)
            Transform.Rotation = Rotations.FromEuler(40f, y, 0f);
    }

    protected override void OnLateUpdate()
    {
        if (Target == null)
            return;
        var dt = Time.DeltaTime;
        var d = Vector3.Distance(targetPos, Transform.Position);
        MoveSpeed += ((d < 3f ? 0.35f : 0.1f) - MoveSpeed) * Math.Clamp(dt * EaseRate, 0f, 1f);
        targetPos = Target.Position + Offset[Index];
        Transform.Position = Smoothing.SmoothDamp(Transform.Position, targetPos, ref velocity, MoveSpeed, dt);
    }
}
