using Skidline.Engine;
using Skidline.Engine.UI;

namespace Skidline.Game.Scenes.Menu;

/// <summary>Shows an image's sprite name as its caption, so swapping a title picture swaps its words too.</summary>
public sealed class SpriteCaption : Component
{
    public Image image = null!;
    public Text text = null!;

    protected override void OnLateUpdate()
    {
        var name = image.Sprite?.Name ?? "";
        if (!ReferenceEquals(text.Value, name))
            text.Value = name;
    }
}
