namespace Skidline.Game.Economy;

/// <summary>Which screen a rewarded advertisement pays; the values are fixed.</summary>
public enum RewardType { ChaseMode = 0, RaceMode = 1, Achievment = 2, FreeCash = 3, FreeToken = 4, SurpriseBox = 5 }
