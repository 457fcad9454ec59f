/*
 * Tests the unlock file directly on a headless host, with no menu loaded. Load fills the shared
 * levels list from disk, Unlocked reads that list back, and the tests then compare the file's full
 * text, line endings included.
 */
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

    /// <summary>
    /// An empty result means no copy was set aside, so the file was accepted as it stood.
    /// </summary>
    private string[] CorruptCopies() => Directory.GetFiles(host.DataDirectory, "RaceMapData.txt.corrupt-*");

    private LevelUnlockFile Load(int count)
    {
        var file = new LevelUnlockFile(host.Runtime.DataFolder, LevelUnlockFile.RaceMapData, host.Runtime.SaveFailures);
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

    [Fact]
    public void ExtraLinesStayUntouchedThroughLoadAndSave()
    {
        // Four lines for a load of two levels: one surplus line is valid and the other is not
        // JSON, and neither may be touched or reported.
        File.WriteAllText(PathOf("RaceMapData.txt"), $"{Open}\n{Locked}\n{Open}\nnot json\n");

        var file = Load(2);
        Assert.Equal(new[] { true, false }, Unlocked());
        levels[1].IsUnlocked = true;
        Assert.True(file.TrySave(levels));

        // Only the second line differs from the text written above.
        Assert.Equal($"{Open}\n{Open}\n{Open}\nnot json\n", File.ReadAllText(PathOf("RaceMapData.txt")));
        Assert.Empty(CorruptCopies());
        Assert.False(host.Runtime.Log.Contains("Repaired"));
    }
}
