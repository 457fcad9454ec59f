using System.Numerics;

using Skidline.Engine;
using Skidline.Vehicle;

namespace Skidline.Game.Vehicle;

/// <summary>
/// A follow camera that keeps one of several offsets from a car and eases toward it: tightly
/// (0.1 s) while it lags behind, softly (0.35 s) once within 3 m. Views 0, 1 and 3 also set a
/// fixed viewing angle.
/// </summary>
public sealed class CameraController : Component
{
    public VehicleController? MyCar;
    public Transform? Target;
    public List<Vector3> Offset = new();
    public int Index;
    public float MoveSpeed = 0.5f;
    public float FovLerpSpeed = 0.5f;
    public Vector3 TargetPos;
    public Vector3 Reference;

    public void ChangeCamera(int index)
    {
        this.Index = index;
        float? yaw = index switch { 0 => -90f, 1 => -55f, 3 => -40f, _ => null };
        if (yaw is { } y)
            Transform.Rotation = Rotations.FromEuler(40f, y, 0f);
    }

    protected override void OnStart() => Target = MyCar?.Transform;

    protected override void OnLateUpdate()
    {
        if (Target == null)
            return;
        var dt = Time.DeltaTime;
        var d = Vector3.Distance(TargetPos, Transform.Position);
        MoveSpeed += ((d < 3f ? 0.35f : 0.1f) - MoveSpeed) * Math.Clamp(dt * FovLerpSpeed, 0f, 1f);
        TargetPos = Target.Position + Offset[Index];
        Transform.Position = Smoothing.SmoothDamp(Transform.Position, TargetPos, ref Reference, MoveSpeed, dt);
    }
}
