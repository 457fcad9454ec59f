namespace Skidline.Engine;

/// <summary>A factory that builds a fresh object tree with its authored values.</summary>
public sealed class Template
{
    private readonly Func<Runtime, GameObject> build;

    public Template(string name, Func<Runtime, GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    internal GameObject Build(Runtime runtime) => build(runtime);
}
