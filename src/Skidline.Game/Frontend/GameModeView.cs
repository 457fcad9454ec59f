/*
 * Holds references to the built pieces of the game-mode canvas and has no logic of its own; each
 * one is required and init-only, so whoever builds the record must supply them all at once.
 */
using Skidline.Engine.UI;
using Skidline.Engine;

namespace Skidline.Game.Frontend;

/// <summary>The game-mode canvas: the title, the mode cards with their locks, and the four level screens' panels.</summary>
public sealed record GameModeView
{
    public required GameObject Canvas { get; init; }
    public required CurrencyBar Currency { get; init; }
    public required ExperienceBar Experience { get; init; }
    public required Button Back { get; init; }
    public required Image Title { get; init; }
    public required Sprite ModesTitle { get; init; }
    public required GameObject ModeSelect { get; init; }
    public required Button RaceDay { get; init; }
    public required Button TimeSeries { get; init; }
    public required Button Drift { get; init; }
    public required Button Pursuit { get; init; }
    public required Button Tutorial { get; init; }
    /// <summary>
    /// Of the five mode buttons, just Drift and Pursuit have a lock object here.
    /// </summary>
    public required GameObject DriftLock { get; init; }
    public required GameObject PursuitLock { get; init; }
    /// <summary>
    /// Four panels serve five mode buttons: Tutorial has no level panel in this record.
    /// </summary>
    public required GameObject RaceDayLevels { get; init; }
    public required GameObject TimeSeriesLevels { get; init; }
    public required GameObject DriftLevels { get; init; }
    public required GameObject PursuitLevels { get; init; }
}
