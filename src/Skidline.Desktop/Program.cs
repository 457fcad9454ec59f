using Raylib_cs;
using Skidline.Engine;
using Skidline.Game.Data;
using Skidline.Game.Scenes;
using static Raylib_cs.Raylib;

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
            runtime.Scenes.LoadSceneNow(BuildIndex.Loader);
            return cl.Headless ? RunHeadless(runtime, cl) : RunWindow(runtime, cl);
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

    private static int RunWindow(Runtime runtime, CommandLine cl)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow);
        InitWindow(1280, 720, "Skidline");
        SetTargetFPS(runtime.Time.TargetFrameRate);
        var shotTaken = false;
        while (!WindowShouldClose())
        {
            runtime.Tick(GetFrameTime());
            BeginDrawing();
            ClearBackground(new Color(24, 28, 38, 255));
            DrawText("SKIDLINE", 40, 40, 64, Color.RayWhite);
            DrawText(runtime.ActiveScene.Name, 40, 120, 32, Color.LightGray);
            EndDrawing();
            if (cl.ScreenshotPath != null && !shotTaken && runtime.Time.UnscaledTime >= cl.ScreenshotAt)
            {
                var image = LoadImageFromScreen();
                ExportImage(image, Path.GetFullPath(cl.ScreenshotPath));
                UnloadImage(image);
                shotTaken = true;
                break;
            }
            if (cl.MaxSeconds is { } max && runtime.Time.UnscaledTime >= max)
                break;
        }
        CloseWindow();
        return 0;
    }
}
