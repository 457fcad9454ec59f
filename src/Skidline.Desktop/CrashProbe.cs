using Skidline.Engine;

namespace Skidline.Desktop;

/// <summary>
/// The developer's check of the crash reporter: it fails on purpose at the end of the first frame,
/// on the main thread or on a worker. Only a hidden option builds it; players are never offered it.
/// </summary>
internal sealed class CrashProbe : Component
{
    public const string Option = "--crash-for-testing";

    public required bool OnWorker { private get; init; }

    protected override void OnCreate() => Runtime.DontDestroyOnLoad(GameObject);

    protected override void OnLateUpdate()
    {
        if (!OnWorker)
            throw new InvalidOperationException("Crash probe: a failure on the main thread");
        var worker = new Thread(() => throw new InvalidOperationException("Crash probe: a failure on a worker thread")) { Name = "Crash probe" };
        worker.Start();
        // The process ends with the worker's failure; nothing after it runs.
        worker.Join();
    }
}
