using Skidline.Game.Data.Cars;
using Skidline.Game.Data.Hud;
using Skidline.Game.Data.Levels;
using Skidline.Game.Data.Menu;
using Skidline.Game.Data.Tracks;

namespace Skidline.Game.Data;

/// <summary>
/// Loads the data folder: the car catalogue, the police car, the four mode level lists and
/// every track, then checks them. Any fault stops here as one <see cref="ContentError"/>.
/// </summary>
public static class ContentLoader
{
    public const string CarsFile = "cars.json";
    public const string PoliceFile = "police.json";
    public const string RaceDayFile = "levels/raceday.json";
    public const string DriftFile = "levels/drift.json";
    public const string TimeSeriesFile = "levels/timeseries.json";
    public const string PursuitFile = "levels/pursuit.json";
    public const string TracksFolder = "tracks";
    public const string MenuFile = "menu.json";

    /// <summary>The content that ships next to the program.</summary>
    public static string ShippedDirectory => Path.Combine(AppContext.BaseDirectory, "data");

    public static GameContent LoadShipped() => Load(ShippedDirectory);

    public static GameContent Load(string directory)
    {
        var cars = Read<CarCatalogue>(directory, CarsFile);
        CarChecks.Check(CarsFile, cars);
        var police = Read<PoliceCarData>(directory, PoliceFile);
        CarChecks.CheckPolice(PoliceFile, police);

        var raceDay = ReadLevels<So_RaceData>(directory, RaceDayFile);
        var drift = ReadLevels<So_DriftData>(directory, DriftFile);
        var timeSeries = ReadLevels<So_TimeSeriesData>(directory, TimeSeriesFile);
        var pursuit = ReadLevels<So_PursiutData>(directory, PursuitFile);

        var menu = Read<MenuData>(directory, MenuFile);
        MenuChecks.Check(MenuFile, menu);
        var tuningPanel = Read<TuningPanelData>(directory, TuningPanelData.File);
        tuningPanel.Check(TuningPanelData.File);

        var tracks = new List<TrackData>();
        foreach (var file in TrackFiles(directory))
        {
            var track = Read<TrackData>(directory, file);
            TrackChecks.Check(file, track);
            tracks.Add(track);
        }
        TrackChecks.CheckBuildList(TracksFolder, tracks);
        tracks.Sort((a, b) => a.BuildIndex.CompareTo(b.BuildIndex));
        return new GameContent(cars, police, raceDay, drift, timeSeries, pursuit, tracks) { Menu = menu, TuningPanel = tuningPanel };
    }

    private static List<T> ReadLevels<T>(string directory, string file) where T : LevelRecord
    {
        var levels = Read<List<T>>(directory, file);
        LevelChecks.Check(file, levels);
        return levels;
    }

    private static IEnumerable<string> TrackFiles(string directory)
    {
        var folder = Path.Combine(directory, TracksFolder);
        if (!Directory.Exists(folder))
            throw new ContentError(TracksFolder, "(folder)", "the tracks folder is missing");
        var files = Directory.GetFiles(folder, "*.json");
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var f in files)
            yield return TracksFolder + "/" + Path.GetFileName(f);
    }

    private static T Read<T>(string directory, string file)
    {
        string text;
        try
        {
            text = File.ReadAllText(Path.Combine(directory, file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentError(file, "(file)", e is FileNotFoundException or DirectoryNotFoundException
                ? "the file is missing" : "the file cannot be read: " + e.Message);
        }
        return ContentJson.Parse<T>(file, text);
    }
}
