using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Frontend;

namespace Skidline.Game.Garage;

/// <summary>The garage canvas: the browsed car's card with its state and buttons, the four upgrade tracks, the notice and the paint panel.</summary>
public sealed record GarageView
{
    public required GameObject Canvas { get; init; }
    public required CurrencyBar Currency { get; init; }

    /// <summary>Everything but the currency bar and the paint panel; hidden while the paint panel is open.</summary>
    public required GameObject GaragePanel { get; init; }
    public required Button Back { get; init; }
    public required Button Next { get; init; }
    public required Button Previous { get; init; }
    public required Text CarName { get; init; }
    public required Text CarClass { get; init; }

    /// <summary>The lock group: price and buy button of a car not owned.</summary>
    public required GameObject Lock { get; init; }
    public required Text Price { get; init; }
    public required Button Buy { get; init; }
    public required Button Select { get; init; }

    /// <summary>Badge: the browsed car is the one in play.</summary>
    public required GameObject Selected { get; init; }
    public required Button Paint { get; init; }
    public required GameObject NotEnoughCash { get; init; }

    /// <summary>Speed, drift, friction and wheel, in that order.</summary>
    public required IReadOnlyList<UpgradeRow> Tracks { get; init; }
    public required PaintView PaintPanel { get; init; }
}

/// <summary>One upgrade track of the garage: its button, bar, next value, price and full-upgrade marker.</summary>
public sealed record UpgradeRow(Button Button, Image Bar, Text NextValue, GameObject CostTag, Text Cost, GameObject FullUpgrade,
    GameObject Highlight);

/// <summary>The paint panel: one swatch per colour option with its lock and price, and the buy, select and reset buttons.</summary>
public sealed record PaintView
{
    public required GameObject Panel { get; init; }
    public required Button Back { get; init; }
    public required IReadOnlyList<Button> Options { get; init; }

    /// <summary>One ring per swatch, round the colour under the cursor.</summary>
    public required IReadOnlyList<GameObject> Highlights { get; init; }
    public required IReadOnlyList<GameObject> Locks { get; init; }
    public required IReadOnlyList<Text> Prices { get; init; }
    public required Button Buy { get; init; }
    public required Button Select { get; init; }
    public required GameObject Selected { get; init; }
    public required Button Reset { get; init; }
}
