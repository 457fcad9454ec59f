using System.Numerics;

using Skidline.Engine.Audio;
using Skidline.Engine;
using Skidline.Game.Data.Police;
using Skidline.Game.Pursuit.Run;

namespace Skidline.Game.Pursuit.Cops;

/// <summary>
/// The pursuit's police: a fixed pool of cops brought into play at free places away from the
/// player, at most a map's number at once, taken back when wrecked; and the one siren, sounding
/// while a cop is near.
/// </summary>
public sealed class SpawnController : Component, IPursuitCops
{
    private readonly List<AiCar_Manager> currentEnemy = new();
    private readonly List<AiCar_Manager> availableEnemy = new();
    private readonly List<Transform> spawnPlaces = new();
    private float timelapeSpawnAi;

    public required PoliceChaseData Tuning { get; init; }
    public required PoliceMapData Map { get; init; }

    /// <summary>Finds the player's car, which is spawned after the police are built.</summary>
    public required Func<Transform> FindPlayerCar { get; init; }

    /// <summary>Every spawn place of the map, in authored order; also the player's respawn places.</summary>
    public required List<SpawnPoint> AllSpawnablePoints { get; init; }

    /// <summary>The container "All_Ai_Cars" that holds the whole pool.</summary>
    public required GameObject AllEnemyContent { get; init; }
    public required AudioSource SourceSiren { get; init; }

    /// <summary>Gives the player points; called when a wreck is cleared.</summary>
    public required Action<int> AddScore { get; init; }

    /// <summary>Told the number of cops in play after every change (the HUD's cop count).</summary>
    public Action<int>? ActiveChanged { get; set; }

    /// <summary>The player's car, from the first frame on.</summary>
    public Transform PlayerCar { get; private set; } = null!;

    /// <summary>Cops wrecked so far in the run, counted at the wreck.</summary>
    public int CopsWrecked { get; private set; }

    public IReadOnlyList<Transform> SpawnPlaces => spawnPlaces;

    /// <summary>Cops in play, wrecks included until they are cleared.</summary>
    public int CurrentActive { get; private set; }

    /// <summary>Whole metres from the player's car to the nearest cop in play, at the last siren tick; 1000 with none.</summary>
    public int CurrentSirenDistance { get; private set; } = NoCop;

    /// <summary>Off while the slow-motion power runs.</summary>
    public bool CanPlaySiren { get; set; } = true;

    /// <summary>The sound setting, pushed by the HUD.</summary>
    public bool IsSoundOn { get; set; }

    public int PoolSize => currentEnemy.Count + availableEnemy.Count;

    /// <summary>Cops in play, in the order they came.</summary>
    public IReadOnlyList<AiCar_Manager> CurrentEnemy => currentEnemy;

    private const int NoCop = 1000;
    private const float WakeSpeed = 1f;

    protected override void OnCreate()
    {
        foreach (var p in AllSpawnablePoints)
            spawnPlaces.Add(p.Transform);
        // Made ready before the first frame, so no cop's first trip out allocates.
        var pool = new List<GameObject>(availableEnemy.Count);
        foreach (var cop in availableEnemy)
            pool.Add(cop.GameObject);
        Runtime.Prepare(pool);
    }

    protected override void OnStart() => PlayerCar = FindPlayerCar();

    public bool IsPlaceFree(int index) => AllSpawnablePoints[index].CanSpawn;

    /// <summary>A drone's shot at a cop: one hit, unless the cop is out of play or already wrecked.</summary>
    public void HitCop(Transform cop)
    {
        if (cop.GameObject.ActiveInHierarchy && cop.GameObject.GetComponent<AiCar_Manager>() is { IsWrecked: false } hit)
            hit.DronDamage();
    }

    internal void CountWreck() => CopsWrecked++;

    /// <summary>Takes a built cop into the pool, out of play.</summary>
    internal void AddToPool(AiCar_Manager cop)
    {
        cop.MaxRange = Map.SpawnDistance + Tuning.RangeBeyondSpawn;
        cop.GameObject.SetActive(false);
        availableEnemy.Add(cop);
        currentEnemy.EnsureCapacity(availableEnemy.Count);
    }

    protected override void OnUpdate()
    {
        timelapeSpawnAi += Time.DeltaTime;
        if (timelapeSpawnAi < Tuning.SpawnTick)
            return;
        if (CurrentActive < Map.MaxEnemy)
            SpawnEnemy();
        PlaySiren();
        timelapeSpawnAi = 0;
    }

