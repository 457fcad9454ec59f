using Skidline.Engine.UI;
using Skidline.Engine;

namespace Skidline.Game.Frontend;

/// <summary>One row of the debug log: a daily-reward evaluation, or a message in its first text.</summary>
public sealed class Debug_Reward : Component
{
    public Text LastDateText = null!;
    public Text? TimeSpanText;
    public Text? CanCollectText;
    public Text? IsCollectedText;
    public Text? DayText;
}
