/*
 * Bundles references to the main screen's widgets, so code that wires the screen takes one
 * argument instead of many. It has no behaviour of its own: the required, init-only members make
 * the compiler reject an initializer that leaves one out, and none can be pointed at another
 * widget once the record is built.
 */
using Skidline.Engine.UI;
using Skidline.Engine;

namespace Skidline.Game.Frontend;

/// <summary>The main screen's canvas, its buttons, currency bar and quit confirmation.</summary>
public sealed record MainScreenView
{
    public required GameObject Canvas { get; init; }
    public required CurrencyBar Currency { get; init; }
    public required Text PlayerLevel { get; init; }
    public required Button Play { get; init; }
    public required Button Championships { get; init; }
    public required Button Garage { get; init; }
    public required Button Profile { get; init; }
    public required Button Settings { get; init; }
    public required Button HowToPlay { get; init; }
    public required AlertButton Achievements { get; init; }
    public required AlertButton Rewards { get; init; }
    public required AlertButton Shop { get; init; }
    public required Button Quit { get; init; }
    public required Button Log { get; init; }
    public required GameObject QuitPanel { get; init; }
    public required Button QuitYes { get; init; }
    public required Button QuitNo { get; init; }
}
