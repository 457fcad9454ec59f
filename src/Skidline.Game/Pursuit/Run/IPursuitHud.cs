using Skidline.Game.Pursuit.Car;

namespace Skidline.Game.Pursuit.Run;

/// <summary>What the pursuit car and the cops show on the HUD: the controller, the health pair, the seconds survived, the cops in play; and the sound switch the siren follows.</summary>
public interface IPursuitHud
{
    /// <summary>The car has started; the HUD takes its controller and its steering hook from it.</summary>
    void InitializeMyCar(Player_Car_Manager car);

    /// <summary>Health as "current / max"; current is 0 once the car is wrecked.</summary>
    void ShowDamage(int current, int max);

    /// <summary>Whole seconds survived, sent once a second while the car is alive.</summary>
    void ShowSurviveTime(int seconds);

    /// <summary>The number of cops in play, written by the cop spawner after each change.</summary>
    void ShowCops(int count);

    /// <summary>The sound setting the siren follows.</summary>
    bool IsSoundOn { get; }

    /// <summary>The sound switch was flipped on the pause screen.</summary>
    event Action<bool>? SoundSwitched;
}
