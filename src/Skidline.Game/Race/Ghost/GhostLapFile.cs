using System.Text.Json.Serialization.Metadata;

using Skidline.Engine.Storage;

namespace Skidline.Game.Race.Ghost;

/// <summary>
/// The ghost file: one line per time-series level, in level order, each that level's best lap
/// or an empty one. A damaged line is set empty after the old file is moved aside, the rest
/// kept; lines past the level list are kept as they were. A file that cannot be read or
/// written costs the ghost only, never the run, and is said once; one that could not be read is
/// never written over, so the other levels' laps stay.
/// </summary>
public sealed class GhostLapFile
{
    public const string FileName = "/GhostLaps.txt";

    private static readonly JsonTypeInfo<GhostLap> LineFormat = JsonLines.Format<GhostLap>(GhostRecords.Default);

    private readonly GuardedLineFile file;
    private readonly List<string> extraLines = new();

    // A lost lap is no lost progress: a failure here never fails the run.
    public GhostLapFile(DataFolder folder, SaveFailures failures) =>
        file = new GuardedLineFile(folder, FileName, failures, holdsProgress: false, lossNote: "; no ghost lap is kept");

    /// <summary>Exactly <paramref name="levelCount"/> laps, empty where none is kept.</summary>
    public GhostLap[] Load(int levelCount)
    {
        var laps = new GhostLap[levelCount];
        for (var i = 0; i < laps.Length; i++)
            laps[i] = new GhostLap();
        extraLines.Clear();
        if (!file.TryRead(out var lines) || lines == null)
            return laps;
        var damaged = 0;
        for (var i = 0; i < lines.Length; i++)
        {
            if (i >= levelCount)
                extraLines.Add(lines[i]);
            else if (JsonLines.TryDeserialize(lines[i], LineFormat, out var lap, out _) && lap.IsSound)
                laps[i] = lap;
            else
                damaged++;
        }
        if (damaged > 0)
            Repair(laps, damaged);
        return laps;
    }

    /// <summary>Rewrites the whole file atomically from <paramref name="laps"/>, then any extra lines it had.</summary>
    public void Save(GhostLap[] laps)
    {
        var text = new List<string>(laps.Length + extraLines.Count);
        foreach (var lap in laps)
            text.Add(JsonLines.Serialize(lap, LineFormat));
        text.AddRange(extraLines);
        file.TryWrite(text);
    }

    private void Repair(GhostLap[] laps, int damaged)
    {
        if (file.TryMoveAside($"{damaged} unreadable ghost lap(s) dropped"))
            Save(laps);
    }
}
