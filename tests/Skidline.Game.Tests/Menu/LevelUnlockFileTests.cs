using Skidline.Engine.Hosting;
using Skidline.Game.Frontend;

namespace Skidline.Game.Tests.Menu;

public sealed class LevelUnlockFileTests : IDisposable
{
    private const string Locked = "{\"isUnlocked\":false}";
    private const string Open = "{\"isUnlocked\":true}";
    private readonly HeadlessHost host = new();
    private readonly List<RaceLevel> levels = new();

    public void Dispose() => host.Dispose();

    private string PathOf(string name) => host.Runtime.DataFolder.PathOf(name);

    private string[] CorruptCopies() => Directory.GetFiles(host.DataDirectory, "RaceMapData.txt.corrupt-*");

    private LevelUnlockFile Load(int count)
    {
        var file = new LevelUnlockFile(host.Runtime.DataFolder, LevelUnlockFile.RaceMapData);
        file.Load(levels, count);
        return file;
    }

    private bool[] Unlocked() => levels.Select(l => l.IsUnlocked).ToArray();

    [Fact]
    public void MissingFileIsCreatedWithOnlyTheFirstLevelUnlocked()
    {
        Load(4);
        Assert.Equal(new[] { true, false, false, false }, Unlocked());
        Assert.Equal($"{Open}\n{Locked}\n{Locked}\n{Locked}\n", File.ReadAllText(PathOf("RaceMapData.txt")));
        Assert.Empty(CorruptCopies());
    }

    [Theory]
    [InlineData(new[] { Open, Open }, new[] { true, true, false, false }, "2 missing level line(s) added")]
    [InlineData(new[] { Locked, "garbage", Open, "{\"isUnlocked\":1}" }, new[] { true, false, true, false }, "2 unreadable")]
    [InlineData(new[] { "", Open }, new[] { true, true, false, false }, "1 unreadable and 2 missing")]
    [InlineData(new string[0], new[] { true, false, false, false }, "4 missing")]
    public void DamagedFileKeepsGoodLinesAndIsRepairedOnce(string[] stored, bool[] expected, string logged)
    {
        var original = string.Concat(stored.Select(l => l + "\n"));
        File.WriteAllText(PathOf("RaceMapData.txt"), original);

        Load(4);

        Assert.Equal(expected, Unlocked());
        var aside = Assert.Single(CorruptCopies());
        Assert.Equal(original, File.ReadAllText(aside));
        var repaired = File.ReadAllLines(PathOf("RaceMapData.txt"));
        Assert.Equal(expected.Select(u => u ? Open : Locked), repaired);
        Assert.Equal(1, host.Runtime.Log.Count("Repaired RaceMapData.txt"));
        Assert.True(host.Runtime.Log.Contains(logged));

        Load(4);
        Assert.Equal(expected, Unlocked());
        Assert.Single(CorruptCopies());
        Assert.Equal(1, host.Runtime.Log.Count("Repaired"));
    }

    [Fact]
    public void ExtraLinesStayUntouchedThroughLoadAndSave()
    {
        File.WriteAllText(PathOf("RaceMapData.txt"), $"{Open}\n{Locked}\n{Open}\nnot json\n");

        var file = Load(2);
        Assert.Equal(new[] { true, false }, Unlocked());
        levels[1].IsUnlocked = true;
        file.Save(levels);

        Assert.Equal($"{Open}\n{Open}\n{Open}\nnot json\n", File.ReadAllText(PathOf("RaceMapData.txt")));
        Assert.Empty(CorruptCopies());
        Assert.False(host.Runtime.Log.Contains("Repaired"));
    }
}
