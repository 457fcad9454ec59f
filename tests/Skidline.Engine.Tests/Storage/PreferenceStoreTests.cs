/*
 * Checks how integer preferences come through restarts, frame ends, damaged files and failed
 * saves. Each test has its own HeadlessHost, whose data directory holds the preference file.
 * SetInt changes the value in memory, the end of a frame starts a save, and Flush waits for the
 * disk, so tests that read the file call Flush first. Damage is planted by writing the file
 * directly and calling Restart, which loads it again.
 */
using Skidline.Engine.Hosting;
using Skidline.Engine.Storage;

namespace Skidline.Engine.Tests.Storage;

public class PreferenceStoreTests
{
    private static string PrefsPath(HeadlessHost host) => Path.Combine(host.DataDirectory, PreferenceStore.FileName);

    [Fact]
    public void ValuesSurviveARestartAndMissingKeysReadZero()
    {
        using var host = new HeadlessHost();
        var prefs = host.Runtime.Prefs;
        Assert.False(prefs.HasKey("TotalCoin"));
        Assert.Equal(0, prefs.GetInt("TotalCoin"));
        prefs.SetInt("TotalCoin", 3000);
        prefs.SetInt("Diomand", -5);
        prefs.SetInt("Big", int.MaxValue);

        // No frame or flush comes between the last SetInt and this call, so Restart itself must
        // not lose pending changes.
        host.Restart();
        // Prefs is fetched through host.Runtime again, because the variable taken earlier refers
        // to the store from before the restart.
        Assert.Equal(3000, host.Runtime.Prefs.GetInt("TotalCoin"));
        Assert.Equal(-5, host.Runtime.Prefs.GetInt("Diomand"));
        Assert.Equal(int.MaxValue, host.Runtime.Prefs.GetInt("Big"));
        Assert.True(host.Runtime.Prefs.HasKey("Diomand"));
    }

    [Fact]
    public void AChangeIsSavedAtTheEndOfTheFrameThatMadeIt()
    {
        using var host = new HeadlessHost();
        host.Step();
        // A frame in which nothing was set creates no file.
        Assert.False(File.Exists(PrefsPath(host)));
        host.Runtime.Prefs.SetInt("Graphics", 2);
        host.Step();
        // The save is already counted when the frame ends, before Flush has waited for the disk.
        Assert.Equal(1, host.Runtime.Prefs.SaveCount);
        host.Runtime.Prefs.Flush();
        Assert.Equal("{\"Graphics\":2}", File.ReadAllText(PrefsPath(host)));
        var saves = host.Runtime.Prefs.SaveCount;
        // Setting the value already stored is not a change, so five more frames add no save.
        host.Runtime.Prefs.SetInt("Graphics", 2);
        host.Step(5);
        Assert.Equal(saves, host.Runtime.Prefs.SaveCount);
    }

    [Theory]
    [InlineData("{\"TotalCoin\":12")]
    [InlineData("[1,2,3]")]
    [InlineData("")]
    [InlineData("\u0001\u00ff garbage")]
    public void AFileThatDoesNotParseIsMovedAsideAndTheStoreStartsEmpty(string content)
    {
        using var host = new HeadlessHost();
        File.WriteAllText(PrefsPath(host), content);
        host.Restart();
        // In the first case the 12 runs up to the end of the text and might be the start of a
        // longer number, so even that coin count is given up.
        Assert.Equal(0, host.Runtime.Prefs.GetInt("TotalCoin"));
        Assert.Single(Directory.GetFiles(host.DataDirectory, "prefs.json.corrupt-*"));
        Assert.Equal(1, host.Runtime.Log.Count("prefs.json"));
        host.Runtime.Prefs.SetInt("TotalCoin", 1);
        host.Step();
        host.Runtime.Prefs.Flush();
        Assert.Equal("{\"TotalCoin\":1}", File.ReadAllText(PrefsPath(host)));
    }

    [Fact]
    public void AValueThatIsNotA32BitIntegerIsDroppedForThatKeyOnly()
    {
        using var host = new HeadlessHost();
        // 3000000000 is above the largest 32-bit integer, 2147483647; 1.5 has a fraction; "7" is
        // text and is not converted. Those three go, and the two good values around them stay.
        File.WriteAllText(PrefsPath(host), "{\"TotalCoin\":500,\"Huge\":3000000000,\"Half\":1.5,\"Text\":\"7\",\"Diomand\":9}");
        host.Restart();
        var prefs = host.Runtime.Prefs;
        Assert.Equal(500, prefs.GetInt("TotalCoin"));
        Assert.Equal(9, prefs.GetInt("Diomand"));
        Assert.False(prefs.HasKey("Huge"));
        Assert.False(prefs.HasKey("Half"));
        Assert.False(prefs.HasKey("Text"));
        // The file parses as JSON, yet a copy is still set aside because values were dropped from
        // it.
        Assert.Single(Directory.GetFiles(host.DataDirectory, "prefs.json.corrupt-*"));
        Assert.Equal(1, host.Runtime.Log.Count("Repaired prefs.json: dropped 3 value(s)"));
    }

