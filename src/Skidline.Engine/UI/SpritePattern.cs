namespace Skidline.Engine.UI;

/// <summary>A generated texture laid over a sprite's fill (loading backgrounds, road-like panels).</summary>
public enum SpritePattern
{
    None,
    Stripes,
    Checker,
    Dots,
}
