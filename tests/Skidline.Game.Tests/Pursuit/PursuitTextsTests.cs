/*
 * Checks the HUD's text formatters without a scene, each writing into a stack buffer of
 * TextLine.Capacity characters.
 */
using Skidline.Engine.UI;
using Skidline.Game.Pursuit.Hud;

namespace Skidline.Game.Tests.Pursuit;

public class PursuitTextsTests
{
    /// <summary>
    /// Minutes are padded to two digits but not cut to them: 6000 / 60 gives 100:00.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(65, "01:05")]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "60:00")]
    [InlineData(6000, "100:00")]
    public void TheSurvivalClockShowsTwoDigitMinutesAndSeconds(int seconds, string shown) =>
        Assert.Equal(shown, PursuitTexts.SurvivalClock(stackalloc char[TextLine.Capacity], seconds).ToString());

    [Fact]
    public void HealthReadsCurrentSlashMaximum() =>
        Assert.Equal("3 / 5", PursuitTexts.Health(stackalloc char[TextLine.Capacity], 3, 5).ToString());
}
