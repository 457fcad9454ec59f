using System.Text.Json.Serialization.Metadata;

using Skidline.Engine.Storage;
using Skidline.Game.Data.Cars;
using Skidline.Game.Profile;

namespace Skidline.Game.Garage;

/// <summary>
/// The car file: one line of progress per catalogue car, in catalogue order. Created with the
/// starting progress when missing; a damaged one is moved aside and rewritten from its good
/// lines, with defaults for the rest and values that do not fit the catalogue mended. A file
/// that cannot be read or written never stops the menu: the problem is said once, and a file
/// that could not be read is never written over.
/// </summary>
public sealed class CarDataFile
{
    public const string FileName = "/Car_Data.txt";

    /// <summary>The first cars of the catalogue are the player's from the start.</summary>
    public const int CarsOwnedAtStart = 2;

    /// <summary>Every car starts with the first paint options of the catalogue as its own.</summary>
    public const int ColorsOwnedAtStart = 3;

    private static readonly JsonTypeInfo<Level_UpgradeData> LineFormat = JsonLines.Format<Level_UpgradeData>(CarRecords.Default);

    private readonly CarCatalogue catalogue;
    private readonly GuardedLineFile file;

    public CarDataFile(DataFolder folder, CarCatalogue catalogue, SaveFailures failures)
    {
        this.catalogue = catalogue;
        file = new GuardedLineFile(folder, FileName, failures);
    }

    /// <summary>One record per catalogue car, read from the file (created or repaired as needed).</summary>
    public Level_UpgradeData[] Load()
    {
        var records = new Level_UpgradeData[catalogue.Cars.Count];
        // A file that cannot be read leaves the run with the starting progress; the file keeps what it holds.
        if (!file.TryRead(out var lines) || lines == null)
        {
            for (var i = 0; i < records.Length; i++)
                records[i] = Default(i);
            TrySave(records);
            return records;
        }
        int unreadable = 0, mended = 0;
        for (var i = 0; i < records.Length; i++)
        {
            if (i >= lines.Length)
                records[i] = Default(i);
            else if (!JsonLines.TryDeserialize(lines[i], LineFormat, out var record, out _))
            {
                records[i] = Default(i);
                unreadable++;
            }
            else
            {
                mended += Mend(record, i) ? 1 : 0;
                records[i] = record;
            }
        }
        var missing = Math.Max(0, records.Length - lines.Length);
        var extra = Math.Max(0, lines.Length - records.Length);
        if (unreadable + missing + extra + mended > 0)
            Repair(records, Reason(unreadable, missing, extra, mended));
        return records;
    }

    /// <summary>
    /// Rewrites the whole file from the records. False, with the file as it was, when it cannot be
    /// written or the last <see cref="Load"/> could not read it.
    /// </summary>
    public bool TrySave(IReadOnlyList<Level_UpgradeData> records)
    {
        var lines = new string[records.Count];
        for (var i = 0; i < lines.Length; i++)
            lines[i] = JsonLines.Serialize(records[i], LineFormat);
        return file.TryWrite(lines);
    }

    private void Repair(Level_UpgradeData[] records, string reason)
    {
        if (file.TryMoveAside(reason))
            TrySave(records);
    }

    /// <summary>A first start's progress on car <paramref name="index"/>.</summary>
    public Level_UpgradeData Default(int index)
    {
        var record = new Level_UpgradeData { IsUnlocked = index < CarsOwnedAtStart };
        for (var j = 0; j < catalogue.ColorOptions.Count; j++)
            record.UnlockedColors.Add(j < ColorsOwnedAtStart);
        return record;
    }

    // Levels past a track's list, a colour list of the wrong length, a chosen colour that is not
    // owned, or the first car not owned: mended, the rest of the line kept. True when anything changed.
    private bool Mend(Level_UpgradeData record, int index)
    {
        var car = catalogue.Cars[index];
        var changed = false;
        record.SpeedLevel = Clamp(record.SpeedLevel, car.SpeedUpgrade.Count, ref changed);
        record.DriftLevel = Clamp(record.DriftLevel, car.DriftUpgrade.Count, ref changed);
        record.FrictionLevel = Clamp(record.FrictionLevel, car.FrictionUpgrade.Count, ref changed);
        record.WheelLevel = Clamp(record.WheelLevel, car.WheelUpgrade.Count, ref changed);
        var colors = catalogue.ColorOptions.Count;
        if (record.UnlockedColors == null || record.UnlockedColors.Count != colors)
        {
            var kept = record.UnlockedColors ?? new List<bool>();
            var fitted = Default(index).UnlockedColors;
            for (var j = 0; j < Math.Min(kept.Count, colors); j++)
                fitted[j] = kept[j];
            record.UnlockedColors = fitted;
            changed = true;
        }
        var chosen = record.SelectedColorIndex;
        if (chosen != -1 && (chosen < 0 || chosen >= colors || !record.UnlockedColors[chosen]))
        {
            record.SelectedColorIndex = -1;
            changed = true;
        }
        if (index == 0 && !record.IsUnlocked)
        {
            record.IsUnlocked = true;
            changed = true;
        }
        return changed;
    }

    private static int Clamp(int level, int levels, ref bool changed)
    {
        var fitted = Math.Clamp(level, 0, levels - 1);
        changed |= fitted != level;
        return fitted;
    }

    private static string Reason(int unreadable, int missing, int extra, int mended)
    {
        var parts = new List<string>(4);
        if (unreadable > 0)
            parts.Add($"{unreadable} unreadable car line(s) set to their defaults");
        if (missing > 0)
            parts.Add($"{missing} missing car line(s) added");
        if (extra > 0)
            parts.Add($"{extra} line(s) past the catalogue dropped");
        if (mended > 0)
            parts.Add($"{mended} car line(s) with values the catalogue does not have mended");
        return string.Join(", ", parts);
    }
}