    /// <summary>Brings one pooled cop into play at the free place nearest the player beyond the spawn distance, when there is one.</summary>
    public void SpawnEnemy()
    {
        if (CurrentActive >= Map.MaxEnemy || availableEnemy.Count == 0)
            return;
        var index = Runtime.Random.Range(0, availableEnemy.Count);
        if (!TryGetNearPlayerCar(out var place))
            return;
        var cop = availableEnemy[index];
        PutAt(cop, place);
        cop.GameObject.SetActive(true);
        // A body back from the pool wakes asleep and would hang where it is put, unless it is
        // moving: a roll forward wakes it for good.
        cop.Rb.Velocity = cop.Transform.Forward * WakeSpeed;
        availableEnemy.RemoveAt(index);
        currentEnemy.Add(cop);
        IsAICarDestroy(false, cop);
    }

    /// <summary>
    /// The free place nearest the player's car while farther than the spawn distance. Without any
    /// within the spawn distance plus the search bound, the first in authored order.
    /// </summary>
    public bool TryGetNearPlayerCar(out SpawnPoint place) => TryGetPlace(float.PositiveInfinity, out place);

    /// <summary>As <see cref="TryGetNearPlayerCar"/>, among the places no farther than <paramref name="range"/> whole metres, so a cop put there is in range.</summary>
    public bool TryGetPlaceWithin(int range, out SpawnPoint place) => TryGetPlace(range, out place);

    /// <summary>Puts a cop on a place, facing the player's car, and blocks the place for it.</summary>
    internal void PutAt(AiCar_Manager cop, SpawnPoint place)
    {
        var t = cop.Transform;
        t.Position = place.Position;
        var look = PlayerCar.Position - place.Position;
        look.Y = 0;
        if (look.LengthSquared() > 1e-6f)
            t.Rotation = Rotations.LookRotation(look, Vector3.UnitY);
        place.Take(cop.GameObject);
    }

    /// <summary>Pool bookkeeping: a cop came into play (false) or its wreck was cleared (true, with the player's points).</summary>
    public void IsAICarDestroy(bool isDestroyed, AiCar_Manager aiCar)
    {
        if (isDestroyed)
        {
            CurrentActive--;
            AddScore(Tuning.WreckPoints);
            availableEnemy.Add(aiCar);
            currentEnemy.Remove(aiCar);
            // A cop cleared inside a place's trigger sends no exit; free what it held.
            foreach (var p in AllSpawnablePoints)
                p.Release(aiCar.GameObject);
        }
        else
            CurrentActive++;
        ActiveChanged?.Invoke(CurrentActive);
    }

    /// <summary>Fills <paramref name="targets"/> with the active cops closer than <paramref name="range"/> to the player, in the order they came.</summary>
    public void DronTargets(int range, List<Transform> targets)
    {
        targets.Clear();
        foreach (var cop in currentEnemy)
            if (cop.GameObject.ActiveInHierarchy && Vector3.Distance(cop.Transform.Position, PlayerCar.Position) < range)
                targets.Add(cop.Transform);
    }

    /// <summary>The siren tick: on while the nearest cop is nearer than the siren distance, never with the sound off or in slow motion.</summary>
    public void PlaySiren()
    {
        if (CanPlaySiren && IsSoundOn)
        {
            CurrentSirenDistance = NearestCopDistance();
            var near = CurrentSirenDistance < Tuning.SirenDistance;
            if (near && !SourceSiren.IsPlaying)
                SourceSiren.Play();
            else if (!near && SourceSiren.IsPlaying)
                SourceSiren.Stop();
        }
        else if (SourceSiren.IsPlaying)
            SourceSiren.Stop();
    }

    /// <summary>Hides every cop for good (the run is over) and silences the siren.</summary>
    public void HideCops()
    {
        AllEnemyContent.SetActive(false);
        SourceSiren.Stop();
    }

    private int NearestCopDistance()
    {
        var nearest = NoCop;
        foreach (var cop in currentEnemy)
            nearest = Math.Min(nearest, (int)Vector3.Distance(cop.Transform.Position, PlayerCar.Position));
        return nearest;
    }

    private bool TryGetPlace(float farthest, out SpawnPoint place)
    {
        place = null!;
        var bound = (float)(Map.SpawnDistance + Tuning.NearestBound);
        var found = false;
        foreach (var p in AllSpawnablePoints)
        {
            if (!p.CanSpawn)
                continue;
            var d = Vector3.Distance(p.Position, PlayerCar.Position);
            if (d <= Map.SpawnDistance || (int)d > farthest)
                continue;
            // The first candidate stands until a nearer one beats the bound, which drops to whole metres.
            if (!found)
                place = p;
            found = true;
            if (d < bound)
            {
                place = p;
                bound = (int)d;
            }
        }
        return found;
    }
}
