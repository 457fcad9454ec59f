using System.Numerics;

using Skidline.Engine.Render;
using Skidline.Engine.UI;

namespace Skidline.Game.Minimap;

/// <summary>The map's colours and the sprites of its markers: the player's arrow, dots for cars and pickups.</summary>
public static class MinimapLook
{
    private static readonly IconInk Dark = IconInk.Exact(new Color32(12, 16, 26));
    private static readonly IconInk PlayerInk = IconInk.Exact(new Color32(255, 196, 40));
    private static readonly IconInk Cross = IconInk.Exact(Color32.White);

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
            IconShape.Triangle(new(0, -1f), new(-0.85f, 0.95f), new(0.85f, 0.95f)).In(Dark),
            IconShape.Triangle(new(0, -0.7f), new(-0.55f, 0.7f), new(0.55f, 0.7f)).In(PlayerInk)),
        IconScale = 1f,
    };

    public static Sprite Of(MinimapMarker kind) => kind switch
    {
        MinimapMarker.Cop => Dot("minimap-cop", new Color32(60, 130, 255)),
        MinimapMarker.Health => Dot("minimap-health", new Color32(40, 200, 90),
            IconShape.Bar(1.0f, 0.34f, 0f).In(Cross), IconShape.Bar(0.34f, 1.0f, 0f).In(Cross)),
        MinimapMarker.Coin => Dot("minimap-coin", new Color32(250, 196, 40)),
        _ => Dot("minimap-rival", new Color32(235, 60, 60)),
    };

    /// <summary>Marker side in reference pixels: cars a little larger than pickups.</summary>
    public static Vector2 SizeOf(MinimapMarker kind) => kind is MinimapMarker.Rival or MinimapMarker.Cop ? new(22f, 22f) : new(18f, 18f);

    // Octagons rather than circles: a round dot this small looks the same and costs a fifth of the triangles.
    private static Sprite Dot(string name, Color32 fill, params IconShape[] over)
    {
        var shapes = new List<IconShape>
        {
            IconShape.Polygon(Vector2.Zero, 8, 1f, 22.5f).In(Dark),
            IconShape.Polygon(Vector2.Zero, 8, 0.74f, 22.5f).In(IconInk.Exact(fill)),
        };
        shapes.AddRange(over);
        return new Sprite(name, SpriteShape.Rectangle, Color32.Clear) { Icon = new SpriteIcon(name, shapes.ToArray()), IconScale = 1f };
    }
}
