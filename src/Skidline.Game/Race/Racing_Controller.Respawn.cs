using System.Numerics;

using Skidline.Engine.Physics;
using Skidline.Engine;

namespace Skidline.Game.Race;

public sealed partial class Racing_Controller
{
    private const float FlippedSpeed = 10f;

    /// <summary>Seconds a stuck, flipped or foul car waits before it is put back.</summary>
    public const int MaxResetTime = 3;

    private WheelHit frontWheelHit;
    private WheelCollider? frontWheel;
    private Vector3 lastPos;
    private bool isRespawnTextShowing;

    /// <summary>The car stands on foul ground or is tipped over, so its respawn countdown runs.</summary>
    public bool CanReset { get; private set; }
    public bool IsDangerZone { get; private set; }
    public float ResetTime { get; private set; }

    /// <summary>Seconds after the start or a respawn before the car can be put back again.</summary>
    public float RespawnCoolDown { get; private set; } = 3f;

    /// <summary>Counts down and respawns a car that is flipped, off the track or in a danger zone.</summary>
    private void CheckRespawn()
    {
        var dt = Time.DeltaTime;
        if (RespawnCoolDown > 0f)
        {
            RespawnCoolDown -= dt;
            return;
        }
        if (frontWheel != null && frontWheel.GetGroundHit(out frontWheelHit) && frontWheelHit.Collider != null)
        {
            var tag = frontWheelHit.Collider.GameObject.Tag;
            if (tag == FoulTriggerTag)
                CanReset = true;
            else if (tag == DanzerZoneTag)
                TouchDanzerZone();
            else
                CanReset = false;
        }
        if (!(CanReset && IsDangerZone))
            lastPos = Transform.Position;
        if (VehicleCar.Speed < FlippedSpeed)
        {
            var angles = Transform.EulerAngles;
            if (IsTipped(angles.Z) || IsTipped(angles.X))
                CanReset = true;
        }
        if (!CanReset && !IsDangerZone)
        {
            if (ResetTime < MaxResetTime)
            {
                ResetTime = MaxResetTime;
                if (IsPlayer)
                    HideRespawnText();
            }
            return;
        }
        ResetTime -= dt;
        if (ResetTime < 0f)
        {
            if (IsPlayer)
            {
                RespawnCar();
                HideRespawnText();
            }
            else
                RespawnAI();
            ResetTime = MaxResetTime;
            return;
        }
        if (!IsPlayer)
            return;
        if (!isRespawnTextShowing)
        {
            isRespawnTextShowing = true;
            RacingUIManager?.ShowRespawnText(true);
        }
        RacingUIManager?.ShowRespawnText(ResetTime);
    }

    private static bool IsTipped(float degrees) => degrees > 60f && degrees < 300f;

    private void TouchDanzerZone()
    {
        IsDangerZone = true;
        if (ResetTime > 1f)
            ResetTime = 1f;
    }

    private void HideRespawnText()
    {
        isRespawnTextShowing = false;
        RacingUIManager?.ShowRespawnText(false);
    }

    /// <summary>Puts the player's car back on the waypoint it last passed, or where it last was safe.</summary>
    private void RespawnCar() => RespawnAt(waypoints.Length > 0 ? waypoints[previousWaypointIndex] : null);

    /// <summary>Puts an AI car back one waypoint behind the one its driver heads for.</summary>
    private void RespawnAI()
    {
        if (waypoints.Length == 0 || aiDriver == null)
        {
            RespawnAt(null);
            return;
        }
        var index = aiDriver.CurrentWaypoint - 1;
        RespawnAt(waypoints[index < 0 ? waypoints.Length - 1 : index]);
    }

    private void RespawnAt(Transform? point)
    {
        RespawnCoolDown = 3f;
        VehicleCar.Rigid.Velocity = Vector3.Zero;
        VehicleCar.Rigid.AngularVelocity = Vector3.Zero;
        var up = new Vector3(0f, 2f, 0f);
        if (point != null)
            Transform.SetPositionAndRotation(point.Position + up, point.Rotation);
        else
            Transform.SetPositionAndRotation(lastPos + up, Quaternion.Identity);
        IsDangerZone = false;
        CanReset = false;
    }
}
