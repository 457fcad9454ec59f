using Skidline.Engine;
using Skidline.Engine.UI;

namespace Skidline.Game.Controls;

/// <summary>A button whose caption shows the key that presses it, such as "RESUME  (ESC)".</summary>
public static class KeyHintButton
{
    /// <summary>
    /// Pressed by <paramref name="word"/> alone, so scripts and tests keep working when the key is rebound.
    /// </summary>
    public static Button Build(UiBuilder ui, Component parent, string name, Place place, string word, InputBindings bindings,
        InputAction action, Action? onClick = null, Sprite? sprite = null, float fontSize = 40f)
    {
        var caption = word + "  (" + ControlNames.FirstKeyOf(bindings, action) + ")";
        var button = ui.Button(parent, name, place, caption, onClick, sprite, fontSize: fontSize);
        button.Label = word;
        return button;
    }
}
