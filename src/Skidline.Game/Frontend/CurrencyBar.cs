using Skidline.Engine.UI;

namespace Skidline.Game.Frontend;

/// <summary>The two number texts of a screen's currency bar.</summary>
public sealed record CurrencyBar(Text Diamonds, Text Coins);
