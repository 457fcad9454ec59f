using System.Diagnostics;

namespace Skidline.Engine.Hosting;

/// <summary>
/// Runs a runtime without a window: fixed frame time, fixed seed, a fresh data folder
/// (deleted on dispose when the host made it). Tests, benchmarks and --headless use it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>The frame time of every headless run: 1/60 s.</summary>
    public const float DefaultFrameTime = 1f / 60f;

    private readonly bool ownsDataDirectory;
    private readonly RuntimeOptions options;

    public HeadlessHost(Action<Runtime>? install = null, int seed = 1, float frameTime = DefaultFrameTime,
        string? dataDirectory = null, IClock? clock = null)
        : this(new RuntimeOptions { DataDirectory = dataDirectory ?? FreshDirectory(), Seed = seed, Clock = clock },
            install, frameTime, ownsDataDirectory: dataDirectory == null)
    {
    }

    /// <summary>A host on the given folder (null: the player's own), which it never deletes; the program's --headless.</summary>
    public HeadlessHost(RuntimeOptions options, Action<Runtime>? install = null, float frameTime = DefaultFrameTime)
        : this(options, install, frameTime, ownsDataDirectory: false)
    {
    }

    private HeadlessHost(RuntimeOptions options, Action<Runtime>? install, float frameTime, bool ownsDataDirectory)
    {
        this.options = options;
        this.ownsDataDirectory = ownsDataDirectory;
        FrameTime = frameTime;
        Runtime = new Runtime(options);
        install?.Invoke(Runtime);
    }

    public Runtime Runtime { get; private set; }
    public string DataDirectory => Runtime.DataFolder.Path;
    public float FrameTime { get; set; }
    public IReadOnlyList<string> Log => Runtime.Log.Lines;

    /// <summary>Steps whole frames; saves made in them are on disk when it returns.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Runtime.Tick(FrameTime);
        Runtime.Prefs.Flush();
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    /// <summary>Steps until the condition holds; fails with its description after <paramref name="maxFrames"/>.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames, string description = "condition")
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                Runtime.Prefs.Flush();
                return i;
            }
            Runtime.Tick(FrameTime);
        }
        Runtime.Prefs.Flush();
        if (condition())
            return maxFrames;
        throw new TimeoutException($"Gave up waiting for {description} after {maxFrames} frames.");
    }

    /// <summary>
    /// Steps frames until the run says it is done, telling it what each frame cost; saves made
    /// in them are on disk when it returns. Every headless run of the program goes through here.
    /// </summary>
    public void Run(IHeadlessRun run)
    {
        while (!run.IsDone)
        {
            var before = Stopwatch.GetTimestamp();
            Runtime.Tick(FrameTime);
            run.FrameDone(Stopwatch.GetElapsedTime(before).TotalMilliseconds);
        }
        Runtime.Prefs.Flush();
    }

    /// <summary>Loads a build index at once: its objects are created, no frame has run yet.</summary>
    public void Load(int buildIndex) => Runtime.Scenes.LoadSceneNow(buildIndex);

    public GameObject? Find(string path) => Runtime.Find(path);

    public GameObject Get(string path) => Find(path) ?? throw new InvalidOperationException($"No object at '{path}'.");

    /// <summary>Ends this runtime and starts another on the same data folder, as a relaunch would.</summary>
    public void Restart(Action<Runtime>? install = null)
    {
        Runtime.Dispose();
        Runtime = new Runtime(options);
        install?.Invoke(Runtime);
    }

    public void Dispose()
    {
        Runtime.Dispose();
        if (ownsDataDirectory)
        {
            try { Directory.Delete(DataDirectory, recursive: true); }
            catch (IOException) { }
        }
    }

    private static string FreshDirectory()
    {
        var dir = Path.Combine(Path.GetTempPath(), "skidline-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }
}
