namespace Skidline.Game.Profile;

/// <summary>The player's choices handed from the menu to a track scene.</summary>
/// <remarks>
/// One instance lives for the whole process and is never saved; the settings in it are copied
/// from the preference store at every menu start.
/// </remarks>
public sealed class So_GameConfig
{
    public bool IsCareerMode { get; private set; }
    public bool IsNightScene { get; private set; }
    public CurrentMode CurrentMode { get; private set; } = CurrentMode.Mainscreen;

    /// <summary>The championship whose stage is picked or played.</summary>
    public int ChampionshipIndex { get; private set; }

    /// <summary>The stage within <see cref="ChampionshipIndex"/>.</summary>
    public int CarrierLevelIndex { get; private set; }

    /// <summary>
    /// The selected car's place in the catalogue, by which its record, progress and templates are
    /// found. The garage is to select the stored car; until then the first car is in play.
    /// </summary>
    public int SelectedCarIndex { get; private set; }

    public ControlType SelectedControl { get; private set; } = ControlType.ManualRight;
    public SpeedMeter SpeedMeter { get; private set; } = SpeedMeter.KPH;
    public GraphicsType GraphicsType { get; private set; } = GraphicsType.High;

    public void SetCurrentMode(CurrentMode mode) => CurrentMode = mode;

    public void SetCareerMode(bool value) => IsCareerMode = value;

    public void SetCarrier(int championshipIndex, int levelIndex)
    {
        ChampionshipIndex = championshipIndex;
        CarrierLevelIndex = levelIndex;
    }

    public void SetSelectedCar(int catalogueIndex) => SelectedCarIndex = catalogueIndex;
    public void SetControl(ControlType value) => SelectedControl = value;
    public void SetSpeedMeter(SpeedMeter value) => SpeedMeter = value;
    public void SetGraphics(GraphicsType value) => GraphicsType = value;
    public void SetNightScene(bool value) => IsNightScene = value;
}
