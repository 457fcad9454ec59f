/*
 * Builds the GameContent from a data folder in one pass, in an order that follows the
 * dependencies. Files that stand alone are read through Read and checked at once. Levels are read
 * before tracks, so the check that ties them together waits until both exist, and championships
 * come last because they refer to modes, levels and tracks. Nothing is returned unless every step
 * passes, so later lookups can rely on names and indexes resolving.
 */
using Skidline.Game.Data.Achievements;
using Skidline.Game.Data.Ads;
using Skidline.Game.Data.Cars;
using Skidline.Game.Data.Championships;
using Skidline.Game.Data.DailyRewards;
using Skidline.Game.Data.Hud;
using Skidline.Game.Data.Levels;
using Skidline.Game.Data.Menu;
using Skidline.Game.Data.Pursuit;
using Skidline.Game.Data.Runs;
using Skidline.Game.Data.Shop;
using Skidline.Game.Data.Tracks;
using Skidline.Game.Modes;
using Skidline.Game.Profile;

namespace Skidline.Game.Data;

/// <summary>
/// Loads the data folder: the car catalogue, the police car, every mode's level list and every
/// track, then checks them and what they name of each other. Any fault stops here as one
/// <see cref="ContentError"/>.
/// </summary>
public static class ContentLoader
{
    public const string CarsFile = "cars.json";
    public const string PoliceFile = "police.json";
    public const string TracksFolder = "tracks";
    public const string MenuFile = "menu.json";
    public const string AchievementsFile = "achievements.json";
    public const string ChampionshipsFile = "championships.json";

    /// <summary>The content that ships next to the program.</summary>
    public static string ShippedDirectory => Path.Combine(AppContext.BaseDirectory, "data");

    public static GameContent LoadShipped() => Load(ShippedDirectory);

    /// <summary>
    /// The directory is the data folder itself; file names in the constants are relative to it and
    /// also appear in error messages.
    /// </summary>
    public static GameContent Load(string directory)
    {
        var cars = Read<CarCatalogue>(directory, CarsFile);
        CarChecks.Check(CarsFile, cars);
        var police = Read<PoliceCarData>(directory, PoliceFile);
        CarChecks.CheckPolice(PoliceFile, police);

        var modes = new RunModes();
        var reader = new LevelReader(directory);
        var levels = new Dictionary<CurrentMode, IReadOnlyList<LevelRecord>>();
        // Every mode gets an entry, even one without a level file, so GameContent.LevelsOf can
        // index by mode.
        foreach (var mode in modes.All)
            levels[mode.Mode] = mode.ReadLevels(reader);

        var menu = Read<MenuData>(directory, MenuFile);
        MenuChecks.Check(MenuFile, menu);
        var tuningPanel = Read<TuningPanelData>(directory, TuningPanelData.File);
        tuningPanel.Check(TuningPanelData.File);
        var ghost = Read<GhostData>(directory, GhostData.File);
        ghost.Check(GhostData.File);
        var tutorial = Read<TutorialData>(directory, TutorialData.File);
        tutorial.Check(TutorialData.File);
        var pursuitCar = Read<PursuitCarData>(directory, PursuitCarData.File);
        pursuitCar.Check(PursuitCarData.File);
        var ads = Read<AdsData>(directory, AdsData.File);
        ads.Check(AdsData.File);
        var dailyRewards = Read<DailyRewardsData>(directory, DailyRewardsData.File);
        dailyRewards.Check(DailyRewardsData.File);
        var achievements = Read<List<So_Achievment>>(directory, AchievementsFile);
        AchievementChecks.Check(AchievementsFile, achievements);
        var shop = Read<ShopData>(directory, ShopData.File);
        shop.Check(ShopData.File);

        // Keys compare ordinally, so a level must spell its track's file name with the same case.
        var tracks = new Dictionary<string, TrackData>(StringComparer.Ordinal);
        foreach (var file in TrackFiles(directory))
        {
            var track = Read<TrackData>(directory, file);
            TrackChecks.Check(file, track);
            // Runs before the track is added, so the dictionary holds just the tracks read earlier
            // and a track cannot clash with itself.
            TrackChecks.CheckBuildIndexFree(file, track, tracks);
            // "tracks/harbour.json" is stored as "harbour", the form a level's Track uses.
            tracks.Add(Path.GetFileNameWithoutExtension(file), track);
        }
        TrackChecks.CheckBuildList(TracksFolder, tracks.Values);
        // Modes with no level file have no file to blame and are skipped.
        foreach (var mode in modes.All)
            if (mode.LevelFile != null)
                LevelChecks.CheckTracks(mode.LevelFile, levels[mode.Mode], mode.TrackKind, tracks);
        var championships = Read<List<So_ChampionshipData>>(directory, ChampionshipsFile);
        ChampionshipChecks.Check(ChampionshipsFile, championships, modes, levels, tracks);
        // The properties set here have defaults in GameContent, so leaving one out still compiles
        // and yields empty content. Add each new content type here as well.
        return new GameContent(cars, police, modes, levels, tracks)
            { Menu = menu, TuningPanel = tuningPanel, PursuitCar = pursuitCar, Ghost = ghost, Tutorial = tutorial, DailyRewards = dailyRewards, Shop = shop,
              Achievements = achievements, Ads = ads, Championships = championships };
    }

    /// <summary>
    /// As an iterator this runs when the loop in Load starts, so a missing folder is reported then,
    /// after the other files have been read.
    /// </summary>
    private static IEnumerable<string> TrackFiles(string directory)
    {
        var folder = Path.Combine(directory, TracksFolder);
        if (!Directory.Exists(folder))
            throw new ContentError(TracksFolder, "(folder)", "the tracks folder is missing");
        var files = Directory.GetFiles(folder, "*.json");
        // GetFiles guarantees no order; sorting makes the first fault reported the same on each
        // machine.
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var f in files)
            yield return TracksFolder + "/" + Path.GetFileName(f);
    }

    /// <summary>
    /// File system failures become a ContentError here, while malformed JSON is reported by
    /// ContentJson.Parse.
    /// </summary>
    internal static T Read<T>(string directory, string file)
    {
        string text;
        try
        {
            text = File.ReadAllText(Path.Combine(directory, file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Both missing-file exceptions derive from IOException, so the filter above lets them
            // through to this choice of wording.
            throw new ContentError(file, "(file)", e is FileNotFoundException or DirectoryNotFoundException
                ? "the file is missing" : "the file cannot be read: " + e.Message);
        }
        return ContentJson.Parse<T>(file, text);
    }
}
