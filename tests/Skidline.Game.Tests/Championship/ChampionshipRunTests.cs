/*
 * Plays the first championship from end to end with the autopilot, checking pay, experience and
 * the progress file after each stage and the stored win count once all are cleared. Run opens a
 * new host on the shared data folder for each race and closes it before returning, so progress
 * reaches the next race only through what was saved. The stages must run in order, since the
 * expected file line gains one cleared stage each time, and the replay and the plain race rely on
 * the finished championship.
 */
using Skidline.Engine.Hosting;
using Skidline.Game.Championship;
using Skidline.Game.Harness;
using Skidline.Game.Profile;
using Skidline.Game.Scenes;
using Skidline.Game.Tests.Hud;
using Skidline.Game.Tests.Race;

namespace Skidline.Game.Tests.Championship;

/// <summary>Whole autopilot runs started as --champ C --stage S starts them, one after another in one data folder.</summary>
public sealed class ChampionshipRunTests : IDisposable
{
    private readonly string data = Path.Combine(Path.GetTempPath(), "skidline-champ-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(data))
            Directory.Delete(data, recursive: true);
    }

    /// <summary>
    /// The leading slash has to go, because Path.Combine drops the folder when its second part is
    /// rooted.
    /// </summary>
    private string FilePath => Path.Combine(data, ChampionshipFile.FileName.TrimStart('/'));

    private RunReport Run(params string[] args)
    {
        using var host = new HeadlessHost(GameInstaller.Install, dataDirectory: data);
        var (report, failure) = HeadlessRunner.Run(host, RunArgs.Parse([.. args, "--autopilot", "--until-results"]), null);
        Assert.Null(failure);
        Assert.True(report.Finished, report.ToJson());
        return report;
    }

    /// <summary>
    /// Reads a preference back through a host with no game installed, so the value must have been
    /// stored by an earlier run.
    /// </summary>
    private int StoredPref(string key)
    {
        using var host = new HeadlessHost(dataDirectory: data);
        return host.Runtime.Prefs.GetInt(key);
    }

    [Fact]
    public void ClearingEveryStageWinsTheChampionshipOnceAReplayPaysNothingAndAPlainRunLeavesTheFileAlone()
    {
        var content = HudFixture.SharedContent.Value;
        var champ = content.Championships[0];
        for (var s = 0; s < champ.StageCount; s++)
        {
            var report = Run("--champ", "0", "--stage", s.ToString());
            Assert.Equal((0, s), (report.Champ, report.Stage));
            Assert.InRange(report.Tier, 1, 3);
            var last = s == champ.StageCount - 1;
            var paid = RewardTiers.Values(content.StageOf(0, s).Level, report.Tier, false);
            Assert.Equal(report.CoinsBefore + paid.Total + (last ? champ.ChampionshipWonBonus : 0), report.CoinsAfter);
            Assert.Equal(report.ExpBefore + paid.Exp + (last ? champ.ChampionshipWonExperience : 0), report.ExpAfter);
            Assert.Equal(last, report.ChampCleared);
            // With four stages, s = 1 gives true,true,false,false.
            var cleared = string.Join(",", Enumerable.Range(0, champ.StageCount).Select(i => i <= s ? "true" : "false"));
            Assert.Equal($"{{\"is_Championship_Cleared\":{(last ? "true" : "false")},\"is_Level_Cleared\":[{cleared}]}}", File.ReadLines(FilePath).First());
        }
        Assert.Equal(1, StoredPref("Total_ChampionShip_Won"));

        var replay = Run("--champ", "0", "--stage", "0");
        // The report still gives the place's tier, even though a cleared stage pays nothing.
        Assert.Equal(1, replay.Tier);
        Assert.Equal((replay.CoinsBefore, replay.ExpBefore), (replay.CoinsAfter, replay.ExpAfter));
        Assert.True(replay.ChampCleared);
        Assert.Equal(1, StoredPref("Total_ChampionShip_Won"));

        // Whole bytes are kept, so a change to any championship's line would show, not just one to
        // the first.
        var saved = File.ReadAllBytes(FilePath);
        var plain = Run("--mode", "raceday", "--level", "0");
        Assert.Equal((-1, -1, false), (plain.Champ, plain.Stage, plain.ChampCleared));
        Assert.Equal(plain.CoinsBefore + RewardTiers.Values(content.RaceDay[0], plain.Tier, false).Total, plain.CoinsAfter);
        Assert.Equal(saved, File.ReadAllBytes(FilePath));
    }
}
