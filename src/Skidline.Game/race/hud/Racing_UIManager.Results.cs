/*
 * Fills the results panel of a finished run and the championship panel, and pays the triple offer
 * that both share. Whichever panel was shown last sets total_Reward and is_Champ_Reward, and
 * Show_3XReward later reads the two to know how much to pay and which panel to update. The basic
 * reward is not paid here: the Show methods display amounts they are given, and coins change only
 * in Show_3XReward. Leaving goes through OnClick_Home.
 */
using Skidline.Engine;
using Skidline.Engine.UI;
using Skidline.Game.Economy;
using Skidline.Game.Profile;

namespace Skidline.Game.Race.Hud;

// The results panel of a finished run and the championship-won panel, with their triple offers.
public sealed partial class Racing_UIManager
{
    public Text? txt_ScorePoint;
    public Button btn_3XReward = null!;
    public Button? btn_Champ_3XReward;
    public Button raceComplete_btn_restart = null!;
    public GameObject panel_GameCompleted = null!;
    public GameObject img_RacedayReward = null!;
    public GameObject img_TimeSeriesReward = null!;
    public Text txt_Total_RaceTime = null!;
    public Text txt_PlayerLevel = null!;
    public Text txt_racePos_Title = null!, txt_racePossubtext_Title = null!;
    public Text txt_racePos_Box = null!, txt_racePossubtext_Box = null!;
    public Text txt_RacePos_Credit = null!;
    public Text txt_SpeedBonus_Credit = null!;
    public Text txt_Total_Credit = null!;
    public Text txt_Total_Experience = null!;
    public Text txt_Total_Credit_reward = null!;
    public GameObject? panel_ChapionShipWon;
    public Text? txt_Champ_Total_Credit, txt_Champ_Total_Exp, txt_Champ_RewardCredit;
    public int racePos;
    /// <summary>
    /// The amount the rewarded advertisement pays, three times the total of the panel shown last.
    /// It must be set by one of the Show methods before Show_3XReward runs.
    /// </summary>
    public int total_Reward;
    /// <summary>
    /// Tells Show_3XReward which panel made the offer: true for the championship, false for the
    /// race results.
    /// </summary>
    public bool is_Champ_Reward;

    /// <summary>Shows the results of a finished, already paid run.</summary>
    public void Show_RaceCompelted(int position, int credit, int speedBonus, int totalCredit, int totalExp)
    {
        // A total of 500 credits makes an offer of 1500, which comes on top of the 500 already
        // paid.
        total_Reward = 3 * totalCredit;
        is_Champ_Reward = false;
        panel_GameCompleted.SetActive(true);
        panel_ControllerBorad.SetActive(false);
        panel_racing_board.SetActive(false);
        panel_lap_board?.SetActive(false);

        var number = position.ToString();
        // The number and its ordinal suffix go to separate texts, once in the title and once in
        // the box.
        var suffix = HudTexts.Ordinal(position);
        txt_racePos_Title.Value = number;
        txt_racePossubtext_Title.Value = suffix;
        txt_racePos_Box.Value = number;
        txt_racePossubtext_Box.Value = suffix;

        txt_RacePos_Credit.Value = credit.ToString();
        txt_SpeedBonus_Credit.Value = speedBonus.ToString();
        txt_Total_Experience.Value = totalExp.ToString();
        txt_Total_Credit.Value = totalCredit.ToString();
        txt_Total_Credit_reward.Value = total_Reward.ToString();
        txt_PlayerLevel.Value = HudTexts.PlayerLevel(Runtime.Prefs.GetInt(key_CurrentLevel));
        racePos = position;
        // Each results screen lowers this stored counter by one; no lower limit is applied here.
        Runtime.Prefs.SetInt(key_Last_Rate, Runtime.Prefs.GetInt(key_Last_Rate) - 1);
    }

    /// <summary>The time-trial header with the total of the two laps.</summary>
    public void Show_TimeSeries_TotalTime(float totalSeconds)
    {
        // Swaps the header only. The results panel itself is opened by Show_RaceCompelted.
        img_RacedayReward.SetActive(false);
        img_TimeSeriesReward.SetActive(true);
        txt_Total_RaceTime.Value = HudTexts.TotalRaceTime(totalSeconds);
    }

    public void Onclick_3XReward() => GameContext.Of(Runtime).AdController?.ShowRewardedAd(RewardType.RaceMode);

    /// <summary>The rewarded advertisement has paid: three more times the total, once per panel.</summary>
    public void Show_3XReward()
    {
        // Disabling the button is what limits the offer to once per panel, as no paid flag is kept
        // and a second call would pay again.
        if (is_Champ_Reward)
        {
            if (txt_Champ_Total_Credit != null)
                txt_Champ_Total_Credit.Value = total_Reward.ToString();
            if (txt_Champ_RewardCredit != null)
                txt_Champ_RewardCredit.Value = "0";
            if (btn_Champ_3XReward != null)
                btn_Champ_3XReward.Interactable = false;
        }
        else
        {
            txt_Total_Credit.Value = total_Reward.ToString();
            txt_Total_Credit_reward.Value = "0";
            btn_3XReward.Interactable = false;
        }
        var prefs = Runtime.Prefs;
        // The addition wraps on overflow instead of throwing, even in a build with overflow
        // checks.
        prefs.SetInt(key_Coin, unchecked(prefs.GetInt(key_Coin) + total_Reward));
        // The lifetime earnings counter grows by the same amount as the coins, so the bonus counts
        // towards it too.
        Counters.Add(prefs, AchievmentKeys.Total_Earned_Cash, total_Reward);
    }

    /// <summary>
    /// Leaves the results: after the interstitial, a championship saver would pay a completed
    /// championship here; without one the run returns to the menu.
    /// </summary>
    public void Onclick_Continue()
    {
        GameContext.Of(Runtime).AdController?.ShowInterstitialAd();
        OnClick_Home();
    }

    public void Show_ChampionhipWon(int totalCredit, int exp)
    {
        // From here on a rewarded advertisement updates the championship texts; the next
        // Show_RaceCompelted switches it back.
        is_Champ_Reward = true;
        panel_GameCompleted.SetActive(false);
        panel_ChapionShipWon?.SetActive(true);
        if (txt_Champ_Total_Credit != null)
            txt_Champ_Total_Credit.Value = totalCredit.ToString();
        if (txt_Champ_Total_Exp != null)
            txt_Champ_Total_Exp.Value = exp.ToString();
        if (txt_Champ_RewardCredit != null)
            txt_Champ_RewardCredit.Value = (3 * totalCredit).ToString();
        // Replaces the amount left by the race results, so the payment matches the championship
        // offer shown. With 2000 credits both are 6000.
        total_Reward = 3 * totalCredit;
    }
}
