namespace Skidline.Game.Profile;

// Values are fixed: several are stored in the preference store and compared as numbers.

public enum CurrentMode { Mainscreen = 0, Gamemode = 1, RaceDay = 2, Drift = 3, TimeSeries = 4, Pursuit = 5 }

public enum ControlType { Auto = 0, Manual_Left = 1, Manual_Right = 2 }

public enum GraphicsType { Low = 0, Mid = 1, High = 2 }

public enum SpeedMeter { KPH = 0, MPH = 1 }

/// <summary>The achievement counters; each one's preference key is its name.</summary>
public enum AchievmentKeys
{
    Total_Drive = 0,
    Total_Raced = 1,
    Total_Drift = 2,
    Total_Won = 3,
    Total_Earned_Cash = 4,
    Total_ChampionShip_Won = 5,
    Total_Token_Spend = 6,
    Total_A_Cars = 7,
    Total_Experience_Earned = 8,
    Total_Cars_Collected = 9,
    Total_Race_In_RaceDay = 10,
    Total_Race_In_TimeSeries = 11,
    Total_Race_In_Drift = 12,
    Total_Pursiut_played = 13,
    Total_Escape_Seconds = 14,
    Total_Finished_1st = 15,
    Total_Time_Played = 16,
}
