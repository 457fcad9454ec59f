using Skidline.Engine.Hosting;
using Skidline.Engine;

namespace Skidline.Engine.Tests.Core;

public class SceneTests
{
    private sealed class Service : Component
    {
        public static Service? Instance;
        public Service? Kept;
        protected internal override void OnCreate()
        {
            Kept = null;
            if (PersistentService.Claim(this, ref Instance))
                Kept = this;
        }
    }

    private static HeadlessHost Host() => new(rt =>
    {
        rt.Scenes.Register(1, "Menu", r =>
        {
            r.CreateObject("MenuRoot");
            r.CreateObject("Service").AddComponent<Service>();
        });
        rt.Scenes.Register(2, "Track", r => r.CreateObject("TrackRoot"));
    });

    [Fact]
    public void AsyncLoadHoldsAtNinetyPercentUntilActivationIsAllowed()
    {
        using var host = Host();
        host.Load(1);
        var load = host.Runtime.Scenes.LoadSceneAsync(2);
        var seen = new List<float>();
        for (var i = 0; i < 10; i++)
        {
            host.Step();
            seen.Add(load.Progress);
        }
        Assert.Equal(0.9f, seen[^1]);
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
    public void KeptServiceSurvivesLoadsAndLaterCopiesAreDestroyed()
    {
        Service.Instance = null;
        using var host = Host();
        host.Load(1);
        var first = host.Get("Service").GetComponent<Service>()!;
        Assert.Same(first, first.Kept);

        host.Load(2);
        Assert.False(first.IsDestroyed);
        host.Load(1);
        host.Step();
        Assert.Same(first, Service.Instance);
        var services = new List<Service>();
        host.Runtime.FindObjectsOfType(services);
        Assert.Equal(new[] { first }, services);
        Service.Instance = null;
    }

    [Fact]
    public void AServiceKeptByAnEndedRuntimeDoesNotBlockTheNextOne()
    {
        Service.Instance = null;
        Service first;
        using (var old = Host())
        {
            old.Load(1);
            first = old.Get("Service").GetComponent<Service>()!;
        }
        using var host = Host();
        host.Load(1);
        var second = host.Get("Service").GetComponent<Service>()!;
        Assert.NotSame(first, second);
        Assert.Same(second, Service.Instance);
        Assert.Same(second, second.Kept);
        Service.Instance = null;
    }

    [Fact]
    public void ADestroyedChildLeavesItsParentAtTheEndOfTheFrame()
    {
        using var host = new HeadlessHost();
        var parent = host.Runtime.CreateObject("List");
        var row = parent.CreateChild("Row");
        parent.CreateChild("Kept");
        row.Destroy();
        Assert.Equal(2, parent.Transform.ChildCount);
        host.Step();
        Assert.True(row.IsDestroyed);
        Assert.Equal("Kept", Assert.Single(parent.Transform.Children).GameObject.Name);
    }

    [Fact]
    public void LoadingAnUnknownBuildIndexFailsClearly()
    {
        using var host = Host();
        Assert.Throws<ArgumentOutOfRangeException>(() => host.Runtime.Scenes.LoadSceneAsync(99));
    }
}