    /// <summary>
    /// A number counts only when something follows it to show that it is complete. In the first
    /// case the comma after 9 does so; in the second, 12 ends the text, so Diomand reads 0 while
    /// TotalCoin is kept.
    /// </summary>
    [Theory]
    [InlineData("{\"TotalCoin\":500,\"Diomand\":9,\"Curr", 500, 9)]
    // The last number may have been cut short, so it is not trusted.
    [InlineData("{\"TotalCoin\":500,\"Diomand\":12", 500, 0)]
    [InlineData("{\"TotalCoin\":500,\"Diomand\":9}\u0000\u0000\u0000", 500, 9)]
    [InlineData("{\"TotalCoin\":500,\"Diomand\":9,\u00ff\u0001", 500, 9)]
    public void ValuesBeforeTheDamageInACutOrGarbledFileAreKept(string content, int coins, int diamonds)
    {
        using var host = new HeadlessHost();
        File.WriteAllText(PrefsPath(host), content);
        host.Restart();
        Assert.Equal(coins, host.Runtime.Prefs.GetInt("TotalCoin"));
        Assert.Equal(diamonds, host.Runtime.Prefs.GetInt("Diomand"));
        Assert.Single(Directory.GetFiles(host.DataDirectory, "prefs.json.corrupt-*"));
        Assert.Equal(1, host.Runtime.Log.Count("were kept"));
        host.Step();
        // By now the kept values have been saved as a sound file, so this second load sets nothing
        // aside and the number of corrupt files stays at one.
        host.Restart();
        Assert.Equal(coins, host.Runtime.Prefs.GetInt("TotalCoin"));
        Assert.Single(Directory.GetFiles(host.DataDirectory, "prefs.json.corrupt-*"));
    }

    [Fact]
    public void ASaveCutShortLeavesThePreviousFileIntactAndReadable()
    {
        using var host = new HeadlessHost();
        host.Runtime.Prefs.SetInt("TotalCoin", 777);
        host.Step();
        host.Runtime.Prefs.Flush();
        // A crash part-way through the next save leaves only a truncated temporary file.
        File.WriteAllText(PrefsPath(host) + ".tmp", "{\"TotalCoin\":99");
        // Loading must look only at the real file: taking up the temporary one would give 99 or
        // report damage.
        host.Restart();
        Assert.Equal(777, host.Runtime.Prefs.GetInt("TotalCoin"));
        Assert.Empty(Directory.GetFiles(host.DataDirectory, "*.corrupt-*"));
        // The leftover temporary file must not stand in the way of the next save either.
        host.Runtime.Prefs.SetInt("TotalCoin", 778);
        host.Step();
        host.Restart();
        Assert.Equal(778, host.Runtime.Prefs.GetInt("TotalCoin"));
    }

    [Fact]
    public void ManyQuickSavesEndWithTheNewestValuesOnDiskAndAnUnwritableFolderIsLoggedNotThrown()
    {
        using var host = new HeadlessHost();
        for (var i = 1; i <= 200; i++)
        {
            host.Runtime.Prefs.SetInt("Total_Time_Played", i);
            host.Step();
        }
        // Waits for the newest content; the saves in between need not each have reached the disk.
        host.Runtime.Prefs.Flush();
        Assert.Equal("{\"Total_Time_Played\":200}", File.ReadAllText(PrefsPath(host)));

        // The file's place is taken by a folder, so the next save cannot rename over it.
        File.Delete(PrefsPath(host));
        Directory.CreateDirectory(PrefsPath(host));
        host.Runtime.Prefs.SetInt("Total_Time_Played", 201);
        host.Step();
        host.Runtime.Prefs.Flush();
        // The failure happens during the save, so one more frame is run after Flush to let it
        // reach the log.
        host.Step();
        Assert.Equal(1, host.Runtime.Log.Count("prefs.json could not be saved"));
        Directory.Delete(PrefsPath(host));
    }
}
