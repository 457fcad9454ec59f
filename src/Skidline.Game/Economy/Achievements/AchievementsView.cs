using Skidline.Engine.UI;
using Skidline.Engine;

namespace Skidline.Game.Economy.Achievements;

/// <summary>The achievements canvas: its list of rows, the completed count and its close button.</summary>
public sealed record AchievementsView
{
    public required GameObject Canvas { get; init; }
    public required Button Close { get; init; }
    public required VerticalList List { get; init; }

    /// <summary>Escape closes; Enter claims the first row that can be claimed.</summary>
    public required ScreenKeys Keys { get; init; }

    /// <summary>"done / all" beside the title.</summary>
    public required Text Completed { get; init; }

    public required IReadOnlyList<AchievmentRowView> Rows { get; init; }
}
