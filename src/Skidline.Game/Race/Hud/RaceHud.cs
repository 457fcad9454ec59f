using Skidline.Engine.UI;

namespace Skidline.Game.Race.Hud;

/// <summary>The built race HUD, and the countdown text it leaves for the run's countdown.</summary>
public sealed record RaceHud(Racing_UIManager Manager, Text Countdown);
