using Skidline.Game.Profile;

namespace Skidline.Game.Modes;

/// <summary>
/// The table of run modes. The content is loaded by it and keeps it, so the game reaches it
/// through its context; the command line reads the names from one of its own.
/// </summary>
public sealed class RunModes
{
    private readonly RunMode[] modes = [new RaceDayMode(), new DriftMode(), new TimeSeriesMode(), new PursuitMode(), new TutorialMode()];

    public IReadOnlyList<RunMode> All => modes;

    /// <summary>The mode the menu or a direct start chose; null for the menu's own states.</summary>
    public RunMode? Find(CurrentMode mode)
    {
        foreach (var m in modes)
            if (m.Mode == mode)
                return m;
        return null;
    }

    public RunMode Of(CurrentMode mode) =>
        Find(mode) ?? throw new ArgumentOutOfRangeException(nameof(mode), mode, "No run mode has this value.");

    /// <summary>The playable mode with this command-line name, or null.</summary>
    public RunMode? Playable(string name)
    {
        foreach (var m in modes)
            if (m.IsPlayable && m.Name == name)
                return m;
        return null;
    }

    /// <summary>The playable modes' names as a sentence: "raceday, drift or timeseries".</summary>
    public string PlayableNames()
    {
        var names = new List<string>();
        foreach (var m in modes)
            if (m.IsPlayable)
                names.Add(m.Name);
        return names.Count < 2 ? string.Join("", names) : string.Join(", ", names[..^1]) + " or " + names[^1];
    }
}
