namespace Skidline.Engine;

/// <summary>The root objects of one loaded scene (or of the objects kept across loads).</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = new();

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }
    public int BuildIndex { get; }
    public IReadOnlyList<GameObject> Roots => roots;

    /// <summary>Live scenes run hooks; a scene being prepared by a load is not live yet.</summary>
    public bool IsLive { get; internal set; }

    internal void AddRoot(GameObject go)
    {
        if (!roots.Contains(go))
            roots.Add(go);
    }

    internal void RemoveRoot(GameObject go) => roots.Remove(go);

    /// <summary>Finds an object by a slash-separated path from a root, active or not.</summary>
    public GameObject? Find(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in roots)
        {
            if (root.Name != rootName || root.IsDestroyed)
                continue;
            if (slash < 0)
                return root;
            var found = root.Transform.Find(path[(slash + 1)..]);
            if (found != null)
                return found.GameObject;
        }
        return null;
    }

    internal void Visit(Action<GameObject> visit)
    {
        foreach (var root in roots.ToArray())
            VisitTree(root, visit);
    }

    private static void VisitTree(GameObject go, Action<GameObject> visit)
    {
        visit(go);
        foreach (var child in go.Transform.Children.ToArray())
            VisitTree(child.GameObject, visit);
    }
}
