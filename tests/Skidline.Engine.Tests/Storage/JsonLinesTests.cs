using Skidline.Engine.Storage;

namespace Skidline.Engine.Tests.Storage;

public class JsonLinesTests
{
    private sealed class Unlock { public bool isUnlocked; }

    private sealed class Upgrades
    {
        public bool isPurchased;
        public int speedLevel;
        public int handlingLevel;
        public string colorName = "";
    }

    [Fact]
    public void RecordsSerializeCompactWithKeysInDeclarationOrder()
    {
        Assert.Equal("{\"isUnlocked\":true}", JsonLines.Serialize(new Unlock { isUnlocked = true }));
        Assert.Equal("{\"isUnlocked\":false}", JsonLines.Serialize(new Unlock()));
        Assert.Equal("{\"isPurchased\":true,\"speedLevel\":3,\"handlingLevel\":0,\"colorName\":\"Red & Blue\"}",
            JsonLines.Serialize(new Upgrades { isPurchased = true, speedLevel = 3, colorName = "Red & Blue" }));
    }

    [Fact]
    public void ReadingToleratesUnknownAndMissingKeysAndReportsABadLine()
    {
        Assert.True(JsonLines.TryDeserialize<Upgrades>("{\"speedLevel\":2,\"extra\":[1]}", out var r, out _));
        Assert.Equal(2, r.speedLevel);
        Assert.False(r.isPurchased);
        Assert.False(JsonLines.TryDeserialize<Upgrades>("{\"speedLevel\":", out _, out var error));
        Assert.NotEmpty(error);
        Assert.False(JsonLines.TryDeserialize<Upgrades>("{\"speedLevel\":\"fast\"}", out _, out _));
    }

    [Fact]
    public void WholeFileRoundTripsLineByLine()
    {
        var dir = Directory.CreateTempSubdirectory("skidline-lines-");
        try
        {
            var path = Path.Combine(dir.FullName, "RaceMapData.txt");
            Assert.Null(JsonLines.ReadAllLines(path));
            var lines = new[] { "{\"isUnlocked\":true}", "{\"isUnlocked\":false}" };
            JsonLines.WriteAllLines(path, lines);
            Assert.Equal("{\"isUnlocked\":true}\n{\"isUnlocked\":false}\n", File.ReadAllText(path));
            Assert.Equal(lines, JsonLines.ReadAllLines(path));
            Assert.False(File.Exists(path + ".tmp"));
        }
        finally
        {
            dir.Delete(true);
        }
    }
}
