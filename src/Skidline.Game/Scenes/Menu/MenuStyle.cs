using Skidline.Engine.Render;
using Skidline.Engine.UI;

namespace Skidline.Game.Scenes.Menu;

/// <summary>The menu's palette and the shape sprites its buttons, cards and badges are drawn with.</summary>
public static class MenuStyle
{
    public static readonly Color32 Ink = new(230, 236, 250);
    public static readonly Color32 Muted = new(150, 164, 196);
    public static readonly Color32 Night = new(10, 14, 30);
    public static readonly Color32 Panel = new(18, 24, 46, 235);
    public static readonly Color32 PanelLight = new(34, 44, 78, 240);
    public static readonly Color32 Orange = new(255, 128, 16);
    public static readonly Color32 Cyan = new(0, 186, 255);
    public static readonly Color32 Gold = new(255, 204, 40);
    public static readonly Color32 Violet = new(150, 90, 255);
    public static readonly Color32 Green = new(40, 200, 110);
    public static readonly Color32 Red = new(232, 56, 72);
    public static readonly Color32 Shade = new(0, 0, 0, 170);

    /// <summary>A racing-style slanted button face in a colour, lighter at the top.</summary>
    public static Sprite Slanted(string name, Color32 color) => new(name, SpriteShape.Slanted, color.Scaled(1.15f))
    {
        FillBottom = color.Scaled(0.7f),
        Border = new Color32(255, 255, 255, 110),
        BorderWidth = 3f,
    };

    public static Sprite Rounded(string name, Color32 color, float border = 2f, float roundness = 0.25f) =>
        new(name, SpriteShape.RoundedRectangle, color)
        {
            FillBottom = color.Scaled(0.8f),
            Border = new Color32(255, 255, 255, 60),
            BorderWidth = border,
            Roundness = roundness,
        };

    /// <summary>A round badge with a pictogram in it.</summary>
    public static Sprite Badge(string name, Color32 color, SpriteIcon? icon, float iconScale = 0.6f) =>
        new(name, SpriteShape.Circle, color.Scaled(1.1f))
        {
            FillBottom = color.Scaled(0.75f),
            Border = new Color32(255, 255, 255, 140),
            BorderWidth = 3f,
            Icon = icon,
            IconScale = iconScale,
        };

    /// <summary>A bare pictogram on a see-through face.</summary>
    public static Sprite Icon(string name, SpriteIcon icon, Color32 color) =>
        new(name, SpriteShape.Rectangle, Color32.Clear) { Icon = icon, IconColor = color, IconScale = 0.9f };

    /// <summary>A level's picture: a patterned card in the level's colour; its name is its caption.</summary>
    public static Sprite LevelPicture(string name, Color32 color, SpritePattern pattern, SpriteIcon? icon) =>
        new(name, SpriteShape.RoundedRectangle, color.Scaled(1.1f))
        {
            FillBottom = color.Scaled(0.45f),
            Pattern = pattern,
            PatternColor = new Color32(255, 255, 255, 36),
            Border = new Color32(255, 255, 255, 120),
            BorderWidth = 4f,
            Roundness = 0.12f,
            Icon = icon,
            IconColor = new Color32(255, 255, 255, 200),
            IconScale = 0.45f,
        };

    /// <summary>A level's picture: its track's outline on its own sky and ground, framed in the mode's colour; its name is its caption.</summary>
    public static Sprite TrackPicture(string name, Color32 sky, Color32 ground, Color32 frame, SpriteIcon outline) =>
        new(name, SpriteShape.RoundedRectangle, sky)
        {
            FillBottom = ground.Scaled(0.7f),
            Border = frame,
            BorderWidth = 5f,
            Roundness = 0.12f,
            Icon = outline,
            IconScale = 0.9f,
        };

    /// <summary>A title picture: its name is the title the caption shows.</summary>
    public static Sprite Banner(string title) => new(title, SpriteShape.Slanted, Orange.Scaled(1.1f))
    {
        FillBottom = Orange.Scaled(0.65f),
        Border = new Color32(255, 255, 255, 120),
        BorderWidth = 3f,
    };

    /// <summary>The outline drawn around the chosen option.</summary>
    public static readonly Sprite Highlight = new("highlight", SpriteShape.RoundedRectangle, Color32.Clear)
    {
        Border = Gold,
        BorderWidth = 6f,
        Roundness = 0.25f,
    };
}
