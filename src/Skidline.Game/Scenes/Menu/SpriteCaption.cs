using Skidline.Engine.UI;
using Skidline.Engine;

namespace Skidline.Game.Scenes.Menu;

/// <summary>Shows an image's sprite name as its caption, so swapping a title picture swaps its words too.</summary>
public sealed class SpriteCaption : Component
{
    private readonly Image image;
    private readonly Text text;

    private SpriteCaption(Image image, Text text)
    {
        this.image = image;
        this.text = text;
    }

    /// <summary>Captions <paramref name="image"/> with <paramref name="text"/>, a text laid out on it.</summary>
    public static void Add(Image image, Text text) => image.GameObject.AddComponent(new SpriteCaption(image, text));

    protected override void OnLateUpdate()
    {
        var name = image.Sprite?.Name ?? "";
        if (!ReferenceEquals(text.Value, name))
            text.Value = name;
    }
}
