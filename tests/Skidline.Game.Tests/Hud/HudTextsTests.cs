/*
 * Checks the number formatting of the HUD and the tuning panel without loading a scene. The cases
 * sit where truncating and rounding differ, since each of these texts and values must cut off
 * digits and not round up.
 */
using Skidline.Engine.UI;
using Skidline.Game.Race.Hud;
using Skidline.Game.Vehicle;

namespace Skidline.Game.Tests.Hud;

public class HudTextsTests
{
    /// <summary>
    /// 2.999 reads 2.99: rounding would show 3.00 before the time is there.
    /// </summary>
    [Theory]
    [InlineData(2.25f, "2.25")]
    [InlineData(0.5f, "0.50")]
    [InlineData(2.999f, "2.99")]
    [InlineData(0f, "0.00")]
    public void RespawnCountdownReadsWholeSecondsAndTwoDigitHundredths(float seconds, string expected) =>
        Assert.Equal(expected, HudTexts.RespawnTime(new char[TextLine.Capacity], seconds).ToString());

    /// <summary>
    /// 725.25 seconds are 12 minutes, 5 seconds and 25 hundredths.
    /// </summary>
    [Theory]
    [InlineData(119f, "01:59:00")]
    [InlineData(0f, "00:00:00")]
    [InlineData(65.5f, "01:05:50")]
    [InlineData(725.25f, "12:05:25")]
    public void TotalRaceTimeHasTwoDigitFields(float seconds, string expected) =>
        Assert.Equal(expected, HudTexts.TotalRaceTime(seconds));

    [Theory]
    [InlineData(100f, 0.62f, 62)]
    [InlineData(100f, 1f, 100)]
    [InlineData(99.9f, 1f, 99)]
    public void SpeedometerTruncatesTheConvertedSpeed(float kmh, float factor, int expected) =>
        Assert.Equal(expected, HudTexts.SpeedValue(kmh, factor));

    [Theory]
    [InlineData(3, 5, "3/5")]
    [InlineData(12, 16, "12/16")]
    public void RacePositionReadsPositionOverCars(int position, int total, string expected) =>
        Assert.Equal(expected, HudTexts.RacePosition(new char[TextLine.Capacity], position, total).ToString());

    /// <summary>
    /// 0.29f is slightly below 0.29, so scaling it by 100 in double precision gives 28.999999,
    /// which a plain truncation would turn into 0.28.
    /// </summary>
    [Theory]
    [InlineData(1.239f, 1.23f, "1.23")]
    [InlineData(-1.239f, -1.23f, "-1.23")]
    [InlineData(1.23f, 1.23f, "1.23")]
    [InlineData(0.29f, 0.29f, "0.29")]
    [InlineData(2f, 2f, "2")]
    public void TuningKeepsTwoDecimalsTruncatedTowardZero(float slider, float applied, string label)
    {
        Assert.Equal(applied, TuningValues.TwoDecimals(slider));
        Assert.Equal(label, TuningValues.Label(TuningValues.TwoDecimals(slider)));
    }

    /// <summary>
    /// Toward zero, -3.7 becomes -3; a floor would give -4.
    /// </summary>
    [Theory]
    [InlineData(1234.9f, 1234)]
    [InlineData(-3.7f, -3)]
    [InlineData(70f, 70)]
    public void WholeNumberSettingsTruncate(float slider, int applied) => Assert.Equal(applied, TuningValues.Whole(slider));
}
