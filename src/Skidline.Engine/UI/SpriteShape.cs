namespace Skidline.Engine.UI;

/// <summary>The outline a sprite is drawn as.</summary>
public enum SpriteShape
{
    Rectangle,
    RoundedRectangle,
    Circle,
    /// <summary>A parallelogram leaning right, for the racing look of buttons and banners.</summary>
    Slanted,
}
