using Skidline.Engine;

namespace Skidline.Game.Pursuit.Run;

/// <summary>What the pursuit car and its powers ask of the cop spawner.</summary>
public interface IPursuitCops
{
    /// <summary>The police spawn places in their fixed order; the car respawns on them too.</summary>
    IReadOnlyList<Transform> SpawnPlaces { get; }

    /// <summary>No cop stands on or is headed for the place at this index of <see cref="SpawnPlaces"/>.</summary>
    bool IsPlaceFree(int index);

    /// <summary>Slow motion silences the siren while it lasts.</summary>
    bool CanPlaySiren { get; set; }

    /// <summary>Fills <paramref name="targets"/> with the active cops within <paramref name="range"/> of the car, in spawn order.</summary>
    void DronTargets(int range, List<Transform> targets);

    /// <summary>One hit of the cop hit rule on the cop whose transform this is; a cop already gone is left alone.</summary>
    void HitCop(Transform cop);

    /// <summary>Cops wrecked so far in the run, counted at the wreck.</summary>
    int CopsWrecked { get; }

    /// <summary>Cops in play, wrecks included until they are cleared.</summary>
    int CurrentActive { get; }

    /// <summary>Told <see cref="CurrentActive"/> after every change.</summary>
    Action<int>? ActiveChanged { get; set; }

    /// <summary>The sound setting, which the siren follows.</summary>
    bool IsSoundOn { get; set; }

    /// <summary>Hides every cop for good and silences the siren: the run is over.</summary>
    void HideCops();
}
