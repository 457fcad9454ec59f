/*
 * Checks the order in which the runtime calls component hooks, and that routines and timed calls
 * end with their owner. Components write "name.Hook" entries into a shared journal list, which a
 * test clears between phases so that each comparison covers one load or step. Scenes are
 * registered while the host is built, but their objects are made only by Load; Step then runs the
 * frame hooks.
 */
using System.Collections;

using Skidline.Engine.Hosting;
using Skidline.Engine;

namespace Skidline.Engine.Tests.Core;

public class HookOrderTests
{
    /// <summary>
    /// Builds a host whose scene 1 holds recorders A and B, in that order. Whatever extra adds
    /// comes after them, so its journal entries follow theirs within each hook.
    /// </summary>
    private static HeadlessHost HostWithScene(List<string> journal, Action<Runtime>? extra = null)
    {
        return new HeadlessHost(rt =>
            rt.Scenes.Register(1, "Test", r =>
            {
                foreach (var name in new[] { "A", "B" })
                    r.CreateObject(name).AddComponent(new Recorder { Journal = journal });
                extra?.Invoke(r);
            }));
    }

    [Fact]
    public void SceneLoadRunsEveryCreateBeforeAnyStartThenFrameHooksInOrder()
    {
        var journal = new List<string>();
        using var host = HostWithScene(journal);
        host.Load(1);
        Assert.Equal(new[] { "A.Create", "A.Enable", "B.Create", "B.Enable" }, journal);

        journal.Clear();
        // With this frame time one step makes one Fixed call per component. Start waits for the
        // first step after the load and runs before Fixed.
        host.FrameTime = 0.02f;
        host.Step();
        Assert.Equal(new[] { "A.Start", "B.Start", "A.Fixed", "B.Fixed", "A.Update", "B.Update", "A.Late", "B.Late" }, journal);

        journal.Clear();
        // Destroy takes effect at the end of the frame: A still gets its Fixed, Update and Late
        // calls in the next step, and only then Disable and Destroy.
        host.Get("A").Destroy();
        host.Step();
        Assert.Equal(new[] { "A.Fixed", "B.Fixed", "A.Update", "B.Update", "A.Late", "B.Late", "A.Disable", "A.Destroy" }, journal);
    }

    [Fact]
    public void ComponentsWithoutAFrameHookStopBeingWalkedWhileTheOthersKeepTheirOrder()
    {
        var journal = new List<string>();
        using var host = HostWithScene(journal, r =>
        {
            for (var i = 0; i < 20; i++)
                r.CreateObject("Plain" + i).AddComponent<Plain>();
            r.CreateObject("L").AddComponent(new LateOnly { Journal = journal });
            r.CreateObject("C").AddComponent(new Recorder { Journal = journal });
        });
        host.Load(1);
        host.FrameTime = 0.02f;
        // These steps get the Start calls out of the way, so the journal below holds frame hooks
        // only.
        host.Step(2);

        journal.Clear();
        host.Step();
        Assert.Equal(new[] { "A.Fixed", "B.Fixed", "C.Fixed", "A.Update", "B.Update", "C.Update", "A.Late", "B.Late", "L.Late", "C.Late" }, journal);
        // A, B and C are hooked for FixedUpdate and Update, and L joins them for LateUpdate, which
        // makes four. The twenty Plain components override no hook and count in none.
        Assert.Equal(3, host.Runtime.HookedCount(FrameHook.FixedUpdate));
        Assert.Equal(3, host.Runtime.HookedCount(FrameHook.Update));
        Assert.Equal(4, host.Runtime.HookedCount(FrameHook.LateUpdate));
    }

    private sealed class Plain : Component
    {
    }

    private sealed class LateOnly : Component
    {
        public List<string> Journal = new();

        protected internal override void OnLateUpdate() => Journal.Add("L.Late");
    }

    [Fact]
    public void TemplateSpawnedInsideACreateHookIsCreatedAtOnce()
    {
        var journal = new List<string>();
        var template = new Template("Car", r =>
        {
            var car = r.CreateObject("Car");
            car.AddComponent(new Recorder { Journal = journal });
            car.CreateChild("Wheel").AddComponent(new Recorder { Journal = journal });
            return car;
        });
        using var host = new HeadlessHost(rt => rt.Scenes.Register(1, "Test", r =>
        {
            r.CreateObject("Boot").AddComponent(new Recorder
            {
                Journal = journal,
                OnCreated = self =>
                {
                    // Spawn runs the Create and Enable hooks of the car and its wheel before it
                    // returns, so they stand ahead of "spawned". Boot.Enable comes later because
                    // Boot is still inside its own Create hook.
                    self.Runtime.Spawn(template);
                    journal.Add("spawned");
                },
            });
            r.CreateObject("Other").AddComponent(new Recorder { Journal = journal });
        }));
        host.Load(1);
        Assert.Equal(
            new[] { "Boot.Create", "Car.Create", "Car.Enable", "Wheel.Create", "Wheel.Enable", "spawned", "Boot.Enable", "Other.Create", "Other.Enable" },
            journal);
    }

    [Fact]
    public void InactiveObjectIsCreatedOnFirstActivationAndDeactivationStopsItsRoutines()
    {
        var journal = new List<string>();
        // The object is switched off while the scene is still being built, so its Create hook is
        // held back until the first SetActive(true).
        using var host = HostWithScene(journal, r => r.CreateObject("Later").AddComponent(new Recorder { Journal = journal }).GameObject.SetActive(false));
        host.Load(1);
        Assert.DoesNotContain("Later.Create", journal);
        host.Get("Later").SetActive(true);
        Assert.Contains("Later.Create", journal);

        var a = host.Get("A").GetComponent<Recorder>()!;
        var ticks = 0;
        IEnumerator Count() { while (true) { ticks++; yield return null; } }
        a.StartCoroutine(Count());
        host.Step(3);
        var before = ticks;
        a.GameObject.SetActive(false);
        // Switching the object on again does not bring its routine back, so ticks stays at the
        // count taken before.
        a.GameObject.SetActive(true);
        host.Step(3);
        Assert.Equal(before, ticks);
        Assert.Equal(0, host.Runtime.Routines.Count);
    }

    [Fact]
    public void DestroyingAComponentCancelsItsTimedCalls()
    {
        var journal = new List<string>();
        using var host = HostWithScene(journal);
        host.Load(1);
        var a = host.Get("A").GetComponent<Recorder>()!;
        var calls = 0;
        // A delay of 0 makes the first call fall in the next step. The other call adds 100, so a
        // count that is off shows which of the two survived the Destroy.
        a.InvokeRepeating("tick", () => calls++, 0f, 0.1f);
        a.Invoke("once", () => calls += 100, 0.5f);
        host.Step();
        Assert.Equal(1, calls);
        a.Destroy();
        host.Step(60);
        Assert.Equal(1, calls);
        Assert.Equal(0, host.Runtime.TimedCalls.Count);
    }
}
