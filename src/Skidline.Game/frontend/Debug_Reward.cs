using Skidline.Engine;
using Skidline.Engine.UI;

namespace Skidline.Game.Frontend;

/// <summary>One row of the debug log: a daily-reward evaluation, or a message in its first text.</summary>
public sealed class Debug_Reward : Component
{
    public Text txt_lastDate = null!;
    public Text? txt_timeSpan;
    public Text? txt_canCollect;
    public Text? txt_isCollected;
    public Text? txt_Day;
}
