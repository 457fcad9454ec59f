using System.Numerics;

using Skidline.Engine.Physics;
using Skidline.Engine;
using Skidline.Game.Race.Hud;
using Skidline.Vehicle;

namespace Skidline.Game.Race.Tracking;

/// <summary>Counts down and puts back a car that is flipped, off the track or in a danger zone.</summary>
public sealed class CarRespawn
{
    private const float FlippedSpeed = 10f;

    /// <summary>Seconds a stuck, flipped or foul car waits before it is put back.</summary>
    public const int MaxResetTime = 3;

    private readonly VehicleController car;
    private readonly bool isPlayer;
    private readonly WaypointTracker waypoints;
    private WheelHit frontWheelHit;
    private WheelCollider? frontWheel;
    private Vector3 lastPos;
    private bool isRespawnTextShowing;

    public CarRespawn(VehicleController car, bool isPlayer, WaypointTracker waypoints)
    {
        this.car = car;
        this.isPlayer = isPlayer;
        this.waypoints = waypoints;
    }

    /// <summary>The car stands on foul ground or is tipped over, so its respawn countdown runs.</summary>
    public bool CanReset { get; private set; }
    public bool IsDangerZone { get; private set; }
    public float ResetTime { get; private set; }

    /// <summary>Seconds after the start or a respawn before the car can be put back again.</summary>
    public float RespawnCoolDown { get; private set; } = 3f;

    /// <summary>Arms the countdown; the front wheel tells what ground the car stands on.</summary>
    public void Start(WheelCollider? wheel)
    {
        ResetTime = MaxResetTime;
        frontWheel = wheel;
    }

    /// <summary>Counts down and respawns a car that is flipped, off the track or in a danger zone.</summary>
    public void Step(float dt, AiDriver? aiDriver, Racing_UIManager? hud)
    {
        if (RespawnCoolDown > 0f)
        {
            RespawnCoolDown -= dt;
            return;
        }
        if (frontWheel != null && frontWheel.GetGroundHit(out frontWheelHit) && frontWheelHit.Collider != null)
        {
            var tag = frontWheelHit.Collider.GameObject.Tag;
            if (tag == Racing_Controller.FoulTriggerTag)
                CanReset = true;
            else if (tag == Racing_Controller.DanzerZoneTag)
                TouchDanzerZone();
            else
                CanReset = false;
        }
        if (!(CanReset && IsDangerZone))
            lastPos = car.Transform.Position;
        if (car.Speed < FlippedSpeed)
        {
            var angles = car.Transform.EulerAngles;
            if (IsTipped(angles.Z) || IsTipped(angles.X))
                CanReset = true;
        }
        if (!CanReset && !IsDangerZone)
        {
            if (ResetTime < MaxResetTime)
            {
                ResetTime = MaxResetTime;
                if (isPlayer)
                    HideRespawnText(hud);
            }
            return;
        }
        ResetTime -= dt;
        if (ResetTime < 0f)
        {
            if (isPlayer)
            {
                RespawnAt(waypoints.LastPassed);
                HideRespawnText(hud);
            }
            else
                RespawnAt(waypoints.BehindDriver(aiDriver));
            ResetTime = MaxResetTime;
            return;
        }
        if (!isPlayer)
            return;
        if (!isRespawnTextShowing)
        {
            isRespawnTextShowing = true;
            hud?.ShowRespawnText(true);
        }
        hud?.ShowRespawnText(ResetTime);
    }

    public void TouchDanzerZone()
    {
        IsDangerZone = true;
        if (ResetTime > 1f)
            ResetTime = 1f;
    }

    /// <summary>Roll or pitch far enough from upright that the car cannot drive on: strictly between 60° and 300°.</summary>
    internal static bool IsTipped(float degrees) => degrees > 60f && degrees < 300f;

    private void HideRespawnText(Racing_UIManager? hud)
    {
        isRespawnTextShowing = false;
        hud?.ShowRespawnText(false);
    }

    /// <summary>Puts the car back on the given waypoint, or where it last was safe.</summary>
    private void RespawnAt(Transform? point)
    {
        RespawnCoolDown = 3f;
        car.Rigid.Velocity = Vector3.Zero;
        car.Rigid.AngularVelocity = Vector3.Zero;
        var up = new Vector3(0f, 2f, 0f);
        if (point != null)
            car.Transform.SetPositionAndRotation(point.Position + up, point.Rotation);
        else
            car.Transform.SetPositionAndRotation(lastPos + up, Quaternion.Identity);
        IsDangerZone = false;
        CanReset = false;
    }
}
