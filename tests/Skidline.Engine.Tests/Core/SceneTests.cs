/*
 * Checks scene loading and object lifetime by stepping a headless host frame by frame. The shared
 * factory registers two scenes, each with one named root, so finding a root by name tells which
 * scene is live. The child-destruction test needs no scene and uses a bare host.
 */
using Skidline.Engine.Hosting;
using Skidline.Engine;

namespace Skidline.Engine.Tests.Core;

public class SceneTests
{
    private static HeadlessHost Host() => new(rt =>
    {
        rt.Scenes.Register(1, "Menu", r =>
        {
            r.CreateObject("MenuRoot");
        });
        rt.Scenes.Register(2, "Track", r => r.CreateObject("TrackRoot"));
    });

    [Fact]
    public void AsyncLoadHoldsAtNinetyPercentUntilActivationIsAllowed()
    {
        using var host = Host();
        host.Load(1);
        // AllowSceneActivation is not touched before the loop, so the hold at 0.9 relies on it
        // starting out false.
        var load = host.Runtime.Scenes.LoadSceneAsync(2);
        var seen = new List<float>();
        for (var i = 0; i < 10; i++)
        {
            host.Step();
            seen.Add(load.Progress);
        }
        Assert.Equal(0.9f, seen[^1]);
        // Pairs each sample with the next, nine pairs from ten samples: progress may stay level
        // but must not fall.
        Assert.True(seen.Zip(seen.Skip(1)).All(p => p.Second >= p.First));
        Assert.False(load.IsDone);
        Assert.NotNull(host.Find("MenuRoot"));

        load.AllowSceneActivation = true;
        host.Step();
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Null(host.Find("MenuRoot"));
        Assert.NotNull(host.Find("TrackRoot"));
        Assert.Equal(2, host.Runtime.Scenes.ActiveBuildIndex);
    }

    [Fact]
    public void AKeptObjectSurvivesLoadsThatReplaceEverythingElse()
    {
        using var host = Host();
        host.Load(1);
        var kept = host.Runtime.CreateObject("Service");
        host.Runtime.DontDestroyOnLoad(kept);
        host.Load(2);
        host.Load(1);
        host.Step();
        Assert.False(kept.IsDestroyed);
        Assert.Same(kept, host.Find("Service"));
        Assert.Contains(kept, host.Runtime.PersistentScene.Roots);
    }

    [Fact]
    public void ADestroyedChildLeavesItsParentAtTheEndOfTheFrame()
    {
        using var host = new HeadlessHost();
        var parent = host.Runtime.CreateObject("List");
        var row = parent.CreateChild("Row");
        parent.CreateChild("Kept");
        row.Destroy();
        // Destroy is deferred, so the row still counts as a child here and is gone only after the
        // step.
        Assert.Equal(2, parent.Transform.ChildCount);
        host.Step();
        Assert.True(row.IsDestroyed);
        Assert.Equal("Kept", Assert.Single(parent.Transform.Children).GameObject.Name);
    }

    [Fact]
    public void LoadingAnUnknownBuildIndexFailsClearly()
    {
        using var host = Host();
        // The exception must come from the call itself, with no frame stepped.
        Assert.Throws<ArgumentOutOfRangeException>(() => host.Runtime.Scenes.LoadSceneAsync(99));
    }
}
