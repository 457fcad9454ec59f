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

/// <summary>Everything the game reads from its data folder, loaded and checked once at start.</summary>
public sealed class GameContent
{
    private readonly IReadOnlyDictionary<CurrentMode, IReadOnlyList<LevelRecord>> levels;
    private readonly IReadOnlyDictionary<string, TrackData> trackFiles;

    /// <param name="levels">Each mode's levels, as its own record type.</param>
    /// <param name="trackFiles">Every track by its file name without the folder and ".json", the name levels use.</param>
    public GameContent(CarCatalogue cars, PoliceCarData police, RunModes modes,
        IReadOnlyDictionary<CurrentMode, IReadOnlyList<LevelRecord>> levels, IReadOnlyDictionary<string, TrackData> trackFiles)
    {
        Cars = cars;
        Police = police;
        Modes = modes;
        this.levels = levels;
        this.trackFiles = trackFiles;
        var tracks = new List<TrackData>(trackFiles.Values);
        tracks.Sort((a, b) => a.BuildIndex.CompareTo(b.BuildIndex));
        Tracks = tracks.AsReadOnly();
    }

    public CarCatalogue Cars { get; }
    public PoliceCarData Police { get; }

    /// <summary>The table of run modes the levels were loaded by.</summary>
    public RunModes Modes { get; }

    public IReadOnlyList<So_RaceData> RaceDay => Levels<So_RaceData>(CurrentMode.RaceDay);
    public IReadOnlyList<So_DriftData> Drift => Levels<So_DriftData>(CurrentMode.Drift);
    public IReadOnlyList<So_TimeSeriesData> TimeSeries => Levels<So_TimeSeriesData>(CurrentMode.TimeSeries);
    public IReadOnlyList<So_PursiutData> Pursuit => Levels<So_PursiutData>(CurrentMode.Pursuit);

    public MenuData Menu { get; init; } = new();

    public TuningPanelData TuningPanel { get; init; } = new();

    /// <summary>The time trial's ghost lap: its recording rate and its look.</summary>
    public GhostData Ghost { get; init; } = new();

    /// <summary>The tutorial drive's prompts and finish panel.</summary>
    public TutorialData Tutorial { get; init; } = new();

    /// <summary>The pursuit car's health, protection, drift points and powers.</summary>
    public PursuitCarData PursuitCar { get; init; } = new();

    /// <summary>The fifteen days of the reward calendar.</summary>
    public DailyRewardsData DailyRewards { get; init; } = new();
    /// <summary>The achievements in the order their rows are listed.</summary>
    public IReadOnlyList<So_Achievment> Achievements { get; init; } = [];

    /// <summary>The shop's packs, boosters, free offers and surprise box.</summary>
    public ShopData Shop { get; init; } = new();

    /// <summary>The sponsor card's identifiers, timings and texts.</summary>
    public AdsData Ads { get; init; } = new();

    /// <summary>The championships in the order the menu lists them and the progress file keeps their lines.</summary>
    public IReadOnlyList<So_ChampionshipData> Championships { get; init; } = [];

    /// <summary>Stage <paramref name="stage"/> of championship <paramref name="championship"/>, resolved; the loader made sure it resolves.</summary>
    public ChampionshipStage StageOf(int championship, int stage)
    {
        var champ = Championships[championship];
        var type = champ.AllStages[stage];
        var mode = Modes.Of(StageModes.ModeOf(type));
        var track = Track(champ.AllLevelSceneIndexes[stage]);
        var level = LevelOn(mode, track) ?? throw new InvalidOperationException($"No {mode.Name} level is played on scene {track.BuildIndex}.");
        return new ChampionshipStage(championship, stage, type, mode, track, level, champ.IsNightScene[stage]);
    }

    /// <summary>The track scenes in build-index order.</summary>
    public IReadOnlyList<TrackData> Tracks { get; }

    public IReadOnlyList<LevelRecord> LevelsOf(RunMode mode) => levels[mode.Mode];

    /// <summary>The track a level names; the loader made sure it exists.</summary>
    public TrackData TrackOf(LevelRecord level) => trackFiles[level.Track];

    /// <summary>The mode's level played on this track, or null when none of its levels names it.</summary>
    public LevelRecord? LevelOn(RunMode mode, TrackData track)
    {
        foreach (var level in levels[mode.Mode])
            if (TrackOf(level) == track)
                return level;
        return null;
    }

    /// <summary>The first track of this kind: the one a mode without levels runs on.</summary>
    public TrackData TrackOfKind(TrackKind kind)
    {
        foreach (var t in Tracks)
            if (t.Kind == kind)
                return t;
        throw new ArgumentOutOfRangeException(nameof(kind), kind, "No track is of this kind.");
    }

    public TrackData Track(int buildIndex)
    {
        foreach (var t in Tracks)
            if (t.BuildIndex == buildIndex)
                return t;
        throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, "No track has this build index.");
    }

    private IReadOnlyList<T> Levels<T>(CurrentMode mode) where T : LevelRecord => (IReadOnlyList<T>)levels[mode];
}
