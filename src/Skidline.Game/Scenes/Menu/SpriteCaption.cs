using Skidline.Engine.UI;
using Skidline.Engine;

namespace Skidline.Game.Scenes.Menu;

/// <summary>Shows an image's sprite name as its caption, so swapping a title picture swaps its words too.</summary>
public sealed class SpriteCaption : Component
{
    public Image Image = null!;
    public Text Text = null!;

    protected override void OnLateUpdate()
    {
        var name = Image.Sprite?.Name ?? "";
        if (!ReferenceEquals(Text.Value, name))
            Text.Value = name;
    }
}
