using System.Numerics;

using Skidline.Engine.UI;
using Skidline.Vehicle;

namespace Skidline.Game.Race;

public sealed partial class Racing_Controller
{
    private void TakeWaypoints()
    {
        var container = Runtime.FindObjectOfType<WaypointsContainer>();
        Waypoints = container == null ? [] : container.Waypoints.ToArray();
        CurrentWaypointIndex = 0;
        NextWaypointIndex = 1;
        PreviousWaypointIndex = Waypoints.Length - 1;
        if (Waypoints.Length < 2)
            return;
        NextWaypointPos = Waypoints[NextWaypointIndex].Position;
        PreviousWaypointPos = Waypoints[PreviousWaypointIndex].Position;
    }

    /// <summary>Advances past reached waypoints and catches driving back past the last one.</summary>
    public void CheckWrongWay()
    {
        if (Waypoints.Length < 2)
            return;
        // A fast car can reach more waypoints between two checks than one; it takes all it has
        // reached, or it would fall behind and, past a hairpin, look as if it drove the wrong way.
        for (var i = 0; i < Waypoints.Length && CheckOneWaypoint(); i++)
        {
        }
    }

    /// <summary>One wrong-way test; true when the car reached its next waypoint, so the one after may be reached too.</summary>
    private bool CheckOneWaypoint()
    {
        var position = Transform.Position;
        NextWayPointDistance = (int)Vector3.Distance(position, NextWaypointPos);
        PreviousWayPointDistance = (int)Vector3.Distance(position, PreviousWaypointPos);
        Heading = PreviousWaypointPos - position;
        DProduct = Vector3.Dot(Heading, Waypoints[PreviousWaypointIndex].Forward);
        if (DProduct > 0f)
        {
            if (PreviousWayPointDistance > WarningDistance && PreviousWayPointDistance > DeadZone)
            {
                VehicleCar.RespawnCar(Waypoints[CurrentWaypointIndex]);
                return false;
            }
            ShowWrongWay(PreviousWayPointDistance > WarningDistance);
            return false;
        }
        ShowWrongWay(false);
        var reached = NextWayPointDistance <= WayPointPassDistance;
        if (!reached && PreviousWayPointDistance < DeadZone)
            return false;
        PreviousWaypointIndex = CurrentWaypointIndex;
        CurrentWaypointIndex = Wrap(CurrentWaypointIndex + 1);
        NextWaypointIndex = Wrap(NextWaypointIndex + 1);
        TotalWaypointPassed++;
        NextWaypointPos = Waypoints[NextWaypointIndex].Position;
        PreviousWaypointPos = Waypoints[PreviousWaypointIndex].Position;
        return reached;
    }

    private int Wrap(int index) => index >= Waypoints.Length ? index - Waypoints.Length : index;

    private void ShowWrongWay(bool show)
    {
        var sign = RacingUIManager?.WrongWayLabel;
        if (sign != null && sign.ActiveSelf != show)
            sign.SetActive(show);
    }

    /// <summary>One crossing of the finish line after the half-way checkpoint.</summary>
    public void LapCompleted()
    {
        var manager = RacingManager!;
        CurrentLap++;
        manager.AddWinner(this);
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
