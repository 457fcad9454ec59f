/*
 * Creates the health and coin spawners from the track's places and the pickup data, inside one
 * construction scope, and returns them as the pair the car reports to.
 */
using Skidline.Engine;
using Skidline.Game.Data.Tracks;
using Skidline.Game.Pursuit.Hud;
using Skidline.Game.Scenes.Tracks;

namespace Skidline.Game.Pursuit.Pickups;

/// <summary>Puts the health pickups and the coin on a pursuit map's places, the coin pointed at by the HUD's arrow.</summary>
public static class PursuitPickups
{
    public static PickupSpawners Build(Runtime runtime, TrackScene track, PickupData data, UIManager hud)
    {
        using (runtime.BeginConstruction())
        {
            // The spawner removes and re-adds places as pickups come and go, so it gets its own
            // copy and the track's list stays whole. MaxSpawnTime is exclusive: 5 and 8 give 5, 6
            // or 7 seconds.
            var health = runtime.CreateObject("HealthSpawner").AddComponent(new HealthSpawner
            {
                HealthTemplate = PickupTemplates.Health(),
                MinSpawnTime = data.MinSpawnTime,
                MaxSpawnTime = data.MaxSpawnTime,
                MaxHealth = data.MaxHealth,
                AvailableSpawnPoints = new List<Transform>(track.PickupPoints),
            });
            var coins = runtime.CreateObject("CoinSpawner").AddComponent(new CoinSpawner
            {
                CoinTemplate = PickupTemplates.Coin(),
                AllSpawnPoints = track.CoinPoints,
                Arrow = hud.CoinArrow,
            });
            return new PickupSpawners(health, coins);
        }
    }
}
