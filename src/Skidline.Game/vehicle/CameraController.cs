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
    public VehicleController? myCar;
    public Transform? target;
    public List<Vector3> offset = new();
    public int index;
    public float moveSpeed = 0.5f;
    public float fovLerpSpeed = 0.5f;
    public Vector3 targetPos;
    public Vector3 referncve;

    public void ChangeCamera(int index)
    {
        this.index = index;
        float? yaw = index switch { 0 => -90f, 1 => -55f, 3 => -40f, _ => null };
        if (yaw is { } y)
            Transform.Rotation = Rotations.FromEuler(40f, y, 0f);
    }

    protected override void OnStart() => target = myCar?.Transform;

    protected override void OnLateUpdate()
    {
        if (target == null)
            return;
        var dt = Time.DeltaTime;
        var d = Vector3.Distance(targetPos, Transform.Position);
        moveSpeed += ((d < 3f ? 0.35f : 0.1f) - moveSpeed) * Math.Clamp(dt * fovLerpSpeed, 0f, 1f);
        targetPos = target.Position + offset[index];
        Transform.Position = Smoothing.SmoothDamp(Transform.Position, targetPos, ref referncve, moveSpeed, dt);
    }
}
