namespace Skidline.Game.Data.DailyRewards;

/// <summary>What a reward day pays in; the values are the ones saved data has always used.</summary>
public enum BonusType { Coin = 0, Token = 1, Experience = 2 }
