using Skidline.Engine;
using Skidline.Engine.UI;

namespace Skidline.Game.Harness;

/// <summary>
/// Does a headless run's --press and --key steps in order, one a frame at most, each as soon as
/// a player could; a step that cannot be done within its time fails the run.
/// </summary>
public sealed class MenuScript
{
    /// <summary>Game seconds a step may wait: long enough for a whole run to reach its results.</summary>
    public const double StepSeconds = 1200;

    private readonly Runtime runtime;
    private readonly IReadOnlyList<MenuStep> steps;
    private readonly UiSystem ui;
    private readonly KeyInput keys;
    private int next;
    private double waitingSince;

    public MenuScript(Runtime runtime, IReadOnlyList<MenuStep> steps)
    {
        this.runtime = runtime;
        this.steps = steps;
        ui = UiSystem.Of(runtime);
        keys = KeyInput.Of(runtime);
        waitingSince = runtime.Time.UnscaledTime;
        DoneAt = steps.Count == 0 ? waitingSince : double.PositiveInfinity;
    }

    public bool IsDone => next == steps.Count;

    /// <summary>Unscaled game time of the last step (the start for an empty script).</summary>
    public double DoneAt { get; private set; }

    /// <summary>The one line naming the step that could not be done; null while none failed.</summary>
    public string? Failure { get; private set; }

    /// <summary>Call after every frame: does the next step if it can be done now.</summary>
    public void FrameDone()
    {
        if (IsDone || Failure != null)
            return;
        var now = runtime.Time.UnscaledTime;
        if (steps[next].TryDo(ui, keys))
        {
            next++;
            waitingSince = now;
            if (IsDone)
                DoneAt = now;
        }
        else if (now - waitingSince >= StepSeconds)
            Failure = $"{steps[next]} never became possible in {StepSeconds:F0} s of game time";
    }

    /// <summary>Called when the run ends: a step still waiting fails it.</summary>
    public void RunEnded(double gameSeconds)
    {
        if (!IsDone && Failure == null)
            Failure = $"the run ended after {gameSeconds:F0} s of game time while {steps[next]} was still waiting";
    }
}
