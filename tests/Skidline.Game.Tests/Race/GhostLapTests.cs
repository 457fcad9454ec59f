using System.Numerics;

using Skidline.Engine.Hosting;
using Skidline.Game.Harness;
using Skidline.Game.Profile;
using Skidline.Game.Race.Ghost;
using Skidline.Game.Race;
using Skidline.Game.Scenes;
using Skidline.Game.Tests.Menu;

namespace Skidline.Game.Tests.Race;

/// <summary>
/// The time trial's ghost: the best lap is kept in the data folder, the next run of the level
/// drives it beside the player without touching the race, a damaged file costs only its bad
/// lines, and the setting switches the ghost off.
/// </summary>
public sealed class GhostLapTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("skidline-ghost-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string GhostFile => Path.Combine(folder, "GhostLaps.txt");

    private HeadlessHost Host() => new(GameInstaller.Install, dataDirectory: folder);

    private static RunReport TimeTrial(HeadlessHost host, string level = "0")
    {
        var (report, failure) = HeadlessRunner.Run(host, RunArgs.Parse("--mode", "timeseries", "--level", level, "--autopilot", "--until-results"), null);
        Assert.Null(failure);
        Assert.True(report.Finished, report.ToJson());
        return report;
    }

    /// <summary>A direct start of level 0's time trial, its objects created and no frame run.</summary>
    private static TimeLap_Controller Start(HeadlessHost host)
    {
        DirectStart.Begin(host.Runtime, RunArgs.Parse("--mode", "timeseries", "--level", "0", "--autopilot"), null);
        return host.Runtime.FindObjectOfType<TimeLap_Controller>()!;
    }

    [Fact]
    public void TheBestLapIsKeptAndTheNextRunDrivesItBesideThePlayerLeavingTheRaceAlone()
    {
        RunReport first;
        using (var host = Host())
            first = TimeTrial(host);
        Assert.False(first.Ghost);
        var lines = File.ReadAllLines(GhostFile);
        Assert.Equal(4, lines.Length);
        Assert.Contains("\"poses\":[", lines[0]);
        Assert.All(lines[1..], l => Assert.Contains("\"poses\":[]", l));
        var kept = File.ReadAllBytes(GhostFile);

        using (var host = Host())
        {
            var trial = Start(host);
            var ghost = host.Runtime.FindObjectOfType<GhostCar>()!;
            var looks = host.Get("GhostCar/Looks");
            host.RunUntil(() => trial.IsTiming, 60 * 60, "the clock to start");
            Assert.True(looks.ActiveSelf);
            // Lap 2 was the faster; the same autopilot in the same car drives it again, where the ghost drives.
            host.RunUntil(() => trial.CurrentLap == 2 && trial.Timer > 30f, 200 * 60, "half a minute of lap 2");
            Assert.True(looks.ActiveSelf);
            var player = trial.MyCar!.Transform;
            Assert.InRange(Vector3.Distance(ghost.Transform.Position, player.Position), 0f, 1.5f);
            Assert.True(Vector3.Dot(ghost.Transform.Forward, player.Forward) > 0.98f);
            Assert.Null(ghost.GameObject.GetComponentInChildren<Skidline.Engine.Physics.Collider>());
        }

        RunReport second;
        using (var host = Host())
            second = TimeTrial(host);
        Assert.True(second.Ghost);
        Assert.Equal(first.LapTimes, second.LapTimes);
        Assert.Equal(first.Frames, second.Frames);
        // Laps no faster than the kept one leave the file as it was.
        Assert.Equal(kept, File.ReadAllBytes(GhostFile));
    }

    [Fact]
    public void AFasterLapReplacesTheKeptOneAndASlowerOneDoesNot()
    {
        File.WriteAllText(GhostFile, Line(lapTime: 1000f) + "\n");
        using (var host = Host())
            Assert.True(TimeTrial(host).Ghost);
        var faster = Read(0);
        Assert.InRange(faster.LapTime, 30f, 200f);
        Assert.Equal(0.1f, faster.SampleSeconds);
        Assert.InRange(faster.Duration, faster.LapTime - 0.2f, faster.LapTime);

        File.WriteAllText(GhostFile, Line(lapTime: 1f) + "\n");
        using (var host = Host())
            TimeTrial(host);
        Assert.Equal(1f, Read(0).LapTime);
    }

    private GhostLap Read(int level)
    {
        var line = File.ReadAllLines(GhostFile)[level];
        Assert.True(Skidline.Engine.Storage.JsonLines.TryDeserialize(line,
            Skidline.Engine.Storage.JsonLines.Format<GhostLap>(GhostRecords.Default), out var lap, out var error), error);
        return lap;
    }

    /// <summary>A sound line: a two-pose lap standing on the grid of level 0.</summary>
    private static string Line(float lapTime = 60f, string poses = "0,0,0,0,0,0,1,0,0,5,0,0,0,1") =>
        $"{{\"car\":0,\"lapTime\":{lapTime.ToString(System.Globalization.CultureInfo.InvariantCulture)},\"sampleSeconds\":0.1,\"poses\":[{poses}]}}";

    private const string Empty = "{\"car\":0,\"lapTime\":0,\"sampleSeconds\":0,\"poses\":[]}";

    public static TheoryData<string, string[], bool> DamagedFiles() => new()
    {
        // cut off part-way through level 0's line: level 1's lap is kept
        { Line()[..30] + "\n" + Line(61f) + "\n", [Empty, Line(61f)], false },
        // not whole poses, a pose too few, a negative rate
        { Line(poses: "0,0,0,0,0,0,1,0,0") + "\n" + Line(poses: "0,0,0,0,0,0,1") + "\n" + Line().Replace("0.1", "-0.1") + "\n", [Empty, Empty, Empty], false },
        // one bad line among good ones; a line past the four levels is kept as it was
        { Line() + "\n{car:1}\n" + Empty + "\n" + Empty + "\n{\"later\":true}\n", [Line(), Empty, Empty, Empty, "{\"later\":true}"], true },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedGhostFileIsSetAsideAndKeepsItsGoodLaps(string text, string[] kept, bool ghostOnLevel0)
    {
        File.WriteAllText(GhostFile, text);
        using var host = Host();
        Start(host);
        host.Step();

        Assert.Equal(ghostOnLevel0, host.Runtime.FindObjectOfType<GhostCar>() != null);
        Assert.Single(Directory.GetFiles(folder, "GhostLaps.txt.corrupt-*"));
        Assert.Equal(text, File.ReadAllText(Directory.GetFiles(folder, "GhostLaps.txt.corrupt-*")[0]));
        var rewritten = File.ReadAllLines(GhostFile);
        Assert.Equal(Math.Max(4, kept.Length), rewritten.Length);
        for (var i = 0; i < kept.Length; i++)
            Assert.Equal(kept[i], rewritten[i]);
        Assert.Single(host.Log, l => l.StartsWith("Repaired GhostLaps.txt: ", StringComparison.Ordinal));
    }

    [Fact]
    public void AFolderWhereTheFileShouldBeCostsTheGhostOnlyAndIsSaidOnce()
    {
        Directory.CreateDirectory(GhostFile);
        using var host = Host();
        var report = TimeTrial(host);
        Assert.False(report.Ghost);
        Assert.True(Directory.Exists(GhostFile));
        Assert.Single(host.Log, l => l.StartsWith("GhostLaps.txt could not be saved: ", StringComparison.Ordinal));
        Assert.Equal(report.CoinsAfter, host.Runtime.Prefs.GetInt(PrefKeys.TotalCoin));
        // Told to the player, but the run's progress is all kept.
        Assert.True(host.Runtime.SaveFailures.Any);
        Assert.False(host.Runtime.SaveFailures.ProgressLost);
    }

    [Fact]
    public void TheSettingSwitchesTheGhostOffAcrossLaunchesWhileLapsAreStillKept()
    {
        File.WriteAllText(GhostFile, Line(lapTime: 1000f) + "\n");
        using var game = new MenuFixture(firstRun: false);
        game.OpenMenu();
        game.Press("SETTINGS");
        const string State = "Settings/Window/Box/General/Ghost/Text";
        Assert.Equal("ON", game.Text(State));
        game.Press("GHOST LAP");
        Assert.Equal("OFF", game.Text(State));
        Assert.Equal("ghost-off", game.Get("Settings/Window/Box/General/Ghost").GetComponent<Skidline.Engine.UI.Image>()!.Sprite!.Name);
        game.Relaunch();
        game.Press("SETTINGS");
        Assert.Equal("OFF", game.Text(State));
        Assert.Equal(0, game.Pref(PrefKeys.IsGhostOn));

        File.Copy(GhostFile, game.Runtime.DataFolder.PathOf("GhostLaps.txt"));
        game.Host.FrameTime = HeadlessHost.DefaultFrameTime;
        var (report, failure) = HeadlessRunner.Run(game.Host, RunArgs.Parse("--mode", "timeseries", "--level", "0", "--autopilot", "--until-results"), null);
        Assert.Null(failure);
        Assert.False(report.Ghost);
        Assert.Null(game.Runtime.FindObjectOfType<GhostCar>());
        Assert.Contains("\"poses\":[", File.ReadAllLines(game.Runtime.DataFolder.PathOf("GhostLaps.txt"))[0]);
        Assert.DoesNotContain("1000", File.ReadAllLines(game.Runtime.DataFolder.PathOf("GhostLaps.txt"))[0]);
    }
}
