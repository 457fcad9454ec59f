using Skidline.Game.Data.Cars;
using Skidline.Game.Data.Hud;
using Skidline.Game.Data.Levels;
using Skidline.Game.Data.Menu;
using Skidline.Game.Data.Tracks;

namespace Skidline.Game.Data;

/// <summary>Everything the game reads from its data folder, loaded and checked once at start.</summary>
public sealed class GameContent
{
    public GameContent(CarCatalogue cars, PoliceCarData police, List<So_RaceData> raceDay, List<So_DriftData> drift,
        List<So_TimeSeriesData> timeSeries, List<So_PursiutData> pursuit, IReadOnlyList<TrackData> tracks)
    {
        Cars = cars;
        Police = police;
        RaceDay = raceDay;
        Drift = drift;
        TimeSeries = timeSeries;
        Pursuit = pursuit;
        Tracks = tracks;
    }

    public CarCatalogue Cars { get; }
    public PoliceCarData Police { get; }
    public List<So_RaceData> RaceDay { get; }
    public List<So_DriftData> Drift { get; }
    public List<So_TimeSeriesData> TimeSeries { get; }
    public List<So_PursiutData> Pursuit { get; }

    public MenuData Menu { get; init; } = new();

    public TuningPanelData TuningPanel { get; init; } = new();

    /// <summary>The track scenes in build-index order.</summary>
    public IReadOnlyList<TrackData> Tracks { get; }

    public TrackData Track(int buildIndex)
    {
        foreach (var t in Tracks)
            if (t.BuildIndex == buildIndex)
                return t;
        throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, "No track has this build index.");
    }
}
