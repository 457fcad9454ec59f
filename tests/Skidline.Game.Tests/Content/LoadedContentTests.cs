using System.Text.Json;

using Skidline.Engine.Hosting;
using Skidline.Game.Data;
using Skidline.Game.Harness;
using Skidline.Game.Scenes;
using Skidline.Game.Tests.Race;

namespace Skidline.Game.Tests.Content;

public class LoadedContentTests
{
    private static readonly JsonSerializerOptions Everything = new() { IncludeFields = true };

    [Fact]
    public void InstallingTheGameAndRunningARaceLeaveTheLoadedContentAsItWas()
    {
        var content = ContentLoader.LoadShipped();
        var before = JsonSerializer.Serialize(content, Everything);
        using var host = new HeadlessHost(rt => GameInstaller.Install(rt, content));
        var report = HeadlessRunner.Run(host.Runtime, RunArgs.Parse("--mode", "raceday", "--level", "0", "--autopilot", "--until-results"), null);
        Assert.True(report.Finished, report.ToJson());
        Assert.Equal(before, JsonSerializer.Serialize(content, Everything));
    }
}
