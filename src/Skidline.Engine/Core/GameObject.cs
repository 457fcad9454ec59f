/*
 * Ties a node's components, its place in the transform tree and its scene together, and reports
 * changes to the runtime. A new object starts as an active root of its scene; parenting then moves
 * it between the scene's root list and a parent. Whether it is active is cached in
 * ActiveInHierarchy, which combines its own flag with its parent's cached value, so a change is
 * pushed down the tree by RefreshActiveInHierarchy. Searches walk that same tree and skip
 * destroyed components.
 */
namespace Skidline.Engine;

/// <summary>A named object in a scene: tag, layer, active flag, transform and components.</summary>
public sealed class GameObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    internal GameObject(Runtime runtime, Scene scene, string name)
    {
        Runtime = runtime;
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
        ActiveInHierarchy = true;
        scene.AddRoot(this);
    }

    public Runtime Runtime { get; }
    public Scene Scene { get; private set; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";

    /// <summary>Collision layer, 0–31.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }
    public IReadOnlyList<Component> Components => components;

    internal List<Component> ComponentList => components;
    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy { get; private set; }
    public bool IsDestroyed { get; internal set; }

    public bool CompareTag(string tag) => Tag == tag;

    public GameObject CreateChild(string name)
    {
        var child = Runtime.CreateObject(name);
        child.Transform.SetParent(Transform, false);
        return child;
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.GameObject != null)
            throw new InvalidOperationException("A component belongs to one object only.");
        // The owner is set before the runtime hears of the component, because Component reaches
        // its Runtime and Transform through GameObject.
        component.GameObject = this;
        components.Add(component);
        Runtime.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed)
                return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search for its whole branch, since no descendant of it can
        // be active in the hierarchy.
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own != null)
            return own;
        foreach (var child in Transform.ChildList)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
                return found;
        }
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object itself and ignores active state on the way up.
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>Adds every matching component of this object and its descendants to <paramref name="results"/>.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = true) where T : class
    {
        // Inactive objects are included by default here, unlike in GetComponentInChildren. Results
        // are appended; the list is not cleared first.
        if (!includeInactive && !ActiveInHierarchy)
            return;
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed)
                results.Add(t);
        foreach (var child in Transform.ChildList)
            child.GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value)
            return;
        activeSelf = value;
        RefreshActiveInHierarchy();
    }

    public void Destroy() => Runtime.Destroy(this);

    public override string ToString() => Name;

    internal void RefreshActiveInHierarchy()
    {
        // A root counts as having an active parent. With the parent off and activeSelf true, the
        // result is false, so SetActive(true) there only records the flag.
        var parentActive = Transform.Parent?.GameObject.ActiveInHierarchy ?? true;
        var now = activeSelf && parentActive && !IsDestroyed;
        // Children depend on this value alone, so if it is unchanged the branch below needs no
        // visit.
        if (now == ActiveInHierarchy)
            return;
        // Stored before the calls below, because IsActiveAndEnabled and the children's own refresh
        // read it.
        ActiveInHierarchy = now;
        foreach (var c in components)
            Runtime.OnActiveChanged(c, now);
        foreach (var child in Transform.ChildList)
            child.GameObject.RefreshActiveInHierarchy();
    }

    internal void DetachFromScene()
    {
        // Reads the current parent, so it must run before the parent changes; only a root is in
        // the scene's list.
        if (Transform.Parent == null)
            Scene.RemoveRoot(this);
    }

    internal void AttachToScene(Scene? parentScene)
    {
        // Without a parent scene the object becomes a root of the scene it already belongs to.
        if (parentScene == null)
            Scene.AddRoot(this);
        else
            MoveToScene(parentScene);
    }

    internal void MoveToScene(Scene scene)
    {
        Scene = scene;
        foreach (var child in Transform.ChildList)
            child.GameObject.MoveToScene(scene);
    }

    internal void MarkDestroyed()
    {
        // Sets flags only; ActiveInHierarchy turns false at the next refresh.
        IsDestroyed = true;
        foreach (var child in Transform.ChildList)
            child.GameObject.MarkDestroyed();
    }
}
