using System.Numerics;

using Skidline.Engine.Physics;
using Skidline.Engine.Render;
using Skidline.Engine;

namespace Skidline.Vehicle;

/// <summary>Chases the player's car from behind.</summary>
/// <remarks>
/// Distance and height from a list of presets, a heading that eases towards the car's, a look at the
/// pivot, a field of view that widens with speed up to <see cref="MaximumFOV"/>, and a pull-in in front
/// of walls. Runs after every frame's movement.
/// </remarks>
public sealed class VehicleCamera : Component
{
    /// <summary>The car followed, once one is handed over.</summary>
    public Transform? PlayerCar { get; private set; }

    /// <summary>The point looked at; the car's centre when none.</summary>
    public GameObject? Pivot { get; private set; }

    /// <summary>Presets: x = distance behind the car, y = height.</summary>
    public IReadOnlyList<Vector2> CameraAngles { get; init; } = [new(6.5f, 2.2f), new(8.5f, 3f), new(4.5f, 1.5f)];
    public int CameraIndex { get; private set; }

    /// <summary>How fast the heading follows the car's, per second.</summary>
    public float LerpRotation { get; private set; } = 1f;
    public float MaximumFOV { get; set; } = 60f;
    public float Distance { get; private set; }
    public float Height { get; private set; }

    /// <summary>Field of view at a standstill; it widens towards <see cref="MaximumFOV"/> at top speed.</summary>
    public float MinimumFOV { get; init; } = 52f;

    private Transform? readCar;
    private Rigidbody? carBody;
    private VehicleController? carController;
    private float heading;
    private PhysicsWorld? physics;
    private readonly RayRegion wallRegion = new();

    public Camera? Camera { get; private set; }

    protected override void OnCreate()
    {
        Camera = GetComponent<Camera>();
        CameraIndex = 0;
        LerpRotation = 2;
        ApplyPreset();
    }

    /// <summary>Next preset, round to the first; the heading follows faster on the far presets.</summary>
    public void ChangeCamera()
    {
        NextPreset();
        LerpRotation = CameraIndex > 1 ? 2 : 1;
    }

    public void ChangeCameraChaseMode()
    {
        NextPreset();
        LerpRotation = CameraIndex == 2 ? 3 : 1;
    }

    /// <summary>Takes a newly spawned car: starts right behind it, with the car's own presets if it has them.</summary>
    public void SetPlayerCar(GameObject car, GameObject lookAt)
    {
        PlayerCar = car.Transform;
        ReadCar();
        Transform.Position = car.Transform.Position;
        Transform.Rotation = car.Transform.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 10 * Rotations.Deg2Rad);
        heading = YawOf(car.Transform.Forward);
        var config = car.GetComponent<VehicleCameraConfig>();
        if (config != null)
        {
            Distance = config.Distance;
            Height = config.Height;
        }
        Pivot = lookAt;
    }

    protected override void OnLateUpdate()
    {
        if (PlayerCar == null || PlayerCar.GameObject.IsDestroyed)
            return;
        if (readCar != PlayerCar)
            ReadCar();
        var dt = Time.DeltaTime;
        heading += Rotations.DeltaAngle(heading, YawOf(PlayerCar.Forward)) * Math.Clamp(LerpRotation * dt, 0, 1);
        var behind = Vector3.Transform(-Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading * Rotations.Deg2Rad));
        var look = Pivot != null ? Pivot.Transform.Position : PlayerCar.Position + Vector3.UnitY;
        var wanted = PlayerCar.Position + behind * Distance + Vector3.UnitY * Height;
        Transform.Position = PulledInFrontOfWalls(look, wanted);
        Transform.LookAt(look);
        if (Camera != null)
            Camera.FieldOfView += (TargetFieldOfView() - Camera.FieldOfView) * (1 - MathF.Exp(-4 * dt));
    }

    private float TargetFieldOfView()
    {
        if (carController == null || carController.MaxSpeed <= 0)
            return MaximumFOV;
        var share = Math.Clamp(carController.Speed / carController.MaxSpeed, 0, 1);
        var low = MathF.Min(MinimumFOV, MaximumFOV);
        return low + (MaximumFOV - low) * share;
    }

    private Vector3 PulledInFrontOfWalls(Vector3 look, Vector3 wanted)
    {
        var to = wanted - look;
        var length = to.Length();
        if (length < 1e-3f)
            return wanted;
        physics ??= PhysicsWorld.Of(Runtime);
        return physics.Raycast(look, to, out var hit, length, LayerMatrix.AllLayers, false, carBody, wallRegion)
            ? hit.Point - to / length * 0.2f
            : wanted;
    }

    private void ReadCar()
    {
        readCar = PlayerCar;
        carBody = PlayerCar?.GameObject.GetComponent<Rigidbody>();
        carController = PlayerCar?.GameObject.GetComponent<VehicleController>();
    }

    private void NextPreset()
    {
        CameraIndex = CameraIndex + 1 >= CameraAngles.Count ? 0 : CameraIndex + 1;
        ApplyPreset();
    }

    private void ApplyPreset()
    {
        if (CameraAngles.Count == 0)
            return;
        Distance = CameraAngles[CameraIndex].X;
        Height = CameraAngles[CameraIndex].Y;
    }

    private static float YawOf(Vector3 forward) => MathF.Atan2(forward.X, forward.Z) * Rotations.Rad2Deg;
}
