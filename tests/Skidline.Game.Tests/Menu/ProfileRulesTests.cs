/*
 * Checks both time formats, whose minutes run past 59 without turning into hours: 3725 is 62 × 60
 * + 5, so both read 62:05.
 */
using Skidline.Game.Profile;

namespace Skidline.Game.Tests.Menu;

public class ProfileRulesTests
{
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
