using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Championship;
using Skidline.Game.Economy;
using Skidline.Game.Profile;

namespace Skidline.Game.Race.Hud;

/// <summary>The results panel of a finished run and the championship-won panel, with their triple offers.</summary>
public sealed class HudResults
{
    private int totalReward;
    private bool isChampReward;
    private bool triplePaid;

    public required Runtime Runtime { private get; init; }
    public required RaceExit Exit { get; init; }
    public required GameObject Panel { private get; init; }
    public required GameObject RaceHeader { private get; init; }
    public required GameObject TimeSeriesHeader { private get; init; }
    public required Text TotalRaceTimeText { private get; init; }
    public required Text PositionTitleText { private get; init; }
    public required Text PositionTitleSuffixText { private get; init; }
    public required Text PositionBoxText { private get; init; }
    public required Text PositionBoxSuffixText { private get; init; }
    public required Text PositionCreditText { private get; init; }
    public required Text SpeedBonusCreditText { private get; init; }
    public required Text TotalCreditText { private get; init; }
    public required Text TotalExperienceText { private get; init; }
    public required Text PlayerLevelText { private get; init; }
    /// <summary>The total experience each player level ends at.</summary>
    public required IReadOnlyList<int> ExperienceThresholds { private get; init; }
    public required Text TripleRewardText { private get; init; }
    public required Button TripleRewardButton { private get; init; }
    public required Button RestartButton { private get; init; }
    public Text? DriftScoreText { private get; init; }
    public Text? SurvivedSecondsText { private get; init; }
    public required ChampionshipWonPanel ChampionshipWon { private get; init; }

    /// <summary>The scene's championship saver; none outside a championship run.</summary>
    public ChampionShip_Saver? Saver { private get; init; }

    /// <summary>The screen the rewarded advertisement of the triple offer pays.</summary>
    public RewardType TripleRewardType { private get; init; } = RewardType.RaceMode;

    /// <summary>Shows the results of a finished, already paid run.</summary>
    public void ShowRaceCompleted(int position, int credit, int speedBonus, int totalCredit, int totalExp)
    {
        totalReward = 3 * totalCredit;
        isChampReward = false;
        triplePaid = false;
        Panel.SetActive(true);

        var number = position.ToString();
        var suffix = HudTexts.Ordinal(position);
        PositionTitleText.Value = number;
        PositionTitleSuffixText.Value = suffix;
        PositionBoxText.Value = number;
        PositionBoxSuffixText.Value = suffix;

        PositionCreditText.Value = credit.ToString();
        SpeedBonusCreditText.Value = speedBonus.ToString();
        TotalExperienceText.Value = totalExp.ToString();
        TotalCreditText.Value = totalCredit.ToString();
        TripleRewardText.Value = totalReward.ToString();
        PlayerLevelText.Value = HudTexts.PlayerLevel(ExperienceLevels.Store(Runtime.Prefs, ExperienceThresholds).Level);
        // A completed championship cannot be replayed from here for its bonus's sake.
        if (Saver is { IsChampionshipCompleted: true })
            RestartButton.Interactable = false;
        Runtime.Prefs.SetInt(PrefKeys.LastRate, Runtime.Prefs.GetInt(PrefKeys.LastRate) - 1);
    }

    /// <summary>The time-trial header with the total of the two laps.</summary>
    public void ShowTimeSeriesTotalTime(float totalSeconds)
    {
        RaceHeader.SetActive(false);
        TimeSeriesHeader.SetActive(true);
        TotalRaceTimeText.Value = HudTexts.TotalRaceTime(totalSeconds);
    }

    public void ShowFinalDriftScore(int score) => DriftScoreText?.SetNumber(score);

    /// <summary>The whole seconds a pursuit survived, as a plain number.</summary>
    public void ShowSurvivedSeconds(int seconds) => SurvivedSecondsText?.SetNumber(seconds);

    public void OnClickTripleReward() => GameContext.Of(Runtime).AdController?.ShowRewardedAd(TripleRewardType);

    /// <summary>The rewarded advertisement has paid: three more times the total, once per panel.</summary>
    public void ShowTripleReward()
    {
        // A late or repeated payout of the same panel must not pay twice.
        if (triplePaid)
            return;
        triplePaid = true;
        if (isChampReward)
            ChampionshipWon.ShowTripleReward(totalReward);
        else
        {
            TotalCreditText.Value = totalReward.ToString();
            TripleRewardText.Value = "0";
            TripleRewardButton.Interactable = false;
        }
        var prefs = Runtime.Prefs;
        Balances.EarnCoins(prefs, totalReward);
    }

    /// <summary>Leaves the results: after the interstitial, the championship saver decides; without one the run returns to the menu.</summary>
    public void OnClickContinue()
    {
        GameContext.Of(Runtime).AdController?.ShowInterstitialAd();
        if (Saver != null)
            Saver.CheckCarrierResult(this);
        else
            Exit.OnClickHome();
    }

    public void ShowChampionshipWon(int totalCredit, int exp)
    {
        isChampReward = true;
        triplePaid = false;
        Panel.SetActive(false);
        ChampionshipWon.Show(totalCredit, exp);
        totalReward = 3 * totalCredit;
    }
}
