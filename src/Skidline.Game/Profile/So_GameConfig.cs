using Skidline.Game.Data.Cars;
using Skidline.Game.Data;

namespace Skidline.Game.Profile;

/// <summary>
/// The player's choices handed from the menu to a track scene. One instance lives for the
/// whole process and is never saved; the settings in it are copied from the preference
/// store at every menu start.
/// </summary>
public sealed class So_GameConfig
{
    public bool IsCareerMode;
    public bool IsNightScene;
    public CurrentMode CurrentMode = CurrentMode.Mainscreen;
    public int SelectedCarIndex;
    public So_CarData SelectedCar = null!;
    public ControlType SelectedControl = ControlType.ManualRight;
    public SpeedMeter SpeedMeter = SpeedMeter.KPH;
    public GraphicsType GraphicsType = GraphicsType.High;

    public void SetCurrentMode(CurrentMode mode) => CurrentMode = mode;

    public void SetCareerMode(bool value) => IsCareerMode = value;
    public void SetControl(ControlType value) => SelectedControl = value;
    public void SetSpeedMeter(SpeedMeter value) => SpeedMeter = value;
    public void SetGraphics(GraphicsType value) => GraphicsType = value;
    public void SetNightScene(bool value) => IsNightScene = value;
}
