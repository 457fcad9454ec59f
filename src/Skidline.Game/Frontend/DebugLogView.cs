using Skidline.Engine.UI;
using Skidline.Engine;

namespace Skidline.Game.Frontend;

/// <summary>The debug log canvas: where its rows go, the two row templates and its buttons.</summary>
public sealed record DebugLogView
{
    public required GameObject Canvas { get; init; }
    public required Transform Content { get; init; }

    /// <summary>A five-column row for a daily-reward evaluation.</summary>
    public required Template RewardRow { get; init; }

    /// <summary>A one-column row for a message.</summary>
    public required Template TextRow { get; init; }

    public required Button Clear { get; init; }
    public required Button Close { get; init; }
}
