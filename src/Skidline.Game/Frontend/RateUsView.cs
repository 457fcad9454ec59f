using Skidline.Engine.UI;
using Skidline.Engine;

namespace Skidline.Game.Frontend;

/// <summary>The rate-us prompt's canvas and its two answers.</summary>
public sealed record RateUsView
{
    public required GameObject Canvas { get; init; }
    public required Button RateNow { get; init; }
    public required Button Later { get; init; }
}
