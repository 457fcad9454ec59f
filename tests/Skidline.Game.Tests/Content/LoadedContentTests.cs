/*
 * Guards the shared content records against being changed in place: one loaded instance is
 * serialised, installed into a headless game, raced to its results, then serialised again and
 * compared as text.
 */
using System.Text.Json;

using Skidline.Engine.Hosting;
using Skidline.Game.Data;
using Skidline.Game.Harness;
using Skidline.Game.Scenes;
using Skidline.Game.Tests.Race;

namespace Skidline.Game.Tests.Content;

public class LoadedContentTests
{
    /// <summary>
    /// System.Text.Json skips public fields by default, so without this option a change to a field
    /// would go unnoticed.
    /// </summary>
    private static readonly JsonSerializerOptions Everything = new() { IncludeFields = true };

    // Each mode builds its own kind of track scene from the same records.
    [Theory]
    [InlineData("raceday", "0")]
    [InlineData("drift", "3")]
    [InlineData("timeseries", "2")]
    public void InstallingTheGameAndRunningARaceLeaveTheLoadedContentAsItWas(string mode, string level)
    {
        var content = ContentLoader.LoadShipped();
        var before = JsonSerializer.Serialize(content, Everything);
        using var host = new HeadlessHost(rt => GameInstaller.Install(rt, content));
        var report = HeadlessRunner.Run(host.Runtime, RunArgs.Parse("--mode", mode, "--level", level, "--autopilot", "--until-results"), null);
        // A run that ended early would leave much of the race code untried, so the comparison
        // counts only after a finish.
        Assert.True(report.Finished, report.ToJson());
        Assert.Equal(before, JsonSerializer.Serialize(content, Everything));
    }
}
