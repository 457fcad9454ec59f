using Skidline.Game.Pursuit.Car;

namespace Skidline.Game.Pursuit.Run;

/// <summary>What the pursuit car shows on the HUD: its controller, its health pair and the seconds survived.</summary>
public interface IPursuitHud
{
    /// <summary>The car has started; the HUD takes its controller and its steering hook from it.</summary>
    void InitializeMyCar(Player_Car_Manager car);

    /// <summary>Health as "current / max"; current is 0 once the car is wrecked.</summary>
    void ShowDamage(int current, int max);

    /// <summary>Whole seconds survived, sent once a second while the car is alive.</summary>
    void ShowSurviveTime(int seconds);
}
