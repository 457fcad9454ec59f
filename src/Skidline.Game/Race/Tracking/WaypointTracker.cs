using System.Numerics;

using Skidline.Engine;
using Skidline.Game.Race.Hud;
using Skidline.Vehicle;

namespace Skidline.Game.Race.Tracking;

/// <summary>The waypoints one car has passed, and its driving back the wrong way past them.</summary>
public sealed class WaypointTracker
{
    private const int WarningDistance = 20;
    private const int DeadZone = 60;

    private readonly VehicleController car;
    private Transform[] waypoints = [];
    private int currentWaypointIndex;
    private int previousWaypointIndex;
    private Vector3 nextWaypointPos;
    private Vector3 previousWaypointPos;

    public WaypointTracker(VehicleController car) => this.car = car;

    /// <summary>How close the next waypoint counts as reached, m.</summary>
    public int PassDistance { get; set; } = 15;

    public int NextWaypointIndex { get; private set; }
    public int TotalWaypointPassed { get; private set; } = 1;

    /// <summary>The waypoint the car passed last; null on a track without waypoints.</summary>
    public Transform? LastPassed => waypoints.Length > 0 ? waypoints[previousWaypointIndex] : null;

    /// <summary>The waypoint before the one an AI driver heads for; null without waypoints or driver.</summary>
    public Transform? BehindDriver(AiDriver? driver)
    {
        if (waypoints.Length == 0 || driver == null)
            return null;
        var index = driver.CurrentWaypoint - 1;
        return waypoints[index < 0 ? waypoints.Length - 1 : index];
    }

    public void Take(WaypointsContainer? container)
    {
        waypoints = container == null ? [] : container.Waypoints.ToArray();
        currentWaypointIndex = 0;
        NextWaypointIndex = 1;
        previousWaypointIndex = waypoints.Length - 1;
        if (waypoints.Length < 2)
            return;
        nextWaypointPos = waypoints[NextWaypointIndex].Position;
        previousWaypointPos = waypoints[previousWaypointIndex].Position;
    }

    /// <summary>Advances past reached waypoints and catches driving back past the last one.</summary>
    public void CheckWrongWay(Racing_UIManager? hud)
    {
        if (waypoints.Length < 2)
            return;
        // A fast car can reach more waypoints between two checks than one; it takes all it has
        // reached, or it would fall behind and, past a hairpin, look as if it drove the wrong way.
        for (var i = 0; i < waypoints.Length && CheckOneWaypoint(hud); i++)
        {
        }
    }

    /// <summary>One wrong-way test; true when the car reached its next waypoint, so the one after may be reached too.</summary>
    private bool CheckOneWaypoint(Racing_UIManager? hud)
    {
        var position = car.Transform.Position;
        var nextDistance = (int)Vector3.Distance(position, nextWaypointPos);
        var previousDistance = (int)Vector3.Distance(position, previousWaypointPos);
        var heading = previousWaypointPos - position;
        if (Vector3.Dot(heading, waypoints[previousWaypointIndex].Forward) > 0f)
        {
            if (previousDistance > WarningDistance && previousDistance > DeadZone)
            {
                car.RespawnCar(waypoints[currentWaypointIndex]);
                return false;
            }
            ShowWrongWay(hud, previousDistance > WarningDistance);
            return false;
        }
        ShowWrongWay(hud, false);
        var reached = nextDistance <= PassDistance;
        if (!reached && previousDistance < DeadZone)
            return false;
        previousWaypointIndex = currentWaypointIndex;
        currentWaypointIndex = Wrap(currentWaypointIndex + 1);
        NextWaypointIndex = Wrap(NextWaypointIndex + 1);
        TotalWaypointPassed++;
        nextWaypointPos = waypoints[NextWaypointIndex].Position;
        previousWaypointPos = waypoints[previousWaypointIndex].Position;
        return reached;
    }

    private int Wrap(int index) => index >= waypoints.Length ? index - waypoints.Length : index;

    private static void ShowWrongWay(Racing_UIManager? hud, bool show)
    {
        var sign = hud?.WrongWayLabel;
        if (sign != null && sign.ActiveSelf != show)
            sign.SetActive(show);
    }
}
