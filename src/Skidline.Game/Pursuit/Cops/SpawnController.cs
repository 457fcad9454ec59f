using System.Numerics;

using Skidline.Engine.Audio;
using Skidline.Engine;
using Skidline.Game.Data.Police;

namespace Skidline.Game.Pursuit.Cops;

/// <summary>
/// The pursuit's police: a fixed pool of cops brought into play at free places away from the
/// player, at most a map's number at once, taken back when wrecked; and the one siren, sounding
/// while a cop is near.
/// </summary>
public sealed class SpawnController : Component
{
    private readonly List<AiCar_Manager> currentEnemy = new();
    private readonly List<AiCar_Manager> availableEnemy = new();
    private float timelapeSpawnAi;

    public required PoliceChaseData Tuning { get; init; }
    public required PoliceMapData Map { get; init; }
    public required Transform PlayerCar { get; init; }

    /// <summary>Every spawn place of the map, in authored order; also the player's respawn places.</summary>
    public required IReadOnlyList<SpawnPoint> AllSpawnablePoints { get; init; }

    /// <summary>The container "All_Ai_Cars" that holds the whole pool.</summary>
    public required GameObject AllEnemyContent { get; init; }
    public required AudioSource SourceSiren { get; init; }

    /// <summary>Gives the player points; called when a wreck is cleared.</summary>
    public required Action<int> AddScore { get; init; }

    /// <summary>Told the number of cops in play after every change (the HUD's cop count).</summary>
    public Action<int>? ActiveChanged { get; set; }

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

    /// <summary>Takes a built cop into the pool, out of play.</summary>
    internal void AddToPool(AiCar_Manager cop)
    {
        cop.MaxRange = Map.SpawnDistance + Tuning.RangeBeyondSpawn;
        cop.GameObject.SetActive(false);
        availableEnemy.Add(cop);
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

    /// <summary>
    /// The player's respawn place that no cop blocks: the first in authored order within 5 m of
    /// <paramref name="from"/>, else within 15 m, and so on; false when every place is blocked.
    /// </summary>
    public bool TryFindFreePlaceNear(Vector3 from, out SpawnPoint place)
    {
        place = null!;
        var anyFree = false;
        foreach (var p in AllSpawnablePoints)
            anyFree |= p.CanSpawn;
        if (!anyFree)
            return false;
        for (var radius = 5f; ; radius += 10f)
            foreach (var p in AllSpawnablePoints)
                if (p.CanSpawn && Vector3.Distance(p.Position, from) < radius)
                {
                    place = p;
                    return true;
                }
    }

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

    /// <summary>Fills <paramref name="into"/> with the active cops closer than <paramref name="range"/> to the player, in the order they came; false when there are none.</summary>
    public bool DronTargets(int range, List<Transform> into)
    {
        into.Clear();
        foreach (var cop in currentEnemy)
            if (cop.GameObject.ActiveInHierarchy && Vector3.Distance(cop.Transform.Position, PlayerCar.Position) < range)
                into.Add(cop.Transform);
        return into.Count > 0;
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
