/*
 * ChampionshipFile is tested against real files in the data folder of a headless host. Load is the
 * menu's way in and may create or repair the file, while TryLoadExisting is the track's way in and
 * leaves a missing file missing. Both work on the list passed to them, and TrySave writes that
 * list back. The tests compare the exact text on disk, one JSON object per line in championship
 * order.
 */
using Skidline.Engine.Hosting;
using Skidline.Game.Championship;
using Skidline.Game.Data.Championships;

namespace Skidline.Game.Tests.Saves;

public sealed class ChampionshipFileTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<ChampionLevelData> lines = new();
    /// <summary>
    /// Three stages and then four: the stage count sets how many flags a line must have, so
    /// differing lengths show that each line is fitted to its own championship.
    /// </summary>
    private readonly IReadOnlyList<So_ChampionshipData> championships =
    [
        new() { AllStages = [Stages.Race, Stages.Drift, Stages.Pursuit] },
        new() { AllStages = [Stages.TimeLap, Stages.Race, Stages.Drift, Stages.Race] },
    ];

    public void Dispose() => host.Dispose();

    private string FilePath => host.Runtime.DataFolder.PathOf(ChampionshipFile.FileName);

    private ChampionshipFile NewFile() => new(host.Runtime.DataFolder, host.Runtime.SaveFailures);

    /// <summary>
    /// Repair keeps the damaged file under this name pattern, so an empty result means that no
    /// repair took place.
    /// </summary>
    private string[] CorruptCopies() => Directory.GetFiles(host.DataDirectory, "ChampionShipData.txt.corrupt-*");

    [Fact]
    public void TheMenuCreatesOneNotClearedLinePerChampionshipInTheSavedFormat()
    {
        NewFile().Load(lines, championships);
        Assert.Equal(
            "{\"is_Championship_Cleared\":false,\"is_Level_Cleared\":[false,false,false]}\n" +
            "{\"is_Championship_Cleared\":false,\"is_Level_Cleared\":[false,false,false,false]}\n",
            File.ReadAllText(FilePath));
        Assert.Equal(2, lines.Count);
        Assert.Empty(CorruptCopies());
    }

    [Fact]
    public void TheTrackSideNeverCreatesTheFile()
    {
        Assert.False(NewFile().TryLoadExisting(lines, championships));
        Assert.False(File.Exists(FilePath));
        // Holds for an empty list as well as for one filled with defaults; what matters is that no
        // stage reads as cleared.
        Assert.All(lines, l => Assert.DoesNotContain(true, l.IsLevelCleared));
    }

    [Fact]
    public void ASavedStageIsReadBackAndExtraLinesSurvive()
    {
        // The third line belongs to no known championship. It must come through loading and saving
        // unchanged, and must not count as damage.
        File.WriteAllText(FilePath,
            "{\"is_Championship_Cleared\":false,\"is_Level_Cleared\":[false,true,false]}\n" +
            "{\"is_Championship_Cleared\":true,\"is_Level_Cleared\":[true,true,true,true]}\n" +
            "{\"from\":\"a later version\"}\n");
        var file = NewFile();
        Assert.True(file.TryLoadExisting(lines, championships));
        Assert.Equal(new[] { false, true, false }, lines[0].IsLevelCleared);
        Assert.True(lines[1].IsChampionshipCleared);
        // The flag is changed in the loaded list itself, and saving has to write it next to the
        // stage that was already cleared.
        lines[0].IsLevelCleared[2] = true;
        Assert.True(file.TrySave(lines));
        var saved = File.ReadAllLines(FilePath);
        Assert.Equal("{\"is_Championship_Cleared\":false,\"is_Level_Cleared\":[false,true,true]}", saved[0]);
        Assert.Equal("{\"from\":\"a later version\"}", saved[2]);
        Assert.Empty(CorruptCopies());
    }

    [Fact]
    public void DamagedLinesAreRepairedAsideKeepingEveryClearedStage()
    {
        // An unreadable first line, a second line of an older, shorter championship, no more lines.
        File.WriteAllText(FilePath, "{\"is_Championship_Cleared\":tru\n{\"is_Championship_Cleared\":false,\"is_Level_Cleared\":[true,true]}\n");
        NewFile().Load(lines, championships);
        // The unreadable line falls back to three uncleared stages. The short one keeps its two
        // cleared stages and gets two uncleared ones added, which makes four.
        Assert.Equal(new[] { false, false, false }, lines[0].IsLevelCleared);
        Assert.Equal(new[] { true, true, false, false }, lines[1].IsLevelCleared);
        Assert.Single(CorruptCopies());
        Assert.Equal(
            "{\"is_Championship_Cleared\":false,\"is_Level_Cleared\":[false,false,false]}\n" +
            "{\"is_Championship_Cleared\":false,\"is_Level_Cleared\":[true,true,false,false]}\n",
            File.ReadAllText(FilePath));
    }
}
