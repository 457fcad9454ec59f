/*
 * Pins the exact text of the drift and lap clocks, whose last field is whole hundredths without
 * padding.
 */
using Skidline.Engine.UI;
using Skidline.Game.Race;

namespace Skidline.Game.Tests.Race;

public class RaceTextsTests
{
    /// <summary>
    /// Minutes are dropped: 75.5 s is 1 min 15.50 s and shows as 15:50. A fraction of 0.0625 s is
    /// cut to 6 hundredths.
    /// </summary>
    [Theory]
    [InlineData(12.25f, "+ 12:25")]
    [InlineData(3.0625f, "+ 3:6")]
    [InlineData(75.5f, "+ 15:50")]
    public void DriftTimeHasNoLeadingZeros(float seconds, string expected) =>
        Assert.Equal(expected, RaceTexts.DriftTime(new char[TextLine.Capacity], seconds).ToString());

    [Theory]
    [InlineData(65.5f, "01:05:50")]
    [InlineData(5.0625f, "00:05:6")]
    [InlineData(600f, "10:00:0")]
    [InlineData(6000.5f, "100:00:50")]
    public void LapTimerPadsMinutesAndSecondsOnly(float seconds, string expected)
    {
        var (m, s, h) = RaceTexts.Parts(seconds);
        Assert.Equal(expected, RaceTexts.LapTimer(new char[TextLine.Capacity], m, s, h).ToString());
    }
}
