namespace Skidline.Engine.Render;

/// <summary>
/// How a mesh looks: a colour multiplying the vertex colours, and an emission that can be
/// switched by the "_EMISSION" keyword (brake lights, lamps). Shared materials change every
/// renderer that uses them.
/// </summary>
public sealed class Material
{
    public const string EmissionKeyword = "_EMISSION";

    // Sized now: a set's first entry would otherwise allocate, at a car's first brake light during the race.
    private readonly HashSet<string> keywords = new(2, StringComparer.Ordinal);

    public Material(string name, Color32 color)
    {
        Name = name;
        Color = color;
    }

    public string Name { get; }
    public Color32 Color { get; set; }

    /// <summary>Light the surface gives off while the emission keyword is on; drawn at full brightness, also at night.</summary>
    public Color32 EmissionColor { get; set; } = Color32.Black;

    /// <summary>Drawn without lighting (sky props, markings that must stay bright).</summary>
    public bool Unlit { get; set; }

    /// <summary>Drawn after opaque geometry with alpha blending (glass, decals such as skid marks).</summary>
    public bool Transparent { get; set; }

    public bool EmissionEnabled => keywords.Contains(EmissionKeyword);

    public void EnableKeyword(string keyword) => keywords.Add(keyword);
    public void DisableKeyword(string keyword) => keywords.Remove(keyword);
    public bool IsKeywordEnabled(string keyword) => keywords.Contains(keyword);

    /// <summary>A copy with the same settings and keywords (per-car paint, per-car brake lights).</summary>
    public Material Clone(string name)
    {
        var m = new Material(name, Color) { EmissionColor = EmissionColor, Unlit = Unlit, Transparent = Transparent };
        foreach (var k in keywords)
            m.keywords.Add(k);
        return m;
    }
}
