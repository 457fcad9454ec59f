using System.Text.Json.Serialization.Metadata;

using Skidline.Engine.Storage;
using Skidline.Game.Data.Championships;
using Skidline.Game.Frontend;

namespace Skidline.Game.Championship;

/// <summary>
/// The championship progress file: one <see cref="ChampionLevelData"/> line per championship, in
/// the content's order. A damaged file is repaired in place after the old one is moved aside:
/// good lines kept, unreadable or missing ones not cleared, a line whose stage count no longer
/// matches its championship cut or padded (cleared stages kept); extra lines are kept as they
/// were. A file that could not be read is never written over.
/// </summary>
public sealed class ChampionshipFile
{
    public const string FileName = "/ChampionShipData.txt";

    private static readonly JsonTypeInfo<ChampionLevelData> LineFormat = JsonLines.Format<ChampionLevelData>(SaveRecords.Default);

    private readonly GuardedLineFile file;
    private readonly List<string> extraLines = new();

    public ChampionshipFile(DataFolder folder, SaveFailures failures) => file = new GuardedLineFile(folder, FileName, failures);

    /// <summary>
    /// Fills <paramref name="lines"/> with one line per championship, creating the file (nothing
    /// cleared) when it does not exist, as the menu does.
    /// </summary>
    public void Load(List<ChampionLevelData> lines, IReadOnlyList<So_ChampionshipData> championships) =>
        Read(lines, championships, createWhenMissing: true);

    /// <summary>
    /// As <see cref="Load"/>, but a missing file is left missing: false then, and when the file
    /// cannot be read; the list then holds nothing cleared.
    /// </summary>
    public bool TryLoadExisting(List<ChampionLevelData> lines, IReadOnlyList<So_ChampionshipData> championships) =>
        Read(lines, championships, createWhenMissing: false);

    /// <summary>Rewrites the whole file from the list, then any extra lines it had; false, with the file as it was, on failure.</summary>
    public bool TrySave(List<ChampionLevelData> lines)
    {
        var text = new List<string>(lines.Count + extraLines.Count);
        foreach (var line in lines)
            text.Add(JsonLines.Serialize(line, LineFormat));
        text.AddRange(extraLines);
        return file.TryWrite(text);
    }

    private bool Read(List<ChampionLevelData> lines, IReadOnlyList<So_ChampionshipData> championships, bool createWhenMissing)
    {
        lines.Clear();
        extraLines.Clear();
        if (!file.TryRead(out var text))
        {
            FillDefaults(lines, championships);
            return false;
        }
        if (text == null)
        {
            FillDefaults(lines, championships);
            return createWhenMissing && TrySave(lines);
        }
        var unreadable = 0;
        var resized = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (i >= championships.Count)
            {
                extraLines.Add(text[i]);
                continue;
            }
            var stageCount = championships[i].StageCount;
            if (!JsonLines.TryDeserialize(text[i], LineFormat, out var line, out _))
            {
                line = ChampionLevelData.NotCleared(stageCount);
                unreadable++;
            }
            else if (line.IsLevelCleared == null || line.IsLevelCleared.Length != stageCount)
            {
                var stages = line.IsLevelCleared ?? [];
                Array.Resize(ref stages, stageCount);
                line.IsLevelCleared = stages;
                resized++;
            }
            lines.Add(line);
        }
        var missing = championships.Count - lines.Count;
        FillDefaults(lines, championships);
        if (unreadable > 0 || resized > 0 || missing > 0)
            Repair(lines, unreadable, resized, missing);
        return true;
    }

    private void Repair(List<ChampionLevelData> lines, int unreadable, int resized, int missing)
    {
        var parts = new List<string>(3);
        if (unreadable > 0)
            parts.Add($"{unreadable} unreadable championship line(s) set to not cleared");
        if (resized > 0)
            parts.Add($"{resized} championship line(s) fitted to their stage count");
        if (missing > 0)
            parts.Add($"{missing} missing championship line(s) added");
        if (file.TryMoveAside(string.Join(", ", parts)))
            TrySave(lines);
    }

    private static void FillDefaults(List<ChampionLevelData> lines, IReadOnlyList<So_ChampionshipData> championships)
    {
        while (lines.Count < championships.Count)
            lines.Add(ChampionLevelData.NotCleared(championships[lines.Count].StageCount));
    }
}
