/*
 * Ends the run once the player's last lap is counted: LapCompleted re-sorts the cars by laps
 * before calling in, so list order gives the place, which becomes a reward tier to pay and show.
 */
using Skidline.Game.Data.Levels;
using Skidline.Game.Data;
using Skidline.Game.Profile;

namespace Skidline.Game.Race;

public sealed partial class RacingManager
{
    /// <summary>The player has just finished: rank, pay and show the results.</summary>
    internal void ShowGameCompleted()
    {
        // Another lap after the finish calls this again; the flag keeps the payout to one.
        if (IsCompleted)
            return;
        IsCompleted = true;
        GameContext.Of(Runtime).AdController?.ShowInterstitialAd();
        var index = 0;
        // Relies on SetPlayerCar having registered the player; two cars ahead give index 2, place
        // 3.
        while (!racingCars[index].IsPlayer)
            index++;
        RacePos = index + 1;
        DriftScore = racingCars[index].Score;
        LevelRecord level;
        int tier;
        if (MapDriftData != null)
        {
            level = MapDriftData;
            // In a drift run the tier replaces the place just computed.
            tier = RacePos = RewardTiers.ForDriftScore(MapDriftData, DriftScore);
        }
        else
        {
            level = MapData!;
            tier = RewardTiers.ForPosition(RacePos);
        }
        var cleared = Stage.CheckIsLevelCleared();
        var config = GameContext.Of(Runtime).Config;
        if (tier == 1 && !(config.IsCareerMode && cleared))
            Log("Won");
        Log("isLevelCleared =" + cleared);
        var values = RunResults.Pay(Runtime, Stage, level, Mode, tier, DriftScore);
        RunResults.Show(RacingUIManager, RacePos, values);
    }
}
