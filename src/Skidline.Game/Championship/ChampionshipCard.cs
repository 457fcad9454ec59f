using Skidline.Engine.UI;
using Skidline.Engine;

namespace Skidline.Game.Championship;

/// <summary>A championship's card in the overview: pressed to show it, with its lock, highlight, progress and completed badge.</summary>
public sealed record ChampionshipCard
{
    public required Button Button { get; init; }
    public required GameObject Lock { get; init; }

    /// <summary>On the lock: what the series waits for.</summary>
    public required Text LockText { get; init; }

    /// <summary>The frame round the selected series; tinted green once the series is cleared.</summary>
    public required HighlightPulse Highlight { get; init; }

    public required GameObject Completed { get; init; }

    /// <summary>Stages cleared of all, while the series is under way.</summary>
    public required Text Progress { get; init; }
}
