using Skidline.Engine.UI;
using Skidline.Engine;

namespace Skidline.Game.Frontend;

/// <summary>Side-by-side choices, each with the highlight shown while it is the chosen one.</summary>
public sealed record OptionRow(IReadOnlyList<Button> Buttons, IReadOnlyList<GameObject> Highlights)
{
    public void Highlight(int chosen)
    {
        for (var i = 0; i < Highlights.Count; i++)
            Highlights[i].SetActive(i == chosen);
    }
}
