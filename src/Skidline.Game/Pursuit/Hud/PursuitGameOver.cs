using Skidline.Engine;
using Skidline.Game.Data.Levels;
using Skidline.Game.Modes;
using Skidline.Game.Profile;
using Skidline.Game.Pursuit.Pickups;
using Skidline.Game.Pursuit.Run;
using Skidline.Game.Race;

namespace Skidline.Game.Pursuit.Hud;

/// <summary>
/// The end of a pursuit run, once: the seconds survived give the tier by the level's targets,
/// the tier is paid and booked, and the results panel shows it; pickups and cops stop.
/// </summary>
public sealed class PursuitGameOver : IPursuitResults
{
    public required Runtime Runtime { private get; init; }
    public required UIManager Hud { private get; init; }
    public required So_PursiutData MapData { private get; init; }
    public required RunMode Mode { private get; init; }
    public required PickupSpawners Pickups { private get; init; }

    /// <summary>
    /// Found at set-up: a search of every live object at the wreck met types the runtime's
    /// type-test cache had not seen, and now and then that cache grew by about 49 KB right in
    /// the results frame.
    /// </summary>
    public required IChampionshipStage Stage { private get; init; }

    /// <summary>The cops, hidden at the wreck; none in a run without police.</summary>
    public IPursuitCops? Cops { private get; init; }

    public bool IsCompleted { get; private set; }

    /// <summary>The tier shown, 0 until the run is over.</summary>
    public int Tier { get; private set; }

    /// <summary>Whole seconds the run survived, as paid.</summary>
    public int SurvivedSeconds { get; private set; }

    /// <summary>The player's car is wrecked after <paramref name="seconds"/> whole seconds; a second call changes nothing.</summary>
    public void ShowGameOver(int seconds)
    {
        if (IsCompleted)
            return;
        IsCompleted = true;
        GameContext.Of(Runtime).AdController?.ShowInterstitialAd();
        Pickups.Stop();
        Cops?.HideCops();
        SurvivedSeconds = seconds;
        Tier = RewardTiers.ForSurvival(MapData, seconds);
        var values = ResultPayment.Pay(Runtime, GameContext.Of(Runtime).Config, Stage, MapData, Mode, Tier,
            survivedSeconds: seconds);
        Hud.ShowGameOver(Tier, values.Credit, values.SpeedBonus, values.Total, values.Exp, seconds);
    }
}
