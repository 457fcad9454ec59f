using Skidline.Engine;

namespace Skidline.Game.Race;

public sealed partial class Racing_Controller
{
    private const float FlippedSpeed = 10f;

    /// <summary>Counts down and respawns a car that is flipped, off the track or in a danger zone.</summary>
    public void CheckRespawn()
    {
        var dt = Time.DeltaTime;
        if (RespawnCoolDown > 0f)
        {
            RespawnCoolDown -= dt;
            return;
        }
        if (FrontWheel != null && FrontWheel.GetGroundHit(out FrontWheelHit) && FrontWheelHit.Collider != null)
        {
            var tag = FrontWheelHit.Collider.GameObject.Tag;
            if (tag == FoulTriggerTag)
                CanReset = true;
            else if (tag == DanzerZoneTag)
                TouchDanzerZone();
            else
                CanReset = false;
        }
        if (!(CanReset && IsDangerZone))
            LastPos = Transform.Position;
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
        if (!IsRespawnTextShowing)
        {
            IsRespawnTextShowing = true;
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
        IsRespawnTextShowing = false;
        RacingUIManager?.ShowRespawnText(false);
    }

    /// <summary>Puts the player's car back on the waypoint it last passed, or where it last was safe.</summary>
    public void RespawnCar() => RespawnAt(Waypoints.Length > 0 ? Waypoints[PreviousWaypointIndex] : null);

    /// <summary>Puts an AI car back one waypoint behind the one its driver heads for.</summary>
    public void RespawnAI()
    {
        if (Waypoints.Length == 0 || aiDriver == null)
        {
            RespawnAt(null);
            return;
        }
        var index = aiDriver.CurrentWaypoint - 1;
        RespawnAt(Waypoints[index < 0 ? Waypoints.Length - 1 : index]);
    }

    private void RespawnAt(Transform? point)
    {
        RespawnCoolDown = 3f;
        VehicleCar.Rigid.Velocity = System.Numerics.Vector3.Zero;
        VehicleCar.Rigid.AngularVelocity = System.Numerics.Vector3.Zero;
        PlayerResetPoint = point;
        var up = new System.Numerics.Vector3(0f, 2f, 0f);
        if (point != null)
            Transform.SetPositionAndRotation(point.Position + up, point.Rotation);
        else
            Transform.SetPositionAndRotation(LastPos + up, System.Numerics.Quaternion.Identity);
        IsDangerZone = false;
        CanReset = false;
    }
}
