using System.Text.Json.Serialization.Metadata;

using Skidline.Engine.Storage;

namespace Skidline.Game.Frontend;

/// <summary>
/// A mode's level-unlock file: one {"isUnlocked":...} line per level, the first level unlocked
/// by default. A damaged file is repaired in place (good lines kept, missing or unreadable ones
/// given their defaults) after the old one is moved aside; extra lines are kept as they were.
/// A file that cannot be read or written never stops the screen: the problem is said once, and
/// a file that could not be read is never written over, so no purchase on it is lost.
/// </summary>
public sealed class LevelUnlockFile
{
    public const string RaceMapData = "/RaceMapData.txt";
    public const string DriftData = "/DriftData.txt";
    public const string PursuitData = "/pursuitData.txt";

    private static readonly JsonTypeInfo<RaceLevel> LineFormat = JsonLines.Format<RaceLevel>(SaveRecords.Default);

    private readonly string fileName;
    private readonly GuardedLineFile file;
    private readonly List<string> extraLines = new();

    public LevelUnlockFile(DataFolder folder, string fileName, SaveFailures failures)
    {
        this.fileName = fileName;
        file = new GuardedLineFile(folder, fileName, failures);
    }

    public string FileName => fileName;

    /// <summary>Fills <paramref name="levels"/> with exactly <paramref name="levelCount"/> records.</summary>
    public void Load(List<RaceLevel> levels, int levelCount)
    {
        levels.Clear();
        extraLines.Clear();
        if (!file.TryRead(out var lines))
        {
            FillDefaults(levels, levelCount);
            return;
        }
        if (lines == null)
        {
            FillDefaults(levels, levelCount);
            TrySave(levels);
            return;
        }
        var unreadable = 0;
        for (var i = 0; i < lines.Length; i++)
        {
            if (i >= levelCount)
            {
                extraLines.Add(lines[i]);
                continue;
            }
            if (!JsonLines.TryDeserialize(lines[i], LineFormat, out var level, out _))
            {
                level = Default(i);
                unreadable++;
            }
            levels.Add(level);
        }
        var missing = levelCount - levels.Count;
        FillDefaults(levels, levelCount);
        // The first level is always playable, whatever its line says.
        if (levels.Count > 0)
            levels[0].IsUnlocked = true;
        if (unreadable > 0 || missing > 0)
            Repair(levels, unreadable, missing);
    }

    /// <summary>
    /// Rewrites the whole file from the list, then any extra lines it had. False, with the file as
    /// it was, when it cannot be written or was not read by the last <see cref="Load"/>.
    /// </summary>
    public bool TrySave(List<RaceLevel> levels)
    {
        var text = new List<string>(levels.Count + extraLines.Count);
        foreach (var level in levels)
            text.Add(JsonLines.Serialize(level, LineFormat));
        text.AddRange(extraLines);
        return file.TryWrite(text);
    }

    private void Repair(List<RaceLevel> levels, int unreadable, int missing)
    {
        var reason = unreadable > 0 && missing > 0
            ? $"{unreadable} unreadable and {missing} missing level line(s) set to their defaults"
            : unreadable > 0
                ? $"{unreadable} unreadable level line(s) set to their defaults"
                : $"{missing} missing level line(s) added";
        if (file.TryMoveAside(reason))
            TrySave(levels);
    }

    private static void FillDefaults(List<RaceLevel> levels, int levelCount)
    {
        while (levels.Count < levelCount)
            levels.Add(Default(levels.Count));
    }

    private static RaceLevel Default(int index) => new() { IsUnlocked = index == 0 };
}
