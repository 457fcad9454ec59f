using System.Numerics;

using Skidline.Engine.Render;
using Skidline.Engine;
using Skidline.Game.Pursuit.Run;
using Skidline.Game.Scenes.Geometry;

namespace Skidline.Game.Pursuit.Car;

/// <summary>One attack drone: flies to its cop, shoots it once a second while in range, and flies home when the cop is gone.</summary>
public sealed class DronControler : Component
{
    public const float CloseRange = 40f;
    public const float CloseSpeed = 3.5f;
    public const float ReturnSpeed = 0.1f;
    public const float HomeRange = 10f;
    public const float ShotDelay = 1f;
    private const string ShotName = "Invoke_DestroyAI";

    private readonly Action shoot;
    private Vector3 startPos;

    public DronControler() => shoot = InvokeDestroyAI;

    public required PursuitRun Run { get; init; }

    /// <summary>Hover offset from the target.</summary>
    public required Vector3 Offset { get; init; }

    /// <summary>Approach rate of the first flight.</summary>
    public required float ApproachSpeed { get; init; }

    public required int ShootigRange { get; init; }

    /// <summary>The laser beam, stretched from the drone to its target while it fires.</summary>
    public required GameObject PartialLaser { get; init; }

    public Transform? Target { get; private set; }
    public float Speed { get; private set; }
    public bool IsTargetDestroyed { get; private set; }
    public bool IsFirstFlight { get; private set; } = true;
    public bool IsShooted { get; private set; }

    /// <summary>Sends the drone from <paramref name="home"/> at a cop; a drone still flying home finishes that first.</summary>
    public void Launch(Transform target, Vector3 home)
    {
        Target = target;
        if (GameObject.ActiveSelf)
            return;
        // Home is where the car was at the launch, and a relaunch flies out as fast as the first flight did.
        Transform.Position = startPos = home;
        Speed = ApproachSpeed;
        IsFirstFlight = true;
        GameObject.SetActive(true);
    }

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        if (Target == null || IsTargetDestroyed)
        {
            FlyHome(dt);
            return;
        }
        if (!Target.GameObject.ActiveInHierarchy)
        {
            IsTargetDestroyed = true;
            return;
        }
        var distance = Vector3.Distance(Transform.Position, Target.Position);
        if (IsFirstFlight && distance < CloseRange)
        {
            Speed = CloseSpeed;
            IsFirstFlight = false;
        }
        Face(Target.Position);
        Transform.Position = Vector3.Lerp(Transform.Position, Target.Position + Offset, Math.Clamp(dt * Speed, 0f, 1f));
        if (distance < ShootigRange)
        {
            AimLaser(Target.Position);
            if (!IsShooted)
            {
                IsShooted = true;
                Invoke(ShotName, shoot, ShotDelay);
            }
        }
        else if (PartialLaser.ActiveSelf)
            PartialLaser.SetActive(false);
    }

    private void FlyHome(float dt)
    {
        if (PartialLaser.ActiveSelf)
            PartialLaser.SetActive(false);
        IsTargetDestroyed = true;
        Speed = ReturnSpeed;
        Face(startPos);
        Transform.Position = Vector3.Lerp(Transform.Position, startPos, Math.Clamp(dt * Speed, 0f, 1f));
        if (Vector3.Distance(Transform.Position, startPos) >= HomeRange)
            return;
        IsTargetDestroyed = false;
        Target = null;
        GameObject.SetActive(false);
    }

    private void InvokeDestroyAI()
    {
        IsShooted = false;
        if (Target != null && Target.GameObject.ActiveInHierarchy)
            Run.Cops?.HitCop(Target);
    }

    // Heading only: the drone turns about the vertical axis and never pitches.
    private void Face(Vector3 point)
    {
        var flat = point - Transform.Position;
        flat.Y = 0f;
        if (flat.LengthSquared() > 1e-4f)
            Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(flat), Vector3.UnitY);
    }

    private void AimLaser(Vector3 target)
    {
        if (!PartialLaser.ActiveSelf)
            PartialLaser.SetActive(true);
        var beam = PartialLaser.Transform;
        beam.LookAt(target);
        beam.LocalScale = new Vector3(1f, 1f, Vector3.Distance(beam.Position, target));
    }

    /// <summary>The drone's look: a dark body with four rotor discs and a red beam one metre long, scaled to its target.</summary>
    public static Template Template(PursuitRun run) => new("Drone", rt =>
    {
        var go = rt.CreateObject("Drone");
        var body = new MeshBuilder();
        Shapes.Box(body, Matrix4x4.Identity, Vector3.Zero, new Vector3(0.7f, 0.2f, 0.7f), new Color32(40, 44, 52));
        for (var k = 0; k < 4; k++)
            Shapes.Disc(body, Matrix4x4.Identity, new Vector3(k % 2 == 0 ? -0.45f : 0.45f, 0.14f, k < 2 ? -0.45f : 0.45f), 0.3f, 8, new Color32(170, 180, 190));
        SceneParts.Draw(go, body.ToMesh("Drone"), new Material("Drone", Color32.White));
        var laser = go.CreateChild("Laser");
        var beam = new MeshBuilder();
        Shapes.Box(beam, Matrix4x4.Identity, new Vector3(0, 0, 0.5f), new Vector3(0.06f, 0.06f, 1f), Color32.White);
        var red = new Material("Laser", new Color32(255, 40, 40)) { Unlit = true, EmissionColor = new Color32(255, 40, 40) };
        red.EnableKeyword(Material.EmissionKeyword);
        SceneParts.Draw(laser, beam.ToMesh("Laser"), red);
        laser.SetActive(false);
        go.AddComponent(new DronControler
        {
            Run = run,
            Offset = new Vector3(0f, 4f, 0f),
            ApproachSpeed = run.Tuning.DronSpeed,
            ShootigRange = run.Tuning.ShootigRange,
            PartialLaser = laser,
        });
        return go;
    });
}
