using Skidline.Engine.UI;
using Skidline.Engine;

namespace Skidline.Game.Race.Hud;

/// <summary>The time trial's group and board with its two lap timers (race-day tracks only).</summary>
public sealed record LapBoard(GameObject Group, GameObject Board, Text Lap1, Text Lap2);
