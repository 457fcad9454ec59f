namespace Skidline.Game.Profile;

// Values are fixed: several are stored in the preference store and compared as numbers.

/// <summary>Where the player is: on a menu screen, or the kind of run the menu last chose.</summary>
public enum CurrentMode { Mainscreen = 0, Gamemode = 1, RaceDay = 2, Drift = 3, TimeSeries = 4, Pursuit = 5 }

/// <summary>The race HUD's control layout: automatic (the game holds the gas) or manual, with the pedals on the left or right.</summary>
public enum ControlType { Auto = 0, ManualLeft = 1, ManualRight = 2 }

/// <summary>The graphics quality the player chose.</summary>
public enum GraphicsType { Low = 0, Mid = 1, High = 2 }

/// <summary>The unit the speedometer shows.</summary>
public enum SpeedMeter { KPH = 0, MPH = 1 }

/// <summary>The achievement counters; <see cref="PrefKeys.Counter"/> gives each one's stored key.</summary>
public enum AchievmentKeys
{
    TotalDrive = 0,
    TotalRaced = 1,
    TotalDrift = 2,
    TotalWon = 3,
    TotalEarnedCash = 4,
    TotalChampionshipWon = 5,
    TotalTokenSpend = 6,
    TotalACars = 7,
    TotalExperienceEarned = 8,
    TotalCarsCollected = 9,
    TotalRaceInRaceDay = 10,
    TotalRaceInTimeSeries = 11,
    TotalRaceInDrift = 12,
    TotalPursuitPlayed = 13,
    TotalEscapeSeconds = 14,
    TotalFinished1st = 15,
    TotalTimePlayed = 16,
}
