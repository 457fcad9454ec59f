using System.Globalization;

using Skidline.Engine.Hosting;
using Skidline.Engine.UI;
using Skidline.Game;
using Skidline.Game.Harness;
using Skidline.Game.Platform;
using Skidline.Game.Race;
using Skidline.Game.Scenes;

namespace Skidline.Bench.Soak;

/// <summary>
/// Hours of play in minutes: the autopilot drives race-day, drift, time-trial and pursuit runs back to
/// back, each mode started once and then replayed through its results panel's restart button,
/// pressed as a player would. Reports runs completed, exceptions and memory at start and end;
/// the start is taken once every mode has run, so loading and compiling each the first time is
/// not counted as growth, and the soak goes on for the given game minutes after it.
/// </summary>
public static class SoakRun
{
    private const float FrameTime = HeadlessHost.DefaultFrameTime;
    private const float RunLimitSeconds = 1200f;
    private static readonly string[] Modes = { "raceday", "drift", "timeseries", "pursuit" };

    public static int Run(float gameMinutes, TextWriter output)
    {
        using var host = new HeadlessHost(GameInstaller.Install, frameTime: FrameTime);
        var runs = 0;
        var exceptions = 0;
        long startBytes = 0, startWorkingSet = 0;
        var mode = 0;
        var startTime = double.PositiveInfinity;
        while (host.Runtime.Time.Time < startTime + gameMinutes * 60f)
        {
            try
            {
                Start(host, Modes[mode]);
                for (var replay = 0; replay < 2; replay++)
                {
                    if (replay > 0)
                        PressRestart(host);
                    RunToResults(host);
                    runs++;
                    output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                        $"run {runs}: {Modes[mode]} finished at {host.Runtime.Time.Time / 60f:F1} game min, working set {Environment.WorkingSet / 1048576.0:F1}MB, managed {GC.GetTotalMemory(true) / 1048576.0:F1}MB, components {host.Runtime.LiveComponentCount}"));
                }
            }
            catch (Exception e)
            {
                exceptions++;
                output.WriteLine($"run {runs + 1} ({Modes[mode]}): {e.GetType().Name}: {e.Message}");
                output.WriteLine(e.StackTrace);
            }
            mode = (mode + 1) % Modes.Length;
            if (mode == 0 && startBytes == 0)
            {
                startBytes = GC.GetTotalMemory(forceFullCollection: true);
                startWorkingSet = Environment.WorkingSet;
                startTime = host.Runtime.Time.Time;
            }
        }
        var endBytes = GC.GetTotalMemory(forceFullCollection: true);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"game_minutes={host.Runtime.Time.Time / 60f:F1} (measured {(host.Runtime.Time.Time - startTime) / 60f:F1}) runs={runs} exceptions={exceptions} " +
            $"managed_start={startBytes / 1048576.0:F1}MB managed_end={endBytes / 1048576.0:F1}MB " +
            $"working_set_start={startWorkingSet / 1048576.0:F1}MB working_set_end={Environment.WorkingSet / 1048576.0:F1}MB"));
        return exceptions == 0 && runs > 0 ? 0 : 1;
    }

    private static void Start(HeadlessHost host, string mode)
    {
        var options = new RunOptions();
        var args = new Queue<string>(new[] { "--mode", mode, "--level", "0", "--autopilot", "--until-results" });
        while (args.Count > 0)
            options.TryTake(args.Dequeue(), args.Dequeue);
        DirectStart.Begin(host.Runtime, options, null);
    }

    private static void RunToResults(HeadlessHost host) =>
        host.RunUntil(() => RestartButton(host) != null, (int)(RunLimitSeconds / FrameTime), "the results panel");

    /// <summary>The results panel's restart button (a race's or a pursuit's) when a tap at its centre would reach it.</summary>
    private static Button? RestartButton(HeadlessHost host)
    {
        var button = (host.Find("RaceHud/Results/Card/Restart") ?? host.Find("PursuitHud/Results/Card/Restart"))?.GetComponent<Button>();
        if (button == null || !button.IsActiveAndEnabled)
            return null;
        return UiSystem.Of(host.Runtime).HandlerAt(UiSystem.CenterOf(button)) == (IPointerHandler)button ? button : null;
    }

    private static void PressRestart(HeadlessHost host)
    {
        var bootstrap = host.Runtime.FindObjectOfType<GameManager>();
        UiSystem.Of(host.Runtime).Tap(RestartButton(host)!);
        host.RunUntil(() => host.Runtime.FindObjectOfType<GameManager>() is { } next && next != bootstrap, 1200, "the track to load again");
        // The autopilot stands in for the player's hands; it goes with the scene it drove in.
        var context = GameContext.Of(host.Runtime);
        if (host.Runtime.FindObjectOfType<Autopilot>() == null && host.Runtime.FindObjectOfType<PursuitAutopilot>() == null)
            host.Runtime.CreateObject("Autopilot").AddComponent(context.Modes.Of(context.Config.CurrentMode).CreateAutopilot());
    }
}
