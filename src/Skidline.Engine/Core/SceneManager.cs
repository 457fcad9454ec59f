namespace Skidline.Engine;

/// <summary>Scenes by build index, loaded one at a time with activation that can be held back.</summary>
public sealed class SceneManager
{
    private readonly Runtime runtime;
    private readonly Dictionary<int, (string Name, Action<Runtime> Build)> buildList = new();
    private SceneLoad? pending;

    internal SceneManager(Runtime runtime) => this.runtime = runtime;

    public int ActiveBuildIndex => runtime.ActiveScene.BuildIndex;
    public SceneLoad? Pending => pending;

    /// <summary>Raised after a scene became active and its creation hooks ran.</summary>
    public event Action<Scene>? SceneLoaded;

    public void Register(int buildIndex, string name, Action<Runtime> build) => buildList[buildIndex] = (name, build);

    public bool Has(int buildIndex) => buildList.ContainsKey(buildIndex);

    /// <summary>
    /// Starts loading: the scene is prepared over the next frames, progress climbs to 0.9 and
    /// stays there until <see cref="SceneLoad.AllowSceneActivation"/> is set.
    /// </summary>
    public SceneLoad LoadSceneAsync(int buildIndex)
    {
        if (!buildList.ContainsKey(buildIndex))
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, "No scene has this build index.");
        pending = new SceneLoad(buildIndex);
        return pending;
    }

    /// <summary>Loads at the start of the next frame.</summary>
    public SceneLoad LoadScene(int buildIndex)
    {
        var load = LoadSceneAsync(buildIndex);
        load.AllowSceneActivation = true;
        return load;
    }

    /// <summary>Loads and activates at once; for hosts and tests that start straight into a scene.</summary>
    public void LoadSceneNow(int buildIndex)
    {
        var load = LoadScene(buildIndex);
        while (!load.IsDone)
            Process();
    }

    internal void Process()
    {
        var load = pending;
        if (load == null)
            return;
        if (load.Prepared == null)
        {
            // Progress climbs over a few frames so loading bars move; the build happens on the last.
            if (load.Progress < 0.6f)
            {
                load.Progress += 0.3f;
                if (!load.AllowSceneActivation)
                    return;
            }
            load.Prepared = Prepare(load.BuildIndex);
            load.Progress = 0.9f;
        }
        if (!load.AllowSceneActivation)
            return;
        pending = null;
        runtime.ActivateScene(load.Prepared);
        load.Progress = 1f;
        load.IsDone = true;
        SceneLoaded?.Invoke(load.Prepared);
    }

    private Scene Prepare(int buildIndex)
    {
        var (name, build) = buildList[buildIndex];
        var scene = new Scene(name, buildIndex);
        var previous = runtime.BuildTarget;
        runtime.BuildTarget = scene;
        try
        {
            build(runtime);
        }
        finally
        {
            runtime.BuildTarget = previous;
        }
        return scene;
    }
}

/// <summary>A scene load in progress.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(int buildIndex) => BuildIndex = buildIndex;

    public int BuildIndex { get; }

    /// <summary>0 to 0.9 while preparing, 0.9 while held back, 1 once active.</summary>
    public float Progress { get; internal set; }
    public bool AllowSceneActivation { get; set; }
    public bool IsDone { get; internal set; }

    /// <summary>True once the scene is prepared and only waits for activation.</summary>
    public bool IsReady => Prepared != null;

    internal Scene? Prepared { get; set; }
}
