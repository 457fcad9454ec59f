using System.Numerics;

using Skidline.Engine.Render;
using Skidline.Engine.UI;

namespace Skidline.Game.Minimap;

/// <summary>The map's colours and the sprites of its markers: the player's arrow, dots for cars and pickups.</summary>
public static class MinimapLook
{
    public static readonly Color32 PlayerColor = new(255, 196, 40);

    public static Sprite Background() => new("minimap-back", SpriteShape.RoundedRectangle, new Color32(10, 14, 24, 170))
    {
        Border = new Color32(255, 255, 255, 60),
        BorderWidth = 2f,
        Roundness = 0.12f,
    };

    /// <summary>The picture of the track itself, filling its rectangle edge to edge.</summary>
    public static Sprite Outline(SpriteIcon icon) => new("minimap-outline", SpriteShape.Rectangle, Color32.Clear)
    {
        Icon = icon,
        IconScale = 1f,
    };

    /// <summary>An arrow pointing up, outlined dark so it reads over the road.</summary>
    public static Sprite Player() => new("minimap-player", SpriteShape.Rectangle, Color32.Clear)
    {
        Icon = new SpriteIcon("minimap-arrow",
            IconShape.Triangle(new(0, -1f), new(-0.85f, 0.95f), new(0.85f, 0.95f)).In(IconInk.Exact(new Color32(12, 16, 26))),
            IconShape.Triangle(new(0, -0.7f), new(-0.55f, 0.7f), new(0.55f, 0.7f)).In(IconInk.Exact(PlayerColor))),
        IconScale = 1f,
    };

    public static Sprite Of(MinimapMarker kind) => kind switch
    {
        MinimapMarker.Cop => Dot("minimap-cop", new Color32(60, 130, 255)),
        MinimapMarker.Health => Dot("minimap-health", new Color32(40, 200, 90), new SpriteIcon("minimap-cross",
            IconShape.Bar(1.1f, 0.36f, 0f), IconShape.Bar(0.36f, 1.1f, 0f))),
        MinimapMarker.Coin => Dot("minimap-coin", new Color32(250, 196, 40)),
        _ => Dot("minimap-rival", new Color32(235, 60, 60)),
    };

    /// <summary>Marker side in reference pixels: cars a little larger than pickups.</summary>
    public static Vector2 SizeOf(MinimapMarker kind) => kind is MinimapMarker.Rival or MinimapMarker.Cop ? new(22f, 22f) : new(18f, 18f);

    private static Sprite Dot(string name, Color32 fill, SpriteIcon? icon = null) => new(name, SpriteShape.Circle, fill)
    {
        Border = new Color32(12, 16, 26),
        BorderWidth = 2.5f,
        Icon = icon,
        IconScale = 0.7f,
    };
}
