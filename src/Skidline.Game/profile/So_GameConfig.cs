using Skidline.Game.Data;

namespace Skidline.Game.Profile;

/// <summary>
/// The player's choices handed from the menu to a track scene. One instance lives for the
/// whole process and is never saved; the settings in it are copied from the preference
/// store at every menu start.
/// </summary>
public sealed class So_GameConfig
{
    public bool is_CarrierMode;
    public bool is_NightScean;
    public CurrentMode currentMode = CurrentMode.Mainscreen;
    public int selectedCar_Index;
    public So_CarData selectedCar = null!;
    public int carrierLevelIndex;
    public int ChampionShipIndex;
    public ControlType selected_Controll = ControlType.Manual_Right;
    public SpeedMeter speedMeter = SpeedMeter.KPH;
    public GraphicsType graphicsType = GraphicsType.High;

    public void Set_CurrentMode(CurrentMode mode) => currentMode = mode;

    public void Set_Carrier(int champIndex, int levelIndex)
    {
        ChampionShipIndex = champIndex;
        carrierLevelIndex = levelIndex;
    }

    public void Set_CarrierMode(bool value) => is_CarrierMode = value;
    public void Set_Controll(ControlType value) => selected_Controll = value;
    public void Set_SpeedMeter(SpeedMeter value) => speedMeter = value;
    public void Set_Graphics(GraphicsType value) => graphicsType = value;
    public void Set_NightScean(bool value) => is_NightScean = value;
}
