namespace Skidline.Game.Economy;

/// <summary>Which screen a rewarded advertisement pays; the values are fixed.</summary>
public enum RewardType { ChaseMode = 0, RaceMode = 1, Achievment = 2, Free_Cash = 3, Free_Token = 4, SurpriseBox = 5 }
