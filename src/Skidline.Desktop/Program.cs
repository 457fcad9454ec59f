/*
 * Parses the command line, then runs the game either headless or in a window, and turns the
 * outcome into the process's exit status. Both ways share Install to set up the runtime and Finish
 * to judge a run's report. Main catches whatever escapes them: known errors become a short
 * message, anything else a crash report.
 */
using Skidline.Engine;
using Skidline.Game;
using Skidline.Engine.Hosting;
using Skidline.Engine.Storage;
using Skidline.Game.Data;
using Skidline.Game.Economy.Ads;
using Skidline.Game.Harness;
using Skidline.Game.Platform;
using Skidline.Game.Scenes;

namespace Skidline.Desktop;

public static class Program
{
    /// <summary>
    /// Returns 0 for success, 1 for content, data folder or report trouble, 2 for a bad command
    /// line, 7 for an unexpected failure; Finish adds 4 to 6, and the window host 3 for a failed
    /// screenshot.
    /// </summary>
    public static int Main(string[] args)
    {
        var cl = CommandLine.Parse(args, out var error);
        if (cl == null)
        {
            Console.Error.WriteLine($"Skidline: {error}");
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        if (cl.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        // Made before the try and before any runtime exists, so a failure while building the
        // runtime can be reported too.
        var crashes = new CrashReporter(cl.DataDirectory ?? DataFolder.DefaultPath(), new SystemClock(), Console.Error);
        try
        {
            if (cl.Headless)
                return RunHeadless(cl, crashes);
            using var runtime = new Runtime(new RuntimeOptions { DataDirectory = cl.DataDirectory });
            SoundManagerBuilder.MakeSoundsAhead();
            // Prepare runs on a worker thread while the window opens. The host rethrows its
            // exception unwrapped, so the catches below still match by type.
            return new DesktopHost(runtime, cl).Run(() => Prepare(runtime, cl, crashes));
        }
        catch (ContentError e)
        {
            Console.Error.WriteLine($"Skidline: {e.Message}");
            return 1;
        }
        catch (BadOptionError e)
        {
            Console.Error.WriteLine($"Skidline: {e.Message}");
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"Skidline: cannot use the data folder: {e.Message}");
            return 1;
        }
        catch (UnauthorizedAccessException e)
        {
            Console.Error.WriteLine($"Skidline: cannot use the data folder: {e.Message}");
            return 1;
        }
        catch (Exception e)
        {
            // The using declarations have already disposed the runtime or headless host by the
            // time this runs.
            crashes.Report(e);
            return 7;
        }
    }

    private static int RunHeadless(CommandLine cl, CrashReporter crashes)
    {
        // A report on standard output must stay the only thing written there.
        var options = new RuntimeOptions { DataDirectory = cl.DataDirectory, EchoLog = cl.Run.ReportPath != "-" };
        // Nothing silent reads a clip's samples, so none are made.
        using var host = new HeadlessHost(options, runtime => Install(runtime, cl, crashes));
        var (report, failure) = HeadlessRunner.Run(host, cl.Run, cl.MaxSeconds, cl.Scene ?? BuildIndex.Loader);
        return Finish(report, failure, cl, host.Runtime);
    }

    /// <summary>Installs the game and loads the first scene; a run started from the command line returns its monitor.</summary>
    private static RunMonitor? Prepare(Runtime runtime, CommandLine cl, CrashReporter crashes)
    {
        Install(runtime, cl, crashes);
        // A direct start hands back the monitor that ends the window's loop; otherwise null, and
        // play goes on until the player quits or a time limit passes.
        if (cl.Run.IsDirectStart)
            return DirectStart.Begin(runtime, cl.Run, cl.MaxSeconds);
        runtime.Scenes.LoadSceneNow(cl.Scene ?? BuildIndex.Loader);
        return null;
    }

    /// <summary>
    /// Called on the worker by Prepare and through the host's callback when headless. The crash
    /// reporter goes in first, ahead of the game's own installation.
    /// </summary>
    private static void Install(Runtime runtime, CommandLine cl, CrashReporter crashes)
    {
        runtime.AddSystem(crashes);
        crashes.SwitchOn();
        GameInstaller.Install(runtime);
        GameContext.Of(runtime).DeveloperMode = cl.Developer;
        GameContext.Of(runtime).LocalDate.FixedDate = cl.Run.Date;
        AdControllerBuilder.Install(runtime, cl.Run.Ads, lockstep: cl.Headless);
        // Null means the option was not given; false fails on the main thread, true on a worker.
        if (cl.CrashOnWorker is { } onWorker)
            runtime.CreateObject("CrashProbe").AddComponent(new CrashProbe { OnWorker = onWorker });
    }

    /// <summary>
    /// Writes the run's report when asked; progress that could not be saved, a step that could not
    /// be done, or a run that never reached its results, fails.
    /// </summary>
    internal static int Finish(RunReport report, string? failedStep, CommandLine cl, Runtime runtime)
    {
        // The last change is on disk, or said to have failed, before the status is chosen.
        runtime.Prefs.SaveIfDirty();
        runtime.Prefs.Flush();
        // Written before the checks below, so a run that fails them still leaves its report.
        if (cl.Run.ReportPath != null && !HeadlessRunner.Write(report, cl.Run.ReportPath, Console.Out, out var error))
        {
            Console.Error.WriteLine($"Skidline: {error}");
            return 1;
        }
        // Every save problem is printed, but only lost progress changes the status.
        foreach (var problem in runtime.SaveFailures.Problems)
            Console.Error.WriteLine($"Skidline: {problem}");
        // The first failure found decides the status: lost progress together with a failed step
        // gives 6, and the step's message is not printed.
        if (runtime.SaveFailures.ProgressLost)
            return 6;
        if (failedStep != null)
        {
            Console.Error.WriteLine($"Skidline: {failedStep}");
            return 5;
        }
        // Only a run asked to go on until its results can fail here; one that merely ran out its
        // time returns 0.
        if (cl.Run.UntilResults && !report.Finished)
        {
            Console.Error.WriteLine($"Skidline: the run did not reach its results within {report.GameSeconds:F0} s of game time");
            return 4;
        }
        return 0;
    }
}
