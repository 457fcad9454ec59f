using Skidline.Engine;

namespace Skidline.Game.Pursuit.Run;

/// <summary>The health and coin spawners as the car reaches them when it drives through a pickup.</summary>
public interface IPursuitPickups
{
    /// <summary>Takes the health pickup; false when it was already taken, so it pays once.</summary>
    bool OnHealthTaken(GameObject pickup);

    /// <summary>Takes the coin; false when it was already taken, so it pays once.</summary>
    bool OnCoinTaken(GameObject coin);
}
