using Skidline.Engine.UI;

namespace Skidline.Game.Frontend;

/// <summary>One reward tier's row of a level's details; race day shows places, not targets, so it has no target text.</summary>
public sealed record TierTexts(Text? Target, Text Bonus, Text Exp);
