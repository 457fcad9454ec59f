using System.Text.Json.Serialization.Metadata;

using Skidline.Engine.Storage;
using Skidline.Engine;

namespace Skidline.Game.Race.Ghost;

/// <summary>
/// The ghost file: one line per time-series level, in level order, each that level's best lap
/// or an empty one. A damaged line is set empty after the old file is moved aside, the rest
/// kept; lines past the level list are kept as they were. A file that cannot be read or
/// written costs the ghost only, never the run, and is said once.
/// </summary>
public sealed class GhostLapFile
{
    public const string FileName = "/GhostLaps.txt";

    private static readonly JsonTypeInfo<GhostLap> LineFormat = JsonLines.Format<GhostLap>(GhostRecords.Default);

    private readonly DataFolder folder;
    private readonly GameLog log;
    private readonly List<string> extraLines = new();
    private bool failureSaid;

    public GhostLapFile(DataFolder folder, GameLog log)
    {
        this.folder = folder;
        this.log = log;
    }

    /// <summary>Exactly <paramref name="levelCount"/> laps, empty where none is kept.</summary>
    public GhostLap[] Load(int levelCount)
    {
        var laps = new GhostLap[levelCount];
        for (var i = 0; i < laps.Length; i++)
            laps[i] = new GhostLap();
        extraLines.Clear();
        string[]? lines;
        try
        {
            lines = JsonLines.ReadAllLines(folder.PathOf(FileName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SayFailure("read", e);
            return laps;
        }
        if (lines == null)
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
        try
        {
            Write(laps);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SayFailure("written", e);
        }
    }

    private void Repair(GhostLap[] laps, int damaged)
    {
        try
        {
            folder.MoveAside(FileName, $"{damaged} unreadable ghost lap(s) dropped");
            Write(laps);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SayFailure("repaired", e);
        }
    }

    private void Write(GhostLap[] laps)
    {
        var text = new List<string>(laps.Length + extraLines.Count);
        foreach (var lap in laps)
            text.Add(JsonLines.Serialize(lap, LineFormat));
        text.AddRange(extraLines);
        JsonLines.WriteAllLines(folder.PathOf(FileName), text);
    }

    private void SayFailure(string what, Exception e)
    {
        if (failureSaid)
            return;
        failureSaid = true;
        log.Write($"{FileName.TrimStart('/')} could not be {what}, so no ghost lap is kept: {e.Message}");
    }
}
