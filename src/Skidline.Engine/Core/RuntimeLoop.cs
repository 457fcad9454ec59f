namespace Skidline.Engine;

public sealed partial class Runtime
{
    /// <summary>
    /// One frame: main-thread queue, scene activation, first-frame hooks, fixed steps
    /// (fixed hooks, then systems such as physics with their contact hooks), frame hooks,
    /// timed calls, routines, late hooks, destroys, end-of-frame systems, preference save.
    /// </summary>
    public void Tick(float realDelta)
    {
        MainThread.Drain();
        Scenes.Process();
        Time.BeginFrame(realDelta);
        RunStarts();

        while (Time.TryTakeFixedStep())
        {
            Time.InFixedStep = true;
            fixedUpdates.Run();
            foreach (var s in systems)
                s.FixedStep(Time.FixedDeltaTime);
            Time.InFixedStep = false;
        }

        Time.AdvanceScaled();
        RunStarts();
        updates.Run();
        TimedCalls.Run();
        Routines.Run();
        lateUpdates.Run();

        FlushDestroys();
        foreach (var s in systems)
            s.EndOfFrame();
        Prefs.SaveIfDirty();
        Time.EndFrame();
    }

    private void RunStarts()
    {
        for (var i = 0; i < startQueue.Count; i++)
        {
            var c = startQueue[i];
            if (c.IsStarted || !c.IsActiveAndEnabled)
                continue;
            c.IsStarted = true;
            c.OnStart();
        }
        startQueue.Clear();
    }

    internal void OnComponentAdded(Component c)
    {
        if (!c.GameObject.Scene.IsLive)
            return;
        Register(c);
        if (constructionDepth > 0)
            pendingCreate.Add(c);
        else
            CreateIfActive(c);
    }

    private void Register(Component c)
    {
        if (c.IsLive)
            return;
        c.IsLive = true;
        live.Add(c);
        fixedUpdates.Add(c);
        updates.Add(c);
        lateUpdates.Add(c);
    }

    /// <summary>
    /// Readies a pool of objects kept out of play, such as pooled cars: creates their parts, then
    /// brings them all into play and out again at once (no frame passes), so that every part
    /// makes its own stores and the runtime's lists grow to hold the whole pool out. A trip out of
    /// the pool then allocates nothing. Their scene must be live; their parts start when each
    /// first comes into play.
    /// </summary>
    public void Prepare(IReadOnlyList<GameObject> pool)
    {
        var parts = new List<Component>();
        foreach (var go in pool)
            go.GetComponentsInChildren(parts, includeInactive: true);
        foreach (var c in parts)
            if (c.IsLive && !c.IsCreated && !c.IsDestroyed)
            {
                c.IsCreated = true;
                c.OnCreate();
            }
        foreach (var go in pool)
            go.SetActive(true);
        foreach (var go in pool)
            go.SetActive(false);
    }

    private void CreateIfActive(Component c)
    {
        if (c.IsCreated || c.IsDestroyed || !c.GameObject.ActiveInHierarchy)
            return;
        c.IsCreated = true;
        c.OnCreate();
        if (c.Enabled && c.GameObject.ActiveInHierarchy && !c.IsDestroyed)
            RunEnable(c);
    }

    private void RunEnable(Component c)
    {
        if (c.EnabledHookDone)
            return;
        c.EnabledHookDone = true;
        c.OnEnable();
        if (!c.IsStarted)
            startQueue.Add(c);
    }

    private void RunDisable(Component c)
    {
        if (!c.EnabledHookDone)
            return;
        c.EnabledHookDone = false;
        c.OnDisable();
    }

    internal void OnActiveChanged(Component c, bool active)
    {
        if (!c.IsLive)
            return;
        if (active)
        {
            if (!c.IsCreated)
            {
                if (constructionDepth > 0)
                    pendingCreate.Add(c);
                else
                    CreateIfActive(c);
            }
            else if (c.Enabled)
                RunEnable(c);
        }
        else
        {
            Routines.StopAll(c);
            if (c.IsCreated)
                RunDisable(c);
        }
    }

    internal void OnEnabledChanged(Component c)
    {
        if (!c.IsLive || !c.IsCreated || !c.GameObject.ActiveInHierarchy)
            return;
        if (c.Enabled)
            RunEnable(c);
        else
            RunDisable(c);
    }

    private void FlushDestroys()
    {
        while (destroyQueue.Count > 0 || componentDestroyQueue.Count > 0)
        {
            var objects = destroyQueue.ToArray();
            var comps = componentDestroyQueue.ToArray();
            destroyQueue.Clear();
            componentDestroyQueue.Clear();
            foreach (var c in comps)
                DestroyComponent(c);
            foreach (var go in objects)
                DestroyObjectNow(go);
        }
        if (anyDead)
        {
            live.RemoveAll(static c => c.IsDestroyed);
            fixedUpdates.Prune();
            updates.Prune();
            lateUpdates.Prune();
            anyDead = false;
        }
    }

    internal void DestroyObjectNow(GameObject go)
    {
        if (go.IsDestroyed)
            return;
        foreach (var child in go.Transform.Children.ToArray())
            DestroyObjectNow(child.GameObject);
        foreach (var c in go.ComponentList)
            DestroyComponent(c);
        if (go.Transform.Parent == null)
            go.Scene.RemoveRoot(go);
        else
            go.Transform.LeaveParent();
        go.MarkDestroyed();
    }

    private void DestroyComponent(Component c)
    {
        if (c.IsDestroyed)
            return;
        TimedCalls.Cancel(c, null);
        Routines.StopAll(c);
        if (c.IsCreated)
        {
            RunDisable(c);
            c.OnDestroy();
        }
        c.IsDestroyed = true;
        anyDead = true;
    }

    /// <summary>Replaces the active scene by a prepared one: old objects go, then every creation hook runs.</summary>
    internal void ActivateScene(Scene next)
    {
        var old = ActiveScene;
        FlushDestroys();
        foreach (var root in old.Roots.ToArray())
            DestroyObjectNow(root);
        old.IsLive = false;
        FlushDestroys();
        foreach (var s in systems)
            s.SceneUnloaded();

        ActiveScene = next;
        next.IsLive = true;
        // The new scene's physics starts in step with its first frame, as it does when it is the first scene.
        Time.FixedAccumulator = 0;
        using (BeginConstruction())
        {
            next.Visit(go =>
            {
                foreach (var c in go.Components)
                {
                    Register(c);
                    pendingCreate.Add(c);
                }
            });
        }
    }
}
