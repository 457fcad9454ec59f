namespace Skidline.Engine.UI;

/// <summary>
/// A pictogram inside a sprite, made of simple shapes laid out in a box from −1 to 1 on each
/// axis (y down) that the renderer scales to the icon's size. The game names and shapes its own.
/// </summary>
public sealed class SpriteIcon
{
    private readonly IconShape[] shapes;

    public SpriteIcon(string name, params IconShape[] shapes)
    {
        Name = name;
        this.shapes = shapes;
    }

    public string Name { get; }

    /// <summary>The shapes in drawing order, later ones on top.</summary>
    public ReadOnlySpan<IconShape> Shapes => shapes;

    public override string ToString() => Name;
}
