using Skidline.Engine.UI;
using Skidline.Engine;

namespace Skidline.Game.Race.Hud;

/// <summary>One layout of the touch controls; the automatic one has no pedals, a board without boost no boost button.</summary>
public sealed record ControlLayout(GameObject Group, Image Left, Image Right, Image? Boost, Image? Gas = null, Image? Brake = null);
