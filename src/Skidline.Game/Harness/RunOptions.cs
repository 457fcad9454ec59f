using System.Globalization;

using Skidline.Game.Economy.Ads;
using Skidline.Game.Modes;
using Skidline.Game.Profile;

namespace Skidline.Game.Harness;

/// <summary>
/// The command-line options that start a run directly: which mode and level (or championship
/// stage), whether the autopilot drives, when to stop and where the report goes.
/// </summary>
public sealed class RunOptions
{
    public CurrentMode? Mode { get; private set; }
    public int Level { get; private set; }

    /// <summary>The championship whose stage <see cref="Stage"/> starts directly; null for none.</summary>
    public int? Champ { get; private set; }
    public int? Stage { get; private set; }

    /// <summary>A run starts straight on its track, by mode and level or as a championship stage.</summary>
    public bool IsDirectStart => Mode != null || Champ != null;

    public bool Autopilot { get; private set; }
    public bool UntilResults { get; private set; }

    /// <summary>The catalogue car to drive in a direct start instead of the stored choice; null keeps the choice.</summary>
    public int? Car { get; private set; }

    /// <summary>How the sponsor card's network answers this run: loaded, nothing to load, or failing to show.</summary>
    public AdsMode Ads { get; private set; } = AdsMode.Ok;

    /// <summary>The local date the run believes (--date, for testing); null follows the clock.</summary>
    public DateOnly? Date { get; private set; }

    /// <summary>The report's file, "-" for standard output, or null for none.</summary>
    public string? ReportPath { get; private set; }

    /// <summary>The --press and --key steps, in the order given.</summary>
    public IReadOnlyList<MenuStep> Steps => steps;

    private readonly List<MenuStep> steps = new();

    // A stage brings its own level, so a --level beside --champ is a mistake even when it is 0.
    private bool levelGiven;

    public const string Usage = "[--mode raceday|drift|timeseries|pursuit|tutorial --level K | --champ C --stage S] [--car K] [--autopilot] [--until-results] [--report FILE|-] [--press LABEL]... [--key NAME]... [--ads ok|none|fail] [--date YYYY-MM-DD]\n" +
        "       --date is for testing: the run believes it is that local date, at noon";

    /// <summary>
    /// Takes <paramref name="arg"/> when it is one of these options, reading its value through
    /// <paramref name="next"/>; false when the option is not one of them. Bad values throw
    /// <see cref="FormatException"/> with a one-line message.
    /// </summary>
    public bool TryTake(string arg, Func<string> next)
    {
        switch (arg)
        {
            case "--mode": Mode = ParseMode(next()); return true;
            case "--level": Level = ParseLevel(next()); levelGiven = true; return true;
            case "--champ": Champ = ParseIndex(arg, "championship", next()); return true;
            case "--stage": Stage = ParseIndex(arg, "stage", next()); return true;
            case "--car": Car = ParseCar(next()); return true;
            case "--autopilot": Autopilot = true; return true;
            case "--until-results": UntilResults = true; return true;
            case "--report": ReportPath = ParseReportPath(next()); return true;
            case "--press": steps.Add(MenuStep.Press(next())); return true;
            case "--key": steps.Add(MenuStep.Key(next())); return true;
            case "--ads": Ads = ParseAds(next()); return true;
            case "--date": Date = ParseDate(next()); return true;
            default: return false;
        }
    }

    /// <summary>Checks the options that only make sense together; throws <see cref="FormatException"/>.</summary>
    public void Validate()
    {
        if ((Champ == null) != (Stage == null))
            throw new FormatException("--champ and --stage go together");
        if (Champ != null && (Mode != null || levelGiven))
            throw new FormatException("--champ and --stage start a stage: leave out --mode and --level");
        if (!IsDirectStart && steps.Count == 0 && (Autopilot || UntilResults))
            throw new FormatException("--autopilot and --until-results need --mode, --champ or --press");
        if (Mode is { } mode && new RunModes().Of(mode) is { } chosen && Level >= chosen.LevelCount)
            throw new FormatException($"--level needs a level number 0 to {chosen.LevelCount - 1} for {chosen.Name}, not '{Level}'");
        if (Car != null && !IsDirectStart)
            throw new FormatException("--car needs --mode or --champ");
    }

    private static CurrentMode ParseMode(string text)
    {
        // The mode table is plain code; the game's own comes with its content, after the command line.
        var modes = new RunModes();
        return modes.Playable(text)?.Mode ?? throw new FormatException($"--mode needs {modes.PlayableNames()}, not '{text}'");
    }

    private static int ParseLevel(string text)
    {
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var level) || level > 3)
            throw new FormatException($"--level needs a level number 0 to 3, not '{text}'");
        return level;
    }

    // The content's counts are checked once it is loaded.
    private static int ParseIndex(string option, string what, string text)
    {
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var index))
            throw new FormatException($"{option} needs a {what} number, not '{text}'");
        return index;
    }

    // The catalogue's length is checked once the content is loaded.
    private static int ParseCar(string text)
    {
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var car))
            throw new FormatException($"--car needs a catalogue car number, not '{text}'");
        return car;
    }

    private static AdsMode ParseAds(string text) => text switch
    {
        "ok" => AdsMode.Ok,
        "none" => AdsMode.None,
        "fail" => AdsMode.Fail,
        _ => throw new FormatException($"--ads needs ok, none or fail, not '{text}'"),
    };

    private static DateOnly ParseDate(string text)
    {
        if (!DateOnly.TryParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
            throw new FormatException($"--date needs a date as YYYY-MM-DD, not '{text}'");
        return date;
    }

    private static string ParseReportPath(string text)
    {
        if (text.Length == 0 || (text != "-" && text.StartsWith('-')))
            throw new FormatException($"--report needs a file name or -, not '{text}'");
        return text;
    }
}
