/*
 * Checks how game time drives fixed steps, delayed and repeating calls, coroutines and work posted
 * from another thread. Most tests take a host and a probe from Start, change the time settings,
 * step frames and then read the probe's counter or what the callbacks recorded. Frames last 1/60
 * s, so a timed call may come up to a frame late, and the asserted ranges allow for that.
 */
using System.Collections;

using Skidline.Engine.Hosting;
using Skidline.Engine;

namespace Skidline.Engine.Tests.Core;

public class TimeTests
{
    private sealed class Probe : Component
    {
        /// <summary>
        /// Grows for as long as the component lives, so tests that need a rate save the value first
        /// and subtract.
        /// </summary>
        public int FixedSteps;
        protected internal override void OnFixedUpdate() => FixedSteps++;
    }

    /// <summary>
    /// The host is handed over undisposed, and each caller puts it in a using. The scene must be
    /// loaded before the probe can be looked up.
    /// </summary>
    private static (HeadlessHost Host, Probe Probe) Start()
    {
        var host = new HeadlessHost(rt => rt.Scenes.Register(1, "T", r => r.CreateObject("P").AddComponent<Probe>()));
        host.Load(1);
        return (host, host.Get("P").GetComponent<Probe>()!);
    }

    // Frames of 1/60 s against 0.02 s steps: which frames take a step depends on what the
    // accumulator held when the scene began, so a scene reached later must begin from nothing.
    [Fact]
    public void ASceneLoadedMidRunTakesItsFixedStepsAsTheFirstSceneDid()
    {
        using var host = new HeadlessHost(rt =>
        {
            rt.Scenes.Register(1, "First", r => r.CreateObject("P").AddComponent<Probe>());
            rt.Scenes.Register(2, "Later", r => r.CreateObject("P").AddComponent<Probe>());
        });
        // The scene's own count of steps after each of its first frames.
        List<int> StepsPerFrame()
        {
            var steps = new List<int>();
            for (var frame = 0; frame < 6; frame++)
            {
                host.Step();
                // The probe is looked up again after each step because loading the second scene
                // replaces it. A reference kept from the first scene would go on showing the old
                // count.
                steps.Add(host.Get("P").GetComponent<Probe>()!.FixedSteps);
            }
            return steps;
        }
        host.Load(1);
        var first = StepsPerFrame();
        // Six frames make 0.1 s, which five steps of 0.02 s use up evenly. This seventh frame
        // leaves about 0.0167 s over, so a remainder carried into the next scene would shift its
        // steps and show up in the comparison.
        host.Step();
        Assert.Equal(1, host.Runtime.Scenes.ActiveBuildIndex);
        host.Runtime.Scenes.LoadScene(2);
        var later = StepsPerFrame();

        Assert.Equal(2, host.Runtime.Scenes.ActiveBuildIndex);
        Assert.Equal(first, later);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.2f)]
    public void RepeatingCallFiresAtEveryGameSecondFromZero(float scale)
    {
        var (host, probe) = Start();
        using var _ = host;
        host.Runtime.Time.TimeScale = scale;
        var firedAt = new List<double>();
        probe.InvokeRepeating("Invoke_Tick", () => firedAt.Add(host.Runtime.Time.Time), 0f, 1f);
        // Dividing by the scale gives 2.05 game seconds in both cases, 10.25 real seconds at 0.2.
        // Calls fall due at 0, 1 and 2, and the one at 3 is out of reach.
        host.StepSeconds(2.05f / scale);
        Assert.Equal(3, firedAt.Count);
        for (var i = 0; i < 3; i++)
            Assert.InRange(firedAt[i], i, i + 1 / 60.0 + 1e-6);
    }

    // A call that sets up the next one from inside itself, as a shot once a second does, takes up
    // a finished call's place: the new one keeps its own name and time, and a cancelled one stays dead.
    [Fact]
    public void ACallArmedAgainFromItselfFiresEverySecondWhileACancelledOneNeverFires()
    {
        var (host, probe) = Start();
        using var _ = host;
        var shots = new List<double>();
        var cancelledRan = false;
        // Arms the same name again while its own call is still running, so the two must not be
        // confused.
        void Shoot()
        {
            shots.Add(host.Runtime.Time.Time);
            probe.Invoke("Invoke_Shot", Shoot, 1f);
        }
        probe.Invoke("Invoke_Shot", Shoot, 1f);
        probe.Invoke("Invoke_Never", () => cancelledRan = true, 2.5f);
        host.StepSeconds(1.5f);
        // Cancelled at 1.5 s, before it falls due at 2.5. The run ends at 4.5 s, after shots at
        // about 1, 2, 3 and 4, with the fifth still pending, hence IsInvoking is true.
        probe.CancelInvoke("Invoke_Never");
        host.StepSeconds(3f);

        Assert.Equal(4, shots.Count);
        for (var i = 0; i < shots.Count; i++)
            Assert.InRange(shots[i], i + 1, i + 1 + 1 / 60.0 + 1e-6);
        Assert.False(cancelledRan);
        Assert.True(probe.IsInvoking("Invoke_Shot"));
        Assert.False(probe.IsInvoking("Invoke_Never"));
    }

    [Fact]
    public void PausedTimeStopsTimedCallsScaledWaitsAndFixedStepsButNotRealWaits()
    {
        var (host, probe) = Start();
        using var _ = host;
        var calls = 0;
        var scaledDone = false;
        var realDone = false;
        IEnumerator Scaled() { yield return new WaitForSeconds(0.5f); scaledDone = true; }
        IEnumerator Real() { yield return new WaitForSecondsRealtime(0.5f); realDone = true; }
        probe.InvokeRepeating("Invoke_Tick", () => calls++, 0.5f, 1f);
        probe.StartCoroutine(Scaled());
        probe.StartCoroutine(Real());
        // Time stops before any frame has run, so both scaled waits still have their full half
        // second left when time resumes. The later 0.55 s covers that, but not the repeat due at
        // 1.5.
        host.Runtime.Time.TimeScale = 0f;
        var steps = probe.FixedSteps;
        host.StepSeconds(5f);
        Assert.Equal(0, calls);
        Assert.False(scaledDone);
        Assert.True(realDone);
        Assert.Equal(steps, probe.FixedSteps);
        Assert.Equal(0, host.Runtime.Time.Time, 6);

        host.Runtime.Time.TimeScale = 1f;
        host.StepSeconds(0.55f);
        Assert.Equal(1, calls);
        Assert.True(scaledDone);
    }

    /// <summary>
    /// The expected count is scale divided by step: 1 / 0.02 = 50, 0.2 / 0.02 = 10 and 0.2 / 0.004
    /// = 50.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.02f, 50)]
    [InlineData(0.2f, 0.02f, 10)]
    [InlineData(0.2f, 0.004f, 50)]
    public void FixedStepsPerRealSecondFollowTheScaleAndTheStep(float scale, float step, int expected)
    {
        var (host, probe) = Start();
        using var _ = host;
        host.Runtime.Time.TimeScale = scale;
        host.Runtime.Time.FixedDeltaTime = step;
        host.Step();
        var before = probe.FixedSteps;
        host.StepSeconds(1f);
        // One step either way is allowed, since the time already accumulated decides whether a
        // step falls just inside or outside the second.
        Assert.InRange(probe.FixedSteps - before, expected - 1, expected + 1);
    }

    [Fact]
    public void ALongHitchRunsOnlyTheCappedNumberOfFixedSteps()
    {
        var (host, probe) = Start();
        using var _ = host;
        host.Step();
        var before = probe.FixedSteps;
        // Feeds one 10 s frame straight to the runtime. Fixed steps are capped, yet unscaled time
        // must still advance by the whole 10 s, plus the 1/60 s frame stepped before.
        host.Runtime.Tick(10f);
        var cap = (int)Math.Round(host.Runtime.Time.MaximumDeltaTime / GameTime.DefaultFixedDeltaTime);
        Assert.InRange(probe.FixedSteps - before, cap - 1, cap);
        Assert.Equal(10.0 + 1 / 60.0, host.Runtime.Time.UnscaledTime, 4);
    }

    [Fact]
    public void RoutineRunsToItsFirstWaitAtOnceThenWaitsFramesAndSeconds()
    {
        var (host, probe) = Start();
        using var _ = host;
        var steps = new List<string>();
        IEnumerator Body()
        {
            steps.Add("start");
            yield return null;
            steps.Add("frame");
            yield return new WaitForSeconds(1f);
            steps.Add("second");
        }
        probe.StartCoroutine(Body());
        // No frame has been stepped yet, so "start" can only come from StartCoroutine itself.
        Assert.Equal(new[] { "start" }, steps);
        host.Step();
        Assert.Equal(new[] { "start", "frame" }, steps);
        // 0.9 s falls short of the one-second wait; the next 0.15 s brings it to 1.05 and past it.
        host.StepSeconds(0.9f);
        Assert.Equal(2, steps.Count);
        host.StepSeconds(0.15f);
        Assert.Equal(3, steps.Count);
    }

    [Fact]
    public void WorkPostedFromAnotherThreadRunsOnTheNextFrame()
    {
        var (host, _) = Start();
        using var __ = host;
        var ranOn = -1;
        var t = new Thread(() => host.Runtime.MainThread.Post(() => ranOn = Environment.CurrentManagedThreadId));
        t.Start();
        // Joining ensures the work is queued before the step. The step runs on the test's thread,
        // whose id the posted action must then report.
        t.Join();
        host.Step();
        Assert.Equal(Environment.CurrentManagedThreadId, ranOn);
    }
}
