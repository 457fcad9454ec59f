using Skidline.Engine.Render;

namespace Skidline.Engine.UI;

/// <summary>How a pictogram shape is coloured.</summary>
public enum IconInkKind
{
    /// <summary>The sprite's icon colour under the image's tint.</summary>
    Icon,

    /// <summary>A colour of its own at the icon colour's opacity.</summary>
    Hue,

    /// <summary>Exactly this colour, whatever the tint.</summary>
    Exact,
}

/// <summary>The colour of one pictogram shape; the default takes the sprite's icon colour.</summary>
public readonly record struct IconInk(IconInkKind Kind, Color32 Color)
{
    public static IconInk Hue(byte r, byte g, byte b) => new(IconInkKind.Hue, new Color32(r, g, b));

    public static IconInk Exact(Color32 color) => new(IconInkKind.Exact, color);
}
