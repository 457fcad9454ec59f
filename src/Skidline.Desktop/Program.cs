using Skidline.Engine;
using Skidline.Game.Data;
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
        try
        {
            using var runtime = new Runtime(new RuntimeOptions { DataDirectory = cl.DataDirectory, EchoLog = cl.Headless });
            GameInstaller.Install(runtime);
            runtime.Scenes.LoadSceneNow(cl.Demo ? DemoScene.Register(runtime) : BuildIndex.Loader);
            return cl.Headless ? RunHeadless(runtime, cl) : new DesktopHost(runtime, cl).Run();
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

    private static int RunHeadless(Runtime runtime, CommandLine cl)
    {
        var frames = (int)((cl.MaxSeconds ?? 1f) * 60f);
        for (var i = 0; i < frames; i++)
            runtime.Tick(1f / 60f);
        return 0;
    }
}
