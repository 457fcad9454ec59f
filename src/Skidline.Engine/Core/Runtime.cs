using System.Runtime.CompilerServices;

using Skidline.Engine.Storage;

namespace Skidline.Engine;

/// <summary>
/// The engine for one process (or one test): objects, the frame loop, time, timed calls,
/// routines, scenes, preferences, random numbers and the log. Nothing here is static, so
/// several runtimes can live side by side in tests.
/// </summary>
public sealed partial class Runtime : IDisposable
{
    private readonly List<Component> live = new();
    private readonly HookList fixedUpdates;
    private readonly HookList updates;
    private readonly HookList lateUpdates;
    private readonly List<Component> startQueue = new();
    private readonly List<Component> pendingCreate = new();
    private readonly List<GameObject> destroyQueue = new();
    private readonly List<Component> componentDestroyQueue = new();
    private readonly List<IRuntimeSystem> systems = new();
    // Systems are looked up many times a frame (every sound source, every car); a type test
    // against each system in turn cost several per cent of a pursuit frame.
    private readonly Dictionary<Type, IRuntimeSystem> systemsByType = new();
    private int constructionDepth;
    private bool anyDead;

    public Runtime(RuntimeOptions options)
    {
        Clock = options.Clock ?? new SystemClock();
        Log = new GameLog(options.EchoLog);
        Random = new GameRandom(options.Seed);
        Time = new GameTime();
        TimedCalls = new TimedCalls(Time);
        Routines = new Routines(Time);
        MainThread = new MainThreadQueue();
        DataFolder = new DataFolder(options.DataDirectory ?? DataFolder.DefaultPath(), Clock, Log);
        SaveFailures = new SaveFailures(Log);
        Prefs = new PreferenceStore(DataFolder, SaveFailures);
        PersistentScene = new Scene("DontDestroyOnLoad", -1) { IsLive = true };
        ActiveScene = new Scene("Empty", -1) { IsLive = true };
        Scenes = new SceneManager(this);
        var unusedHooks = new Dictionary<Type, FrameHook>();
        fixedUpdates = new HookList(FrameHook.FixedUpdate, unusedHooks);
        updates = new HookList(FrameHook.Update, unusedHooks);
        lateUpdates = new HookList(FrameHook.LateUpdate, unusedHooks);
    }

    public IClock Clock { get; }
    public GameLog Log { get; }
    public GameRandom Random { get; }
    public GameTime Time { get; }
    public TimedCalls TimedCalls { get; }
    public Routines Routines { get; }
    public MainThreadQueue MainThread { get; }
    public DataFolder DataFolder { get; }
    public PreferenceStore Prefs { get; }

    /// <summary>The progress files that could not be saved or read in this process.</summary>
    public SaveFailures SaveFailures { get; }
    public SceneManager Scenes { get; }
    public Scene ActiveScene { get; internal set; }

    /// <summary>Objects kept across scene loads.</summary>
    public Scene PersistentScene { get; }

    /// <summary>Where new objects go: the active scene, or the scene a load is preparing.</summary>
    internal Scene? BuildTarget { get; set; }

    public int LiveComponentCount => live.Count;

    /// <summary>Components still walked for a per-frame hook.</summary>
    internal int HookedCount(FrameHook hook) => hook switch
    {
        FrameHook.FixedUpdate => fixedUpdates.Count,
        FrameHook.Update => updates.Count,
        _ => lateUpdates.Count,
    };

    /// <summary>Set when the game asked to close; the program ends its loop after the frame.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    public GameObject CreateObject(string name)
    {
        var target = BuildTarget ?? ActiveScene;
        return new GameObject(this, target, name);
    }

