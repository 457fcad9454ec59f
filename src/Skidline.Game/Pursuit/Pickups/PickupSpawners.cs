using Skidline.Engine;
using Skidline.Game.Pursuit.Run;

namespace Skidline.Game.Pursuit.Pickups;

/// <summary>The run's health and coin spawners, as the car reaches them when it drives through a pickup.</summary>
public sealed record PickupSpawners(HealthSpawner Health, CoinSpawner Coins) : IPursuitPickups
{
    public bool OnHealthTaken(GameObject pickup) => Health.OnHealthTaken(pickup);

    public bool OnCoinTaken(GameObject coin) => coin == Coins.Coin && Coins.OnCoinTaken();

    /// <summary>The run is over: nothing more is placed or taken.</summary>
    public void Stop()
    {
        Health.Stop();
        Coins.Stop();
    }
}
