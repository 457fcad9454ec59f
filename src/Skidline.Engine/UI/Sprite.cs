using Skidline.Engine.Render;

namespace Skidline.Engine.UI;

/// <summary>
/// A picture made from shapes: an outline filled with a colour (or a top-to-bottom gradient),
/// an optional border, pattern and pictogram. Images multiply it by their tint.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, SpriteShape shape, Color32 fill)
    {
        Name = name;
        Shape = shape;
        Fill = fill;
        FillBottom = fill;
    }

    public string Name { get; }
    public SpriteShape Shape { get; init; }
    public Color32 Fill { get; init; }

    /// <summary>Bottom colour of a vertical gradient; the same as <see cref="Fill"/> for a flat fill.</summary>
    public Color32 FillBottom { get; init; }

    public Color32 Border { get; init; } = Color32.Clear;

    /// <summary>Border thickness in reference pixels; 0 for none.</summary>
    public float BorderWidth { get; init; }

    /// <summary>Corner roundness of a rounded rectangle, 0–1 of the shorter side.</summary>
    public float Roundness { get; init; } = 0.3f;

    public SpritePattern Pattern { get; init; }
    public Color32 PatternColor { get; init; } = Color32.White.WithAlpha(40);

    /// <summary>The pictogram drawn over the shape; none when null.</summary>
    public SpriteIcon? Icon { get; init; }
    public Color32 IconColor { get; init; } = Color32.White;

    /// <summary>Icon size as a fraction of the shorter side.</summary>
    public float IconScale { get; init; } = 0.6f;

    public override string ToString() => Name;
}
