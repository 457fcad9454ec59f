using System.Numerics;

using Skidline.Engine.Render;
using Skidline.Engine;

namespace Skidline.Game.Pursuit.Pickups;

/// <summary>
/// Keeps a fixed number of health pickups on the free pickup places; a taken one comes back
/// after a random delay at a random free place.
/// </summary>
public sealed class HealthSpawner : Component
{
    public const string HealthTag = "Health";
    private const float TickSeconds = 0.5f;

    private readonly List<GameObject> allHealth = new();
    private float timeSplit, spawnTimer;
    private bool isStopped;

    public required Template HealthTemplate { private get; init; }

    /// <summary>Bounds of the respawn delay in whole seconds; the delay is drawn from [min, max − 1].</summary>
    public required int MinSpawnTime { private get; init; }
    public required int MaxSpawnTime { private get; init; }

    /// <summary>Pickups kept on the track.</summary>
    public required int MaxHealth { private get; init; }

    /// <summary>The free pickup places; a place leaves the list while a pickup stands on it.</summary>
    public required List<Transform> AvailableSpawnPoints { private get; init; }

    /// <summary>Pickups on the track now.</summary>
    public int CurrentHealth { get; private set; }

    /// <summary>The respawn delay now drawn, in seconds.</summary>
    public int NextSpawnTime { get; private set; }

    /// <summary>Pickups the car has taken in the run.</summary>
    public int Taken { get; private set; }

    /// <summary>Every pickup of the pool, placed or not.</summary>
    public IReadOnlyList<GameObject> AllHealth => allHealth;

    protected override void OnStart()
    {
        NextSpawnTime = DrawDelay();
        for (var i = 0; i < MaxHealth; i++)
        {
            var pickup = Runtime.Spawn(HealthTemplate, Vector3.Zero, Quaternion.Identity, Transform);
            pickup.Tag = HealthTag;
            pickup.SetActive(false);
            allHealth.Add(pickup);
            // Pickups beyond the free places wait in the pool, hidden, until a place is freed.
            TryPlace(pickup);
        }
        spawnTimer = 0f;
        NextSpawnTime = DrawDelay();
    }

    protected override void OnUpdate()
    {
        if (isStopped)
            return;
        timeSplit += Time.DeltaTime;
        if (timeSplit < TickSeconds)
            return;
        timeSplit = 0f;
        if (CurrentHealth >= MaxHealth)
            return;
        spawnTimer += TickSeconds;
        if (spawnTimer <= NextSpawnTime)
            return;
        var pickup = FirstInactive();
        if (pickup == null || !TryPlace(pickup))
            return;
        NextSpawnTime = DrawDelay();
        spawnTimer = 0f;
    }

    /// <summary>
    /// The car has driven through a pickup: it leaves the track and frees its place. False when
    /// the pickup was already taken (a second contact in the same step) or the run is over, and
    /// then nothing is to be paid.
    /// </summary>
    public bool OnHealthTaken(GameObject pickup)
    {
        if (isStopped || !pickup.ActiveSelf || !allHealth.Contains(pickup))
            return false;
        pickup.SetActive(false);
        CurrentHealth--;
        Taken++;
        // Pickups were waiting for a place: the one freed now is not filled at once, under the car.
        if (AvailableSpawnPoints.Count == 0)
            spawnTimer = 0f;
        if (pickup.Transform.Parent is { } place && place != Transform)
            AvailableSpawnPoints.Add(place);
        pickup.Transform.SetParent(Transform, false);
        return true;
    }

    /// <summary>The run is over: nothing more is placed or taken.</summary>
    public void Stop() => isStopped = true;

    private bool TryPlace(GameObject pickup)
    {
        if (AvailableSpawnPoints.Count == 0)
            return false;
        var index = Runtime.Random.Range(0, AvailableSpawnPoints.Count);
        var place = AvailableSpawnPoints[index];
        AvailableSpawnPoints.RemoveAt(index);
        pickup.Transform.SetParent(place, false);
        pickup.Transform.Position = place.Position;
        pickup.SetActive(true);
        pickup.GetComponent<ParticleSystem>()?.Play();
        CurrentHealth++;
        return true;
    }

    private GameObject? FirstInactive()
    {
        foreach (var pickup in allHealth)
            if (!pickup.ActiveSelf)
                return pickup;
        return null;
    }

    private int DrawDelay() => Runtime.Random.Range(MinSpawnTime, MaxSpawnTime);
}
