namespace Skidline.Game.Tutorial;

/// <summary>What the tutorial drive asks, in the order it asks it.</summary>
public enum TutorialStep { Gas, Steer, Brake, Boost, Drift, Lap }
