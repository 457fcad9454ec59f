/*
 * Ends a run once by taking the player's rank from the order of racingCars, turning it or the
 * drift score into a reward tier, and passing that on for payment and display.
 */
using Skidline.Game.Data;
using Skidline.Game.Profile;

namespace Skidline.Game.Race;

public sealed partial class RacingManager
{
    /// <summary>The player has just finished: rank, pay and show the results.</summary>
    public void Show_GameCompleted()
    {
        if (IsCompleted)
            return;
        // Set before paying, so a repeated call cannot pay twice.
        IsCompleted = true;
        GameContext.Of(Runtime).AdController?.ShowInterstitialAd();
        var index = 0;
        // The player must be registered in the list, or the index runs past its end.
        while (!racingCars[index].isPlayer)
            index++;
        race_Pos = index + 1;
        driftScore = racingCars[index].score;
        LevelRecord level;
        int tier;
        if (map_DriftData != null)
        {
            level = map_DriftData;
            // In a drift run the tier replaces the finishing place as the position shown.
            tier = race_Pos = RewardTiers.ForDriftScore(map_DriftData, driftScore);
        }
        else
        {
            level = map_Data!;
            tier = RewardTiers.ForPosition(race_Pos);
        }
        var cleared = RunResults.Stage(Runtime).Check_Is_LevelCleared();
        var config = GameContext.Of(Runtime).Config;
        if (tier == 1 && !(config.is_CarrierMode && cleared))
            Log("Won");
        Log("isLevelCleared =" + cleared);
        var values = RunResults.Pay(Runtime, level, map_DriftData != null ? CurrentMode.Drift : CurrentMode.RaceDay, tier, driftScore);
        RunResults.Show(race_Pos, values);
    }
}
