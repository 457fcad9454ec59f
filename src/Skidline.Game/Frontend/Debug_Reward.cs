using Skidline.Engine.UI;
using Skidline.Engine;

namespace Skidline.Game.Frontend;

/// <summary>One row of the debug log: a daily-reward evaluation, or a message in its first text.</summary>
public sealed class Debug_Reward : Component
{
    public required Text LastDateText { get; init; }
    public Text? TimeSpanText { get; init; }
    public Text? CanCollectText { get; init; }
    public Text? IsCollectedText { get; init; }
    public Text? DayText { get; init; }
}
