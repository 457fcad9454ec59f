namespace Skidline.Game.Pursuit.Car;

/// <summary>The power in effect on the pursuit car; drones never occupy it.</summary>
public enum Power
{
    None = 0,
    Shield = 1,
    Boost = 2,
    SlowMotion = 3,
    Mines = 4,
    Drones = 5,
}
