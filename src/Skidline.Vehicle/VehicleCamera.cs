using System.Numerics;
using Skidline.Engine;
using Skidline.Engine.Physics;
using Skidline.Engine.Render;

namespace Skidline.Vehicle;

/// <summary>
/// Chases the player's car from behind: distance and height from a list of presets, a heading
/// that eases towards the car's, a look at the pivot, a field of view that widens with speed up
/// to <see cref="maximumFOV"/>, and a pull-in in front of walls. Runs after every frame's movement.
/// </summary>
public sealed class VehicleCamera : Component
{
    /// <summary>The camera created last.</summary>
    public static VehicleCamera? instance;

    public Transform? playerCar;
    public GameObject? pivot;

    /// <summary>Presets: x = distance behind the car, y = height.</summary>
    public List<Vector2> cameraAngles = new() { new(6.5f, 2.2f), new(8.5f, 3f), new(4.5f, 1.5f) };
    public int cameraIndex;

    /// <summary>How fast the heading follows the car's, per second.</summary>
    public float lerpROt = 1f;
    public float maximumFOV = 60f;
    public float distance;
    public float height;

    /// <summary>Field of view at a standstill; it widens towards <see cref="maximumFOV"/> at top speed.</summary>
    public float MinimumFOV { get; set; } = 52f;

    private Transform? readCar;
    private Rigidbody? carBody;
    private VehicleController? carController;
    private float heading;
    private PhysicsWorld? physics;
    private readonly RayRegion wallRegion = new();

    public Camera? Camera { get; private set; }

    protected override void OnCreate()
    {
        instance = this;
        Camera = GetComponent<Camera>();
        cameraIndex = 0;
        lerpROt = 2;
        ApplyPreset();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>Next preset, round to the first; the heading follows faster on the far presets.</summary>
    public void Change_Camera()
    {
        NextPreset();
        lerpROt = cameraIndex > 1 ? 2 : 1;
    }

    public void Change_Camera_ChaseMode()
    {
        NextPreset();
        lerpROt = cameraIndex == 2 ? 3 : 1;
    }

    /// <summary>Takes a newly spawned car: starts right behind it, with the car's own presets if it has them.</summary>
    public void SetPlayerCar(GameObject car, GameObject lookAt)
    {
        playerCar = car.Transform;
        ReadCar();
        Transform.Position = car.Transform.Position;
        Transform.Rotation = car.Transform.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 10 * Rotations.Deg2Rad);
        heading = YawOf(car.Transform.Forward);
        var config = car.GetComponent<VehicleCameraConfig>();
        if (config != null)
        {
            distance = config.distance;
            height = config.height;
        }
        pivot = lookAt;
    }

    protected override void OnLateUpdate()
    {
        if (playerCar == null || playerCar.GameObject.IsDestroyed)
            return;
        if (readCar != playerCar)
            ReadCar();
        var dt = Time.DeltaTime;
        heading += Rotations.DeltaAngle(heading, YawOf(playerCar.Forward)) * Math.Clamp(lerpROt * dt, 0, 1);
        var behind = Vector3.Transform(-Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading * Rotations.Deg2Rad));
        var look = pivot != null ? pivot.Transform.Position : playerCar.Position + Vector3.UnitY;
        var wanted = playerCar.Position + behind * distance + Vector3.UnitY * height;
        Transform.Position = PulledInFrontOfWalls(look, wanted);
        Transform.LookAt(look);
        if (Camera != null)
            Camera.FieldOfView += (TargetFieldOfView() - Camera.FieldOfView) * (1 - MathF.Exp(-4 * dt));
    }

    private float TargetFieldOfView()
    {
        if (carController == null || carController.maxspeed <= 0)
            return maximumFOV;
        var share = Math.Clamp(carController.speed / carController.maxspeed, 0, 1);
        var low = MathF.Min(MinimumFOV, maximumFOV);
        return low + (maximumFOV - low) * share;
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
        readCar = playerCar;
        carBody = playerCar?.GameObject.GetComponent<Rigidbody>();
        carController = playerCar?.GameObject.GetComponent<VehicleController>();
    }

    private void NextPreset()
    {
        cameraIndex = cameraIndex + 1 >= cameraAngles.Count ? 0 : cameraIndex + 1;
        ApplyPreset();
    }

    private void ApplyPreset()
    {
        if (cameraAngles.Count == 0)
            return;
        distance = cameraAngles[cameraIndex].X;
        height = cameraAngles[cameraIndex].Y;
    }

    private static float YawOf(Vector3 forward) => MathF.Atan2(forward.X, forward.Z) * Rotations.Rad2Deg;
}
