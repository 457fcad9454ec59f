/*
 * Three parts of the run harness are pinned down here: the JSON report, the frame-time percentiles
 * and the reading of options. Report and error texts are compared character by character, so
 * renaming a key, changing the field order or rewording a message breaks these tests. Options go
 * through RunArgs.Parse, which also runs the checks that span several options.
 */
using Skidline.Game.Harness;
using Skidline.Game.Platform;
using Skidline.Game.Profile;

namespace Skidline.Game.Tests.Race;

public class RunReportTests
{
    [Fact]
    public void ReportIsOneCompactObjectInTheAgreedOrder()
    {
        // Level, CoinsBefore and the other values left out here must still appear in the text with
        // their defaults, so no key depends on being set.
        var r = new RunReport
        {
            Mode = "raceday", Champ = 0, Stage = 3, ChampCleared = true, Car = 2, Paint = 3, Upgrades = [1, 0, 5, 2], Finished = true, Screen = "RESULTS", Tier = 3, CoinsAfter = 3000, ExpAfter = 75,
            LapTimes = { 61.2f, 58.9f, 59.4f }, Frames = 12600, GameSeconds = 210, WallSeconds = 4.1,
            FrameMsP50 = 0.3, FrameMsP99 = 0.9,
        };
        // Number formats are part of the check: 210 game seconds print as 210.0, while whole
        // counts such as frames have no decimals.
        Assert.Equal("{\"mode\":\"raceday\",\"level\":0,\"champ\":0,\"stage\":3,\"champ_cleared\":true,\"car\":2,\"paint\":3,\"upgrades\":[1,0,5,2],\"finished\":true,\"screen\":\"RESULTS\",\"tier\":3,\"coins_before\":0,\"coins_after\":3000," +
            "\"exp_before\":0,\"exp_after\":75,\"lap_times\":[61.2,58.9,59.4],\"drift_score\":0,\"survived_seconds\":0," +
            "\"cops_wrecked\":0,\"powers_drawn\":0,\"health_taken\":0,\"ghost\":false,\"frames\":12600,\"game_seconds\":210.0,\"wall_seconds\":4.1,\"frame_ms_p50\":0.3,\"frame_ms_p99\":0.9," +
            "\"alloc_bytes_per_frame\":0,\"alloc_bytes\":0}", r.ToJson());
        // An untouched report writes an empty list, not null, and -1 for championship, stage and
        // paint, since 0 is a real number for each of them.
        Assert.Contains("\"lap_times\":[]", new RunReport().ToJson());
        Assert.Contains("\"champ\":-1,\"stage\":-1,\"champ_cleared\":false,", new RunReport().ToJson());
        Assert.Contains("\"car\":0,\"paint\":-1,\"upgrades\":[0,0,0,0]", new RunReport().ToJson());
    }

    [Fact]
    public void PercentilesUseNearestRank()
    {
        var stats = new FrameStats(1000);
        // With the values 1 to 100, nearest rank takes the 50th and the 99th sample, which are 50
        // and 99 themselves; no average of neighbours is made. Without samples the result is 0.
        for (var i = 1; i <= 100; i++)
            stats.Add(i);
        Assert.Equal(50, stats.Percentile(50));
        Assert.Equal(99, stats.Percentile(99));
        Assert.Equal(0, new FrameStats(4).Percentile(50));
    }

    [Fact]
    public void RunOptionsReadModeLevelAndStops()
    {
        var o = RunArgs.Parse("--mode", "timeseries", "--level", "2", "--autopilot", "--until-results", "--report", "-");
        Assert.Equal(CurrentMode.TimeSeries, o.Mode);
        Assert.Equal(2, o.Level);
        Assert.True(o.Autopilot && o.UntilResults);
        // A lone dash is accepted as the report's target, although a value that looks like another
        // option is refused, as the "--report --autopilot" row below shows.
        Assert.Equal("-", o.ReportPath);
    }

    /// <summary>
    /// Each row is split at single spaces, so an option value with a space in it cannot be written
    /// here. The "needs a value" messages come from RunArgs running out of arguments; the others
    /// come from RunOptions, while taking one option or while validating them together. The level
    /// range depends on the mode: 0 to 2 for pursuit, 0 to 3 for race day.
    /// </summary>
    [Theory]
    [InlineData("--mode chase", "--mode needs raceday, drift, timeseries, pursuit or tutorial, not 'chase'")]
    [InlineData("--mode pursuit --level 3", "--level needs a level number 0 to 2 for pursuit, not '3'")]
    [InlineData("--mode raceday --level -1", "--level needs a level number 0 to 3, not '-1'")]
    [InlineData("--mode raceday --level 4", "--level needs a level number 0 to 3, not '4'")]
    [InlineData("--mode raceday --report --autopilot", "--report needs a file name or -, not '--autopilot'")]
    [InlineData("--autopilot", "--autopilot and --until-results need --mode, --champ or --press")]
    [InlineData("--mode", "--mode needs a value")]
    [InlineData("--key Bogus", "--key needs a key name such as Escape, Enter or F11, not 'Bogus'")]
    [InlineData("--key 3", "--key needs a key name such as Escape, Enter or F11, not '3'")]
    [InlineData("--press", "--press needs a value")]
    [InlineData("--mode raceday --car two", "--car needs a catalogue car number, not 'two'")]
    [InlineData("--mode raceday --car -1", "--car needs a catalogue car number, not '-1'")]
    [InlineData("--car 2", "--car needs --mode or --champ")]
    [InlineData("--champ 0", "--champ and --stage go together")]
    [InlineData("--stage 1 --autopilot", "--champ and --stage go together")]
    [InlineData("--champ 0 --stage 1 --mode drift", "--champ and --stage start a stage: leave out --mode and --level")]
    [InlineData("--level 0 --champ 0 --stage 1", "--champ and --stage start a stage: leave out --mode and --level")]
    [InlineData("--champ first --stage 1", "--champ needs a championship number, not 'first'")]
    [InlineData("--champ 0 --stage -2", "--stage needs a stage number, not '-2'")]
    public void BadOptionsGiveOneClearMessage(string line, string message) =>
        Assert.Equal(message, Assert.Throws<FormatException>(() => RunArgs.Parse(line.Split(' '))).Message);
}
