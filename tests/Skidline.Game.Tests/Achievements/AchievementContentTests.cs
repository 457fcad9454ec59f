/*
 * Damages a private copy of the game content one field at a time and checks that loading stops
 * with an error naming the file, the field and the problem. One more test loads the unedited copy
 * to hold a rule about its rewards.
 */
using Skidline.Game.Data;
using Skidline.Game.Profile;
using Skidline.Game.Tests.Content;

namespace Skidline.Game.Tests.Achievements;

public sealed class AchievementContentTests : IDisposable
{
    private const string File = "achievements.json";
    /// <summary>
    /// xUnit creates a new instance of the class for each case, so every edit starts from a fresh
    /// copy.
    /// </summary>
    private readonly ContentCopy copy = new();

    public void Dispose() => copy.Dispose();

    // JSON path to edit, new value (or "-" to remove), the field the error names, a word of its problem.
    [Theory]
    [InlineData("[0].key", "\"Total_Wins\"", "[0].key", "counter")]
    [InlineData("[0].key", "3", "[0].key", "counter")]
    [InlineData("[4].id", "1", "[4].id", "earlier")]
    [InlineData("[2].id", "0", "[2].id", "above 0")]
    [InlineData("[3].target", "0", "[3].target", "above 0")]
    [InlineData("[5].Bonus", "-10", "[5].Bonus", "above 0")]
    [InlineData("[1].description", "\"  \"", "[1].description", "empty")]
    [InlineData("[6].is_Bonustype_coin", "-", "[6]", "missing")]
    [InlineData("[0].stars", "3", "[0].stars", "stars")]
    public void ABrokenAchievementStopsStartUpNamingItsField(string path, string value, string field, string problem)
    {
        copy.Edit(File, path, value);
        var error = Assert.Throws<ContentError>(() => copy.Load());
        Assert.Equal(File, error.File);
        // The leading $ marks the document root and is dropped to match the edited path. For a
        // removed field the error names the enclosing entry, such as [6].
        Assert.Equal(field, error.Field.TrimStart('$'));
        Assert.Contains(problem, error.Problem);
    }

    [Fact]
    public void AnEmptyListIsRefused()
    {
        // Written in full because the constant File hides the class of that name here.
        System.IO.File.WriteAllText(Path.Combine(copy.Folder, File), "[]");
        var error = Assert.Throws<ContentError>(() => copy.Load());
        Assert.Equal((File, "$"), (error.File, error.Field));
    }

    [Fact]
    public void TheFirstRaceAloneEarnsDiamonds()
    {
        // Diamonds are scarce: besides the daily rewards only achievements pay them.
        Assert.Contains(copy.Load().Achievements, a => !a.IsBonustypeCoin && a.Target == 1 && a.Key == AchievmentKeys.TotalRaced);
    }
}
