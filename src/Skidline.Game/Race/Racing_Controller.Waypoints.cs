using System.Numerics;

using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Vehicle;

namespace Skidline.Game.Race;

public sealed partial class Racing_Controller
{
    private const int WarningDistance = 20;
    private const int DeadZone = 60;

    private Transform[] waypoints = [];
    private int currentWaypointIndex;
    private int previousWaypointIndex;
    private Vector3 nextWaypointPos;
    private Vector3 previousWaypointPos;

    /// <summary>How close the next waypoint counts as reached, m.</summary>
    internal int WayPointPassDistance { get; set; } = 15;

    public int NextWaypointIndex { get; private set; }
    public int TotalWaypointPassed { get; private set; } = 1;

    private void TakeWaypoints()
    {
        var container = Runtime.FindObjectOfType<WaypointsContainer>();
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
    private void CheckWrongWay()
    {
        if (waypoints.Length < 2)
            return;
        // A fast car can reach more waypoints between two checks than one; it takes all it has
        // reached, or it would fall behind and, past a hairpin, look as if it drove the wrong way.
        for (var i = 0; i < waypoints.Length && CheckOneWaypoint(); i++)
        {
        }
    }

    /// <summary>One wrong-way test; true when the car reached its next waypoint, so the one after may be reached too.</summary>
    private bool CheckOneWaypoint()
    {
        var position = Transform.Position;
        var nextDistance = (int)Vector3.Distance(position, nextWaypointPos);
        var previousDistance = (int)Vector3.Distance(position, previousWaypointPos);
        var heading = previousWaypointPos - position;
        if (Vector3.Dot(heading, waypoints[previousWaypointIndex].Forward) > 0f)
        {
            if (previousDistance > WarningDistance && previousDistance > DeadZone)
            {
                VehicleCar.RespawnCar(waypoints[currentWaypointIndex]);
                return false;
            }
            ShowWrongWay(previousDistance > WarningDistance);
            return false;
        }
        ShowWrongWay(false);
        var reached = nextDistance <= WayPointPassDistance;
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

    private void ShowWrongWay(bool show)
    {
        var sign = RacingUIManager?.WrongWayLabel;
        if (sign != null && sign.ActiveSelf != show)
            sign.SetActive(show);
    }

    /// <summary>One crossing of the finish line after the half-way checkpoint.</summary>
    internal void LapCompleted()
    {
        var manager = RacingManager!;
        CurrentLap++;
        manager.SortByLaps();
        if (CurrentLap > manager.MaxLap)
        {
            VehicleCar.CanControl = false;
            if (!IsPlayer)
            {
                IsHalfCompleted = false;
                return;
            }
            ScorePendingDrift();
            RacingUIManager?.ShowFinalDriftScore(Score);
            manager.ShowGameCompleted();
        }
        if (IsPlayer && RacingUIManager?.CurrentLapText is { } lapText)
            lapText.SetChars(RaceTexts.Lap(stackalloc char[TextLine.Capacity], CurrentLap, manager.MaxLap));
        IsHalfCompleted = false;
    }
}
