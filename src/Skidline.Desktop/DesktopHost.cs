using System.Diagnostics;

using Raylib_cs;
using Skidline.Desktop.Audio;
using Skidline.Desktop.Input;
using Skidline.Desktop.Render;
using Skidline.Desktop.UI;
using Skidline.Engine.Audio;
using Skidline.Engine;
using Skidline.Game.Harness;
using Skidline.Game.Notices;
using Skidline.Game.Platform;
using Skidline.Game.Profile;
using static Raylib_cs.Raylib;

namespace Skidline.Desktop;

/// <summary>
/// The window and its loop: input, one engine tick, the scene, the canvases on top; at the
/// scene's target frame rate. Owns the renderer and the sound device for the program's life.
/// </summary>
public sealed class DesktopHost
{
    private readonly Runtime runtime;
    private readonly CommandLine cl;
    private readonly WindowFrameStats stats = new();
    private readonly RaylibCaptureFolder raylibCaptures = new();

    public DesktopHost(Runtime runtime, CommandLine cl)
    {
        this.runtime = runtime;
        this.cl = cl;
    }

    /// <summary>
    /// Runs the window. <paramref name="prepare"/> builds the game on a worker while the window
    /// opens (the longer of the two); the run it may return ends the loop and is reported at the end.
    /// </summary>
    public int Run(Func<RunMonitor?> prepare)
    {
        // Read before the worker starts: the preferences are not shared between threads.
        var level = cl.Quality ?? StoredSettings.QualityLevel(runtime.Prefs);
        var preparing = Task.Run(prepare);
        var renderer = OpenWindow(level, raylibCaptures);
        RunMonitor? monitor;
        try
        {
            monitor = preparing.GetAwaiter().GetResult();
        }
        catch
        {
            CloseWindow();
            raylibCaptures.Dispose();
            throw;
        }
        var software = GlInfo.IsSoftware(renderer);
        runtime.Log.Write($"GL renderer: {renderer}{(software ? " (software: no multisampling)" : "")}");
        var audio = RaylibAudioBackend.TryOpen();
        runtime.Log.Write(audio == null ? "No sound device: running silent" : "Sound device open");
        if (audio != null)
            AudioSystem.Of(runtime).Backend = audio;

        using var scene = new SceneRenderer();
        using var canvases = new CanvasRenderer();
        runtime.Log.Write(canvases.FontPath == null ? "No TTF font found: using the built-in font" : $"Font: {canvases.FontPath}");
        using var input = new DesktopInput();
        var fps = -1;
        var exit = 0;
        var quality = QualitySettings.For(runtime.Time.QualityLevel, software);
        var countingAfterCountdown = false;
        var script = cl.Run.Steps.Count > 0 ? new MenuScript(runtime, cl.Run.Steps) : null;
        while (!WindowShouldClose())
        {
            var target = cl.FrameRate ?? runtime.Time.TargetFrameRate;
            if (fps != target)
                SetTargetFPS(fps = target);
            stats.BeginWork();
            input.Poll(runtime);
            if (input.FullscreenToggled)
                ToggleBorderlessWindowed();
            if (cl.Quality is { } forced)
                runtime.Time.QualityLevel = forced;
            runtime.Tick(stats.Frames == 0 ? 0f : GetFrameTime());
            quality = QualitySettings.For(runtime.Time.QualityLevel, software);

            BeginDrawing();
            scene.Draw(runtime, quality, GetScreenWidth(), GetScreenHeight());
            canvases.Draw(runtime, GetScreenWidth(), GetScreenHeight());
            stats.EndWork();
            EndDrawing();
            if (input.ScreenshotRequested)
            {
                SaveScreenshot();
                raylibCaptures.Empty();
            }
            if (stats.Frames == 1)
                runtime.Log.Write($"First frame {(DateTime.UtcNow - Process.GetCurrentProcess().StartTime.ToUniversalTime()).TotalMilliseconds:F0} ms after start");

            monitor?.FrameDone(stats.LastWorkMilliseconds);
            script?.FrameDone();
            if (monitor != null && !countingAfterCountdown && monitor.CountdownOver)
            {
                // A monitored run counts allocation after its countdown, as its report does.
                stats.CountAllocationFromHere();
                countingAfterCountdown = true;
            }
            var runDone = monitor?.IsDone ?? false;
            if (cl.ScreenshotPath != null && (runDone || runtime.Time.UnscaledTime >= cl.ScreenshotAt))
            {
                if (!Screenshot.Save(cl.ScreenshotPath, out var error))
                {
                    Console.Error.WriteLine($"Skidline: {error}");
                    exit = 3;
                }
                break;
            }
            if (runDone || runtime.QuitRequested || (monitor == null && cl.MaxSeconds is { } max && runtime.Time.UnscaledTime >= max))
                break;
        }
        // Counted before the report, the summary and the shutdown, which allocate and are not part of the run.
        stats.StopCounting();
        var report = monitor?.Report(stats.WallSeconds);
        if (cl.Stats)
        {
            Console.WriteLine(stats.Summary(renderer, quality.Name, scene.TrianglesDrawn));
            foreach (var line in runtime.Log.Lines)
                if (line.Contains("First frame") || line.Contains("Main screen") || line.Contains("renderer") || line.Contains("ound"))
                    Console.WriteLine(line);
        }
        // The device closes before the window; the runtime itself is disposed by its owner.
        AudioSystem.Of(runtime).Backend = new SilentAudioBackend();
        audio?.Dispose();
        CloseWindow();
        raylibCaptures.Dispose();
        if (report != null && exit == 0)
            exit = Program.Finish(report, null, cl, runtime);
        return exit;
    }

    // F12: the frame just shown, saved where pictures go; the notice that names the file comes
    // after it, so it is never in the picture.
    private void SaveScreenshot()
    {
        var folder = ScreenshotFiles.Folder(Environment.GetEnvironmentVariable(ScreenshotFiles.PicturesVariable), runtime.DataFolder.Path);
        string notice;
        try
        {
            Directory.CreateDirectory(folder);
            var path = ScreenshotFiles.NewPath(folder, runtime.Clock.LocalNow);
            notice = Screenshot.Take(path, out var error) ? "SCREENSHOT SAVED\n" + path : "SCREENSHOT NOT SAVED\n" + error;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            notice = "SCREENSHOT NOT SAVED\n" + e.Message;
        }
        runtime.Log.Write(notice.Replace('\n', ' '));
        PlayerNotice.Find(runtime)?.Show(notice);
    }

    // Opens without multisampling to learn the GL renderer; on real hardware at High quality it
    // reopens with 4× multisampling, which software GL cannot afford.
    private static string OpenWindow(int level, RaylibCaptureFolder captures)
    {
        captures.OpenWindowIn(() => Init(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint));
        var renderer = GlInfo.Renderer();
        if (!GlInfo.IsSoftware(renderer) && QualitySettings.For(level, false).Multisample)
        {
            CloseWindow();
            captures.OpenWindowIn(() => Init(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint));
            renderer = GlInfo.Renderer();
        }
        return renderer;
    }

    private static void Init(ConfigFlags flags)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(flags);
        InitWindow(1280, 720, "Skidline");
        SetWindowMinSize(640, 360);
        SetExitKey(KeyboardKey.Null);
    }
}
