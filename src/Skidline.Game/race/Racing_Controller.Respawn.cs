/*
 * Puts a car back on the track once its trouble has outlasted one timer, resetTime. Check_Respawn
 * gathers two reasons, canReset from the ground under the front wheel and the car's tilt, and
 * isDanzerZone from contact with a danger zone, then runs the timer down or refills it. When it
 * runs out, Respawn_Car or Respawn_AI picks the waypoint, and RespawnAt moves the car, clears both
 * reasons and starts a cooldown that suspends the checks.
 */
using Skidline.Engine;

namespace Skidline.Game.Race;

public sealed partial class Racing_Controller
{
    private const float FlippedSpeed = 10f;

    /// <summary>Counts down and respawns a car that is flipped, off the track or in a danger zone.</summary>
    public void Check_Respawn()
    {
        var dt = Time.DeltaTime;
        if (respawn_CoolDown > 0f)
        {
            respawn_CoolDown -= dt;
            return;
        }
        // Without a ground hit canReset keeps its last value, so a foul countdown goes on while
        // the wheel is in the air.
        if (frontWheel != null && frontWheel.GetGroundHit(out FrontWheelHit) && FrontWheelHit.Collider != null)
        {
            var tag = FrontWheelHit.Collider.GameObject.Tag;
            if (tag == FoulTriggerTag)
                canReset = true;
            else if (tag == DanzerZoneTag)
                TouchDanzerZone();
            else
                canReset = false;
        }
        if (!(canReset && isDanzerZone))
            lastPos = Transform.Position;
        // Comes after the ground test, which may just have cleared canReset for a car lying
        // tipped.
        if (vehicleCar.speed < FlippedSpeed)
        {
            var angles = Transform.EulerAngles;
            if (IsTipped(angles.Z) || IsTipped(angles.X))
                canReset = true;
        }
        // Leaving a danger zone does not stop the countdown: isDanzerZone stays set until
        // RespawnAt clears it.
        if (!canReset && !isDanzerZone)
        {
            if (resetTime < maxResetTime)
            {
                resetTime = maxResetTime;
                if (isPlayer)
                    HideRespawnText();
            }
            return;
        }
        resetTime -= dt;
        if (resetTime < 0f)
        {
            if (isPlayer)
            {
                Respawn_Car();
                HideRespawnText();
            }
            else
                Respawn_AI();
            resetTime = maxResetTime;
            return;
        }
        if (!isPlayer)
            return;
        if (!is_Respawn_Text_Showing)
        {
            is_Respawn_Text_Showing = true;
            racing_UIManager?.Show_RespawnText(true);
        }
        racing_UIManager?.Show_RespawnText(resetTime);
    }

    /// <summary>
    /// Angles near 360 are small leans the other way: 350 is not tipped, 90 and 180 are, exactly 60
    /// or 300 is not.
    /// </summary>
    private static bool IsTipped(float degrees) => degrees > 60f && degrees < 300f;

    /// <summary>
    /// Shortens the wait to one second but does not lengthen it: 2.4 becomes 1, 0.6 stays.
    /// </summary>
    private void TouchDanzerZone()
    {
        isDanzerZone = true;
        if (resetTime > 1f)
            resetTime = 1f;
    }

    private void HideRespawnText()
    {
        is_Respawn_Text_Showing = false;
        racing_UIManager?.Show_RespawnText(false);
    }

    /// <summary>Puts the player's car back on the waypoint it last passed, or where it last was safe.</summary>
    public void Respawn_Car() => RespawnAt(waypoints.Length > 0 ? waypoints[previous_Waypoint_index] : null);

    /// <summary>Puts an AI car back one waypoint behind the one its driver heads for.</summary>
    public void Respawn_AI()
    {
        if (waypoints.Length == 0 || aiDriver == null)
        {
            RespawnAt(null);
            return;
        }
        // Heading for waypoint 5 gives 4; heading for 0 wraps to the last one.
        var index = aiDriver.currentWaypoint - 1;
        RespawnAt(waypoints[index < 0 ? waypoints.Length - 1 : index]);
    }

    private void RespawnAt(Transform? point)
    {
        respawn_CoolDown = 3f;
        // Speed and spin are cleared, or the car would carry them on from its new place.
        vehicleCar.rigid.Velocity = System.Numerics.Vector3.Zero;
        vehicleCar.rigid.AngularVelocity = System.Numerics.Vector3.Zero;
        player_ResetPoint = point;
        var up = new System.Numerics.Vector3(0f, 2f, 0f);
        if (point != null)
            Transform.SetPositionAndRotation(point.Position + up, point.Rotation);
        else
            Transform.SetPositionAndRotation(lastPos + up, System.Numerics.Quaternion.Identity);
        isDanzerZone = false;
        canReset = false;
    }
}
