using Skidline.Engine.UI;
using Skidline.Engine;

namespace Skidline.Game.Controls;

/// <summary>
/// A text that names keys ("{back} pauses"), filled from the bindings each time it shows and
/// again when they change, so a rebound key never reads as the default one.
/// </summary>
public sealed class BoundKeysText : Component
{
    private readonly Text text;
    private readonly InputBindings bindings;
    private readonly string template;
    private int shownVersion = -1;

    public BoundKeysText(Text text, InputBindings bindings, string template)
    {
        this.text = text;
        this.bindings = bindings;
        this.template = template;
        Refresh();
    }

    /// <summary>Shows <paramref name="template"/> on <paramref name="text"/>; a text with no key name in it is set once and left alone.</summary>
    public static void Show(Text text, string template)
    {
        if (template.Contains('{', StringComparison.Ordinal))
            text.GameObject.AddComponent(new BoundKeysText(text, InputBindings.Of(text.Runtime), template));
        else
            text.Value = template;
    }

    protected override void OnEnable() => Refresh();

    protected override void OnUpdate() => Refresh();

    private void Refresh()
    {
        if (bindings.Version == shownVersion)
            return;
        shownVersion = bindings.Version;
        text.Value = ControlNames.Fill(bindings, template);
    }
}
