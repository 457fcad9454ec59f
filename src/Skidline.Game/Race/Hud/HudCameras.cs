using Skidline.Engine;
using Skidline.Vehicle;

namespace Skidline.Game.Race.Hud;

/// <summary>The race-day and time-trial camera rigs: the mode's rig is shown, and the camera button changes its preset.</summary>
public sealed class HudCameras
{
    private readonly GameObject? raceRig, timeSeriesRig;
    private readonly VehicleCamera? raceCamera, timeSeriesCamera;
    private VehicleCamera? shown;

    public HudCameras(GameObject? raceRig, GameObject? timeSeriesRig)
    {
        (this.raceRig, this.timeSeriesRig) = (raceRig, timeSeriesRig);
        raceCamera = raceRig?.GetComponentInChildren<VehicleCamera>(true);
        timeSeriesCamera = timeSeriesRig?.GetComponentInChildren<VehicleCamera>(true);
    }

    public void ShowMode(bool timeSeries)
    {
        timeSeriesRig?.SetActive(timeSeries);
        raceRig?.SetActive(!timeSeries);
        shown = timeSeries ? timeSeriesCamera : raceCamera;
    }

    /// <summary>Both cameras follow the player's car, about its centre of mass.</summary>
    public void Follow(GameObject car, GameObject pivot)
    {
        raceCamera?.SetPlayerCar(car, pivot);
        timeSeriesCamera?.SetPlayerCar(car, pivot);
    }

    /// <summary>The camera button: the next distance preset of the camera in use.</summary>
    public void OnClickChangeCamera() => shown?.ChangeCamera();
}
