namespace Skidline.Game.Economy.Ads;

/// <summary>The two kinds of card the game shows: one closed at will, one that pays when watched to the end.</summary>
public enum AdFormat { Interstitial, Rewarded }
