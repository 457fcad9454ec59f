/*
 * Breaks one value at a time in a copy of the content and expects loading to throw a ContentError
 * that names the file and the field, so that whoever edits the data can find the mistake.
 */
using Skidline.Game.Data;
using Skidline.Game.Data.DailyRewards;
using Skidline.Game.Tests.Content;

namespace Skidline.Game.Tests.DailyRewards;

/// <summary>The calendar's file is checked at start: fifteen days in order, each paying something.</summary>
public sealed class DailyRewardsContentTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case edits its own
    /// fresh copy.
    /// </summary>
    private readonly ContentCopy copy = new();

    public void Dispose() => copy.Dispose();

    [Theory]
    [InlineData("days", "[]", "days")]
    [InlineData("days[14]", "{\"day\": 15, \"bonusType\": \"Coin\", \"bonus\": 5, \"extra\": 1}", "days[14]")]
    [InlineData("days[3].day", "5", "days[3].day")]
    [InlineData("days[0].bonus", "0", "days[0].bonus")]
    [InlineData("days[7].bonus", "-50", "days[7].bonus")]
    [InlineData("days[2].bonusType", "\"Gems\"", "days[2].bonusType")]
    [InlineData("days[2].bonusType", "1", "days[2].bonusType")]
    [InlineData("days[5].bonus", "-", "days[5]")]
    public void ABrokenDayStopsStartUpNamingTheField(string path, string value, string field)
    {
        copy.Edit(DailyRewardsData.File, path, value);
        var error = Assert.Throws<ContentError>(() => copy.Load());
        Assert.Equal(DailyRewardsData.File, error.File);
        // Only the start of the field has to match, so an error may point deeper than the expected
        // path.
        Assert.StartsWith(field, error.Field);
    }

    [Fact]
    public void AMissingFileIsNamed()
    {
        File.Delete(Path.Combine(copy.Folder, DailyRewardsData.File));
        var error = Assert.Throws<ContentError>(() => copy.Load());
        // With no file there is no field to name, and "(file)" takes its place.
        Assert.Equal((DailyRewardsData.File, "(file)"), (error.File, error.Field));
    }
}
