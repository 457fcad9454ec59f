using System.Diagnostics;

using Skidline.Engine.Hosting;
using Skidline.Game.Economy.Ads;
using Skidline.Game.Scenes;

namespace Skidline.Game.Harness;

/// <summary>
/// One headless run on a host: a direct start or the menu, the menu script's steps, until the
/// results, the time limit or a step that cannot be done; then its report.
/// </summary>
public sealed class HeadlessRunner : IHeadlessRun
{
    /// <summary>Game seconds a headless run lasts when neither a limit, the results nor a script ends it.</summary>
    public const float DefaultSeconds = 1f;

    private readonly HeadlessHost host;
    private readonly RunOptions options;
    private readonly RunMonitor monitor;
    private readonly MenuScript script;

    // Steps and no --max-seconds: the run ends with its last step (or the results after it).
    private readonly bool endsWithScript;

    private HeadlessRunner(HeadlessHost host, RunOptions options, float? maxSeconds, int firstScene)
    {
        this.host = host;
        this.options = options;
        endsWithScript = options.Steps.Count > 0 && maxSeconds == null;
        var stopAfter = maxSeconds ?? (endsWithScript ? float.PositiveInfinity : options.UntilResults ? null : DefaultSeconds);
        if (options.IsDirectStart)
            monitor = DirectStart.Begin(host.Runtime, options, stopAfter);
        else
        {
            host.Load(firstScene);
            monitor = new RunMonitor(host.Runtime, options, stopAfter);
        }
        script = new MenuScript(host.Runtime, options.Steps);
    }

    /// <summary>The step that could not be done, as one line; null when every step was done.</summary>
    public string? Failure => script.Failure;

    public bool IsDone
    {
        get
        {
            if (script.Failure != null || monitor.OutOfTime)
                return true;
            // A press that leaves the scene (CONTINUE, HOME) is done once the next scene shows, and
            // one that asks for a sponsor card (TRIPLE REWARD, CLOSE) once the card's answers are in.
            if (!script.IsDone || host.Runtime.Scenes.Pending != null || (options.Steps.Count > 0 && !AdsSettled))
                return false;
            if (options.UntilResults)
                return monitor.Finished || (endsWithScript && SinceLastStep >= RunMonitor.ResultsTimeoutSeconds);
            // One more frame lets the last press take effect before the report reads the screen.
            return endsWithScript && SinceLastStep > 0;
        }
    }

    private bool AdsSettled => AdController.Of(host.Runtime)?.IsSettled ?? true;

    private double SinceLastStep => host.Runtime.Time.UnscaledTime - script.DoneAt;

    void IHeadlessRun.FrameDone(double frameMilliseconds)
    {
        monitor.FrameDone(frameMilliseconds);
        script.FrameDone();
    }

    /// <summary>
    /// Runs on the host until done: the direct start when a mode is given, else from
    /// <paramref name="firstScene"/>. Returns the report and the line naming a step that could not be done.
    /// </summary>
    public static (RunReport Report, string? Failure) Run(HeadlessHost host, RunOptions options, float? maxSeconds,
        int firstScene = BuildIndex.Loader)
    {
        var run = new HeadlessRunner(host, options, maxSeconds, firstScene);
        var wall = Stopwatch.StartNew();
        host.Run(run);
        var report = run.monitor.Report(wall.Elapsed.TotalSeconds);
        run.script.RunEnded(run.monitor.GameSeconds);
        return (report, run.Failure);
    }

    /// <summary>Writes the report to the file, or to <paramref name="stdout"/> for "-"; false with a message when the file cannot be written.</summary>
    public static bool Write(RunReport report, string path, TextWriter stdout, out string error)
    {
        error = "";
        if (path == "-")
        {
            stdout.WriteLine(report.ToJson());
            return true;
        }
        try
        {
            File.WriteAllText(path, report.ToJson() + "\n");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"cannot write the report to {path}: {e.Message}";
            return false;
        }
    }
}
