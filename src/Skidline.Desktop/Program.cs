using Skidline.Engine;
using Skidline.Game.Data;
using Skidline.Game.Harness;
using Skidline.Game.Platform;
using Skidline.Game.Scenes;

namespace Skidline.Desktop;

public static class Program
{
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
        try
        {
            // A report on standard output must stay the only thing written there.
            var echo = cl.Headless && cl.Run.ReportPath != "-";
            using var runtime = new Runtime(new RuntimeOptions { DataDirectory = cl.DataDirectory, EchoLog = echo });
            if (!cl.Headless)
            {
                SoundManagerBuilder.MakeSoundsAhead();
                return new DesktopHost(runtime, cl).Run(() => Prepare(runtime, cl));
            }
            if (cl.Run.Mode != null)
            {
                GameInstaller.Install(runtime);
                return RunDirect(runtime, cl);
            }
            Prepare(runtime, cl);
            return RunHeadless(runtime, cl);
        }
        catch (ContentError e)
        {
            Console.Error.WriteLine($"Skidline: {e.Message}");
            return 1;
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
    }

    private static int RunDirect(Runtime runtime, CommandLine cl)
    {
        var report = HeadlessRunner.Run(runtime, cl.Run, cl.MaxSeconds);
        return Finish(report, cl);
    }

    /// <summary>Installs the game and loads the first scene; a run started from the command line returns its monitor.</summary>
    private static RunMonitor? Prepare(Runtime runtime, CommandLine cl)
    {
        GameInstaller.Install(runtime);
        if (cl.Run.Mode != null)
            return DirectStart.Begin(runtime, cl.Run, cl.MaxSeconds);
        runtime.Scenes.LoadSceneNow(cl.Scene ?? BuildIndex.Loader);
        return null;
    }

    /// <summary>Writes the run's report when asked; a run that never reached its results fails.</summary>
    internal static int Finish(RunReport report, CommandLine cl)
    {
        if (cl.Run.ReportPath != null && !HeadlessRunner.Write(report, cl.Run.ReportPath, Console.Out, out var error))
        {
            Console.Error.WriteLine($"Skidline: {error}");
            return 1;
        }
        if (cl.Run.UntilResults && !report.Finished)
        {
            Console.Error.WriteLine($"Skidline: the run did not reach its results within {report.GameSeconds:F0} s of game time");
            return 4;
        }
        return 0;
    }

    private static int RunHeadless(Runtime runtime, CommandLine cl)
    {
        var frames = (int)((cl.MaxSeconds ?? 1f) * 60f);
        for (var i = 0; i < frames; i++)
            runtime.Tick(1f / 60f);
        return 0;
    }
}
