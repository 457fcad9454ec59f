namespace Skidline.Game.Economy.Ads;

/// <summary>What the network reports about a card, from its own thread.</summary>
public enum AdEventKind { Initialised, Loaded, FailedToLoad, Opening, FailedToShow, EarnedReward, Closed }

/// <summary>One report of the network: its kind, the card's format and the view it concerns (0 for none).</summary>
public readonly record struct AdEvent(AdEventKind Kind, AdFormat Format, int View = 0);
