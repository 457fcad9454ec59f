namespace Skidline.Game.Economy.Ads;

/// <summary>How the stand-in network answers for a run: it loads and shows, has nothing to load, or fails to show.</summary>
public enum AdsMode { Ok, None, Fail }
