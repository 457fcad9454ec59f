using Skidline.Game.Profile;

namespace Skidline.Game.Tests.Menu;

public class ProfileRulesTests
{
    private static readonly int[] Thresholds = { 100, 300, 600, 1000, 1500, 2100, 2800, 3600, 4500, 5500 };

    [Theory]
    [InlineData(0, 0)]
    [InlineData(99, 0)]
    [InlineData(100, 1)]
    [InlineData(600, 3)]
    [InlineData(5499, 9)]
    [InlineData(5500, 10)]
    [InlineData(int.MaxValue, 10)]
    [InlineData(-5, 0)]
    public void LevelIsTheFirstThresholdAboveTheExperience(int experience, int level) =>
        Assert.Equal(level, ExperienceLevels.LevelIndex(Thresholds, experience));

    [Theory]
    [InlineData(3725, "62:05", "62:05")]
    [InlineData(59, "0:59", "00:59")]
    [InlineData(125, "2:05", "02:05")]
    [InlineData(0, "0:00", "00:00")]
    public void SecondsShowAsMinutesAndTwoDigitSeconds(int seconds, string plain, string padded)
    {
        Assert.Equal(plain, TimeText.MinutesSeconds(seconds));
        Assert.Equal(padded, TimeText.PaddedMinutesSeconds(seconds));
    }
}
