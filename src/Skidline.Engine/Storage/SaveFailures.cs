namespace Skidline.Engine.Storage;

/// <summary>
/// Every file of the player's progress that could not be saved or read, each problem said once:
/// one log line per file and reason, kept for the player's notice and the program's exit status.
/// </summary>
public sealed class SaveFailures
{
    private readonly GameLog log;
    private readonly HashSet<string> said = new(StringComparer.Ordinal);
    private readonly List<string> problems = new();

    public SaveFailures(GameLog log) => this.log = log;

    /// <summary>The problems said so far, oldest first; a repeat of one is not added again.</summary>
    public IReadOnlyList<string> Problems => problems;

    /// <summary>True once any file could not be kept.</summary>
    public bool Any => problems.Count > 0;

    /// <summary>
    /// True once a file of the player's progress (currencies, unlocks, cars) could not be kept;
    /// a file that only adds to the game, such as a recorded lap, leaves it false.
    /// </summary>
    public bool ProgressLost { get; private set; }

    /// <summary>Says that <paramref name="fileName"/> could not be written; true when this file and reason are new.</summary>
    public bool NotSaved(string fileName, string reason, bool holdsProgress = true) =>
        Say($"{Name(fileName)} could not be saved: {reason}", holdsProgress);

    /// <summary>Says that <paramref name="fileName"/> could not be read; true when this file and reason are new.</summary>
    public bool NotRead(string fileName, string reason, bool holdsProgress = true) =>
        Say($"{Name(fileName)} could not be read: {reason}", holdsProgress);

    private static string Name(string fileName) => fileName.TrimStart('/', '\\');

    private bool Say(string problem, bool holdsProgress)
    {
        ProgressLost |= holdsProgress;
        if (!said.Add(problem))
            return false;
        problems.Add(problem);
        log.Write(problem);
        return true;
    }
}
