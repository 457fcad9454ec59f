/*
 * Fills and shows the end-of-run panels and pays the triple offer. ShowRaceCompleted and
 * ShowChampionshipWon each store the offer in TotalReward and mark their panel through
 * IsChampReward. OnClickTripleReward only asks for the advertisement; the coins are added in
 * ShowTripleReward, which relies on those two fields. When a run shows both panels, the
 * championship one must come second, because ShowRaceCompleted clears the flag and overwrites the
 * amount.
 */
using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Economy;
using Skidline.Game.Profile;

namespace Skidline.Game.Race.Hud;

// The results panel of a finished run and the championship-won panel, with their triple offers.
public sealed partial class Racing_UIManager
{
    public Text? ScorePointText;
    /// <summary>
    /// Fields set to null! must be assigned before a result is shown, as they are used without a
    /// check. The nullable ones belong to parts that a HUD may lack and are skipped when null.
    /// </summary>
    public Button TripleRewardButton = null!;
    public Button? ChampTripleRewardButton;
    public Button RestartButton = null!;
    public GameObject GameCompletedPanel = null!;
    public GameObject RaceDayRewardImage = null!;
    public GameObject TimeSeriesRewardImage = null!;
    public Text TotalRaceTimeText = null!;
    public Text PlayerLevelText = null!;
    public Text RacePosTitleText = null!, RacePosSubtextTitleText = null!;
    public Text RacePosBoxText = null!, RacePosSubtextBoxText = null!;
    public Text RacePosCreditText = null!;
    public Text SpeedBonusCreditText = null!;
    public Text TotalCreditText = null!;
    public Text TotalExperienceText = null!;
    public Text TotalCreditRewardText = null!;
    public GameObject? ChampionshipWonPanel;
    public Text? ChampTotalCreditText, ChampTotalExpText, ChampRewardCreditText;
    public int RacePos;
    /// <summary>
    /// The coins the open panel's offer would add, not what the run has already paid.
    /// </summary>
    public int TotalReward;
    public bool IsChampReward;

    /// <summary>Shows the results of a finished, already paid run.</summary>
    public void ShowRaceCompleted(int position, int credit, int speedBonus, int totalCredit, int totalExp)
    {
        // A run that paid 500 offers 1500, which come on top of those 500 if the offer is taken.
        TotalReward = 3 * totalCredit;
        IsChampReward = false;
        GameCompletedPanel.SetActive(true);
        ControllerBoardPanel.SetActive(false);
        RacingBoardPanel.SetActive(false);
        LapBoardPanel?.SetActive(false);

        var number = position.ToString();
        var suffix = HudTexts.Ordinal(position);
        RacePosTitleText.Value = number;
        RacePosSubtextTitleText.Value = suffix;
        RacePosBoxText.Value = number;
        RacePosSubtextBoxText.Value = suffix;

        RacePosCreditText.Value = credit.ToString();
        SpeedBonusCreditText.Value = speedBonus.ToString();
        TotalExperienceText.Value = totalExp.ToString();
        TotalCreditText.Value = totalCredit.ToString();
        TotalCreditRewardText.Value = TotalReward.ToString();
        PlayerLevelText.Value = HudTexts.PlayerLevel(Runtime.Prefs.GetInt(KeyCurrentLevel));
        RacePos = position;
        // Lowers the stored count by one each time results are shown, with no lower limit here.
        Runtime.Prefs.SetInt(KeyLastRate, Runtime.Prefs.GetInt(KeyLastRate) - 1);
    }

    /// <summary>The time-trial header with the total of the two laps.</summary>
    public void ShowTimeSeriesTotalTime(float totalSeconds)
    {
        // Swaps the place header for the time header. ShowRaceCompleted touches neither object, so
        // the order of the two calls doesn't matter.
        RaceDayRewardImage.SetActive(false);
        TimeSeriesRewardImage.SetActive(true);
        TotalRaceTimeText.Value = HudTexts.TotalRaceTime(totalSeconds);
    }

    /// <summary>
    /// Pays nothing itself, and without an ad controller the click has no effect.
    /// </summary>
    public void OnClickTripleReward() => GameContext.Of(Runtime).AdController?.ShowRewardedAd(RewardType.RaceMode);

    /// <summary>The rewarded advertisement has paid: three more times the total, once per panel.</summary>
    public void ShowTripleReward()
    {
        if (IsChampReward)
        {
            if (ChampTotalCreditText != null)
                ChampTotalCreditText.Value = TotalReward.ToString();
            if (ChampRewardCreditText != null)
                ChampRewardCreditText.Value = "0";
            if (ChampTripleRewardButton != null)
                ChampTripleRewardButton.Interactable = false;
        }
        else
        {
            TotalCreditText.Value = TotalReward.ToString();
            TotalCreditRewardText.Value = "0";
            // Disabling the button is what limits the offer to once per panel, since the payout
            // below runs on each call.
            TripleRewardButton.Interactable = false;
        }
        var prefs = Runtime.Prefs;
        // An overflowing balance wraps round to a negative number instead of throwing, whatever
        // the build's overflow setting.
        prefs.SetInt(KeyCoin, unchecked(prefs.GetInt(KeyCoin) + TotalReward));
        Counters.Add(prefs, AchievmentKeys.TotalEarnedCash, TotalReward);
    }

    /// <summary>
    /// Leaves the results: after the interstitial, a championship saver would pay a completed
    /// championship here; without one the run returns to the menu.
    /// </summary>
    public void OnClickContinue()
    {
        GameContext.Of(Runtime).AdController?.ShowInterstitialAd();
        OnClickHome();
    }

    /// <summary>
    /// Hides the results panel but not the controls or boards, which ShowRaceCompleted has already
    /// hidden by then.
    /// </summary>
    public void ShowChampionshipWon(int totalCredit, int exp)
    {
        IsChampReward = true;
        GameCompletedPanel.SetActive(false);
        ChampionshipWonPanel?.SetActive(true);
        if (ChampTotalCreditText != null)
            ChampTotalCreditText.Value = totalCredit.ToString();
        if (ChampTotalExpText != null)
            ChampTotalExpText.Value = exp.ToString();
        if (ChampRewardCreditText != null)
            ChampRewardCreditText.Value = (3 * totalCredit).ToString();
        TotalReward = 3 * totalCredit;
    }
}
