using System.Numerics;

using Skidline.Engine;

namespace Skidline.Game.Pursuit.Pickups;

/// <summary>One coin at a time on a random coin place; once taken, the next is placed within a quarter second.</summary>
public sealed class CoinSpawner : Component
{
    public const string CoinTag = "Coin";

    /// <summary>Points a taken coin is worth toward the power meter.</summary>
    public const int CoinPoints = 50;

    private const float TickSeconds = 0.25f;
    private const float SpinDegreesPerSecond = 120f;

    private float timeSplit;
    private Transform coinFace = null!;
    private bool isStopped;

    public required Template CoinTemplate { private get; init; }
    public required IReadOnlyList<Transform> AllSpawnPoints { private get; init; }
    public required Coin_Direction Arrow { private get; init; }

    /// <summary>A new coin may be placed; the run starts with it set so that the first coin comes at once.</summary>
    public bool CanSpawn { get; private set; } = true;

    /// <summary>The single coin object.</summary>
    public GameObject Coin { get; private set; } = null!;

    protected override void OnCreate()
    {
        Coin = Runtime.Spawn(CoinTemplate, Vector3.Zero, Quaternion.Identity, Transform);
        Coin.Tag = CoinTag;
        coinFace = Coin.Transform.Find("Face") ?? Coin.Transform;
        Coin.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (isStopped || AllSpawnPoints.Count == 0)
            return;
        if (Coin.ActiveSelf)
            coinFace.Rotate(new Vector3(0f, SpinDegreesPerSecond * Time.DeltaTime, 0f));
        timeSplit += Time.DeltaTime;
        if (timeSplit < TickSeconds)
            return;
        if (CanSpawn)
            PlaceCoin();
        timeSplit = 0f;
    }

    /// <summary>
    /// The car has driven through the coin. False when it was already taken (a second contact
    /// in the same step) or the run is over; only a true answer is worth the points.
    /// </summary>
    public bool OnCoinTaken()
    {
        if (isStopped || !Coin.ActiveSelf)
            return false;
        Coin.SetActive(false);
        Arrow.SetTargetNull();
        CanSpawn = true;
        return true;
    }

    /// <summary>The run is over: the coin and its arrow go and no other comes.</summary>
    public void Stop()
    {
        isStopped = true;
        Coin.SetActive(false);
        Arrow.SetTargetNull();
        Arrow.ShowArrow(false);
    }

    private void PlaceCoin()
    {
        var place = AllSpawnPoints[Runtime.Random.Range(0, AllSpawnPoints.Count)];
        Coin.Transform.SetParent(place, false);
        Coin.Transform.Position = place.Position;
        Coin.SetActive(true);
        CanSpawn = false;
        Arrow.SetTarget(Coin.Transform);
    }
}
