/*
 * Checks JSON records stored one to a line: the exact text of a serialized record, how reading
 * copes with odd or broken lines, and a whole file written and read back. Records supplies
 * source-generated metadata, JsonLines.Format turns it into the two format objects, and the tests
 * pass those to Serialize and TryDeserialize.
 */
using System.Text.Json.Serialization.Metadata;
using System.Text.Json.Serialization;

using Skidline.Engine.Storage;

namespace Skidline.Engine.Tests.Storage;

public partial class JsonLinesTests
{
    internal sealed class Unlock { public bool isUnlocked; }

    /// <summary>
    /// The field names are the JSON keys and their order here is the order in the text, so renaming
    /// or moving one breaks the expected strings.
    /// </summary>
    internal sealed class Upgrades
    {
        public bool isPurchased;
        public int speedLevel;
        public int handlingLevel;
        public string colorName = "";
    }

    [JsonSourceGenerationOptions(IncludeFields = true)]
    [JsonSerializable(typeof(Unlock))]
    [JsonSerializable(typeof(Upgrades))]
    internal sealed partial class Records : JsonSerializerContext
    {
    }

    private static readonly JsonTypeInfo<Unlock> UnlockFormat = JsonLines.Format<Unlock>(Records.Default);
    private static readonly JsonTypeInfo<Upgrades> UpgradesFormat = JsonLines.Format<Upgrades>(Records.Default);

    [Fact]
    public void RecordsSerializeCompactWithKeysInDeclarationOrder()
    {
        Assert.Equal("{\"isUnlocked\":true}", JsonLines.Serialize(new Unlock { isUnlocked = true }, UnlockFormat));
        Assert.Equal("{\"isUnlocked\":false}", JsonLines.Serialize(new Unlock(), UnlockFormat));
        Assert.Equal("{\"isPurchased\":true,\"speedLevel\":3,\"handlingLevel\":0,\"colorName\":\"Red & Blue\"}",
            JsonLines.Serialize(new Upgrades { isPurchased = true, speedLevel = 3, colorName = "Red & Blue" }, UpgradesFormat));
    }

    [Fact]
    public void ReadingToleratesUnknownAndMissingKeysAndReportsABadLine()
    {
        Assert.True(JsonLines.TryDeserialize("{\"speedLevel\":2,\"extra\":[1]}", UpgradesFormat, out var r, out _));
        Assert.Equal(2, r.speedLevel);
        Assert.False(r.isPurchased);
        Assert.False(JsonLines.TryDeserialize("{\"speedLevel\":", UpgradesFormat, out _, out var error));
        Assert.NotEmpty(error);
        // Text in a number field fails the whole line; it is not read as zero.
        Assert.False(JsonLines.TryDeserialize("{\"speedLevel\":\"fast\"}", UpgradesFormat, out _, out _));
    }

    [Fact]
    public void WholeFileRoundTripsLineByLine()
    {
        var dir = Directory.CreateTempSubdirectory("skidline-lines-");
        try
        {
            var path = Path.Combine(dir.FullName, "RaceMapData.txt");
            // A file that does not exist reads as null, not as an empty list.
            Assert.Null(JsonLines.ReadAllLines(path));
            var lines = new[] { "{\"isUnlocked\":true}", "{\"isUnlocked\":false}" };
            JsonLines.WriteAllLines(path, lines);
            // The last line ends in a newline too, and reading back must not turn that into a
            // third, empty line.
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
