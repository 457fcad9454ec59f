using Skidline.Engine.UI;
using Skidline.Engine;

namespace Skidline.Game.Frontend;

/// <summary>The menu's loading canvas: its background, the pictures it picks from, and the bar.</summary>
public sealed record LoadingView
{
    public required GameObject Canvas { get; init; }
    public required Image Background { get; init; }
    public required IReadOnlyList<Sprite> Backgrounds { get; init; }
    public required Image FillBar { get; init; }
}