    /// <summary>Builds a template's object tree, places it, and runs its creation hooks at once.</summary>
    public GameObject Spawn(Template template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
    {
        using (BeginConstruction())
        {
            var go = template.Build(this);
            if (parent != null)
                go.Transform.SetParent(parent, false);
            go.Transform.Position = position;
            go.Transform.Rotation = rotation;
            return go;
        }
    }

    public GameObject Spawn(Template template) => Spawn(template, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);

    /// <summary>Keeps an object (with its children) alive across scene loads.</summary>
    public void DontDestroyOnLoad(GameObject go)
    {
        var root = go.Transform;
        while (root.Parent != null)
            root = root.Parent;
        root.GameObject.Scene.RemoveRoot(root.GameObject);
        root.GameObject.MoveToScene(PersistentScene);
        PersistentScene.AddRoot(root.GameObject);
    }

    /// <summary>Finds an object by path in the active scene, then among kept objects, active or not.</summary>
    public GameObject? Find(string path) => ActiveScene.Find(path) ?? PersistentScene.Find(path);

    /// <summary>The first live, active-and-enabled component of a type.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var c in live)
            if (c is T t && c.IsActiveAndEnabled)
                return t;
        return null;
    }

    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        foreach (var c in live)
            if (c is T t && !c.IsDestroyed && (includeInactive || c.IsActiveAndEnabled))
                results.Add(t);
    }

    public void AddSystem(IRuntimeSystem system) => systems.Add(system);

    public T? GetSystem<T>() where T : class, IRuntimeSystem
    {
        if (systemsByType.TryGetValue(typeof(T), out var known))
            return Unsafe.As<T>(known);
        foreach (var s in systems)
            if (s is T t)
            {
                // Systems are only ever added at the end, so the first match stays the first.
                systemsByType[typeof(T)] = t;
                return t;
            }
        return null;
    }

    public T GetOrAddSystem<T>(Func<Runtime, T> create) where T : class, IRuntimeSystem
    {
        var found = GetSystem<T>();
        if (found != null)
            return found;
        var made = create(this);
        systems.Add(made);
        return made;
    }

    /// <summary>Destroys an object (and its children) at the end of the frame.</summary>
    public void Destroy(GameObject go)
    {
        if (!go.IsDestroyed && !destroyQueue.Contains(go))
            destroyQueue.Add(go);
    }

    public void Destroy(Component component)
    {
        if (!component.IsDestroyed && !componentDestroyQueue.Contains(component))
            componentDestroyQueue.Add(component);
    }

    /// <summary>Objects built inside a construction scope get their creation hooks when the scope closes.</summary>
    public ConstructionScope BeginConstruction()
    {
        constructionDepth++;
        return new ConstructionScope(this, pendingCreate.Count);
    }

    internal void EndConstruction(int pendingStart)
    {
        constructionDepth--;
        if (pendingCreate.Count <= pendingStart)
            return;
        var batch = pendingCreate.GetRange(pendingStart, pendingCreate.Count - pendingStart);
        pendingCreate.RemoveRange(pendingStart, batch.Count);
        foreach (var c in batch)
            CreateIfActive(c);
    }

    public void Dispose()
    {
        Prefs.Dispose();
        foreach (var s in systems)
            (s as IDisposable)?.Dispose();
    }
}

/// <summary>Closes a construction scope; see <see cref="Runtime.BeginConstruction"/>.</summary>
public readonly struct ConstructionScope : IDisposable
{
    private readonly Runtime runtime;
    private readonly int pendingStart;

    internal ConstructionScope(Runtime runtime, int pendingStart)
    {
        this.runtime = runtime;
        this.pendingStart = pendingStart;
    }

    public void Dispose() => runtime.EndConstruction(pendingStart);
}

/// <summary>Settings a runtime is created with.</summary>
public sealed class RuntimeOptions
{
    public string? DataDirectory { get; init; }
    public int Seed { get; init; } = 1;
    public IClock? Clock { get; init; }

    /// <summary>Also write log lines to standard output.</summary>
    public bool EchoLog { get; init; }
}

/// <summary>A service stepped by the frame loop (physics is one).</summary>
public interface IRuntimeSystem
{
    /// <summary>Runs once per fixed step, after the fixed-step hooks.</summary>
    void FixedStep(float dt) { }

    /// <summary>Runs at the end of each frame, after late hooks.</summary>
    void EndOfFrame() { }

    /// <summary>Runs when the active scene is replaced.</summary>
    void SceneUnloaded() { }
}
