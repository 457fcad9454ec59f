using System.Globalization;

using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Data.Achievements;
using Skidline.Game.Frontend;
using Skidline.Game.Profile;

namespace Skidline.Game.Economy.Achievements;

/// <summary>One achievement row: its progress on a counter, and the bonus claimed once, as it is or doubled by a rewarded advert.</summary>
public sealed class Achievment : Component, IAchievmentReward
{
    private const string ClaimKeyPrefix = "Achievment";

    private readonly AchievmentRowView view;
    private readonly Action claimed;
    private readonly string claimKey;
    private bool evaluated;
    // The counter's value at the last check, and whether the claim is stored (for good, once it is).
    private int currentProgress;
    private bool isCollected;

    /// <param name="claimed">Called after the payout, to refresh the currency texts and the screen.</param>
    public Achievment(AchievmentRowView view, Action claimed)
    {
        this.view = view;
        this.claimed = claimed;
        var record = view.Record;
        claimKey = ClaimKeyPrefix + record.Id.ToString(CultureInfo.InvariantCulture);
        view.Title.Value = record.Description;
        view.Bonus.Value = record.Bonus.ToString(CultureInfo.InvariantCulture);
        view.CoinIcon.SetActive(record.IsBonustypeCoin);
        view.DiamondIcon.SetActive(!record.IsBonustypeCoin);
        view.Get.OnClick.AddListener(OnClickGet);
        view.Reward.OnClick.AddListener(OnClick2XReward);
    }

    private So_Achievment Record => view.Record;

    /// <summary>The counter has reached the target and the bonus is not claimed yet.</summary>
    public bool CanCollect { get; private set; }

    /// <summary>False once the menu scene that built the row is gone.</summary>
    public bool IsLive => !IsDestroyed;

    public bool IsCompleted() => CanCollect || isCollected;

    /// <summary>
    /// Reads the claim flag and the counter again. The first check gives a claimable row its
    /// highlighted face; later ones leave the face as it is until the menu is built again.
    /// </summary>
    public void CheckAchievment()
    {
        var prefs = Runtime.Prefs;
        isCollected = prefs.GetInt(claimKey) == 1;
        currentProgress = prefs.GetInt(PrefKeys.Counter(Record.Key));
        CanCollect = currentProgress >= Record.Target && !isCollected;
        if (!evaluated && CanCollect)
            view.Background.Sprite = view.CanGetBox;
        evaluated = true;
        ShowUi();
    }

    /// <summary>Pays twice the bonus after a rewarded advert, unless the row was claimed meanwhile.</summary>
    public void GetReward()
    {
        if (!IsLive || Runtime.Prefs.GetInt(claimKey) == 1 || !CanCollect)
            return;
        Pay(2 * Record.Bonus);
    }

    private void OnClickGet()
    {
        if (!CanCollect)
            return;
        Click();
        Pay(Record.Bonus);
    }

    // Nothing is paid here: the advertising controller calls back once the advert has paid out.
    private void OnClick2XReward()
    {
        if (!CanCollect)
            return;
        Click();
        var ads = GameContext.Of(Runtime).AdController;
        if (ads == null)
            return;
        ads.SetAchievmentReward(this);
        ads.ShowRewardedAd(RewardType.Achievment);
    }

    private void Pay(int amount)
    {
        var prefs = Runtime.Prefs;
        if (Record.IsBonustypeCoin)
            Balances.EarnCoins(prefs, amount);
        else
            Balances.EarnDiamonds(prefs, amount);
        prefs.SetInt(claimKey, 1);
        isCollected = true;
        CanCollect = false;
        view.Background.Sprite = view.NormalBox;
        ShowUi();
        claimed();
    }

    private void ShowUi()
    {
        view.Progress.Value = ProgressText.Of(Record.Key, currentProgress, Record.Target);
        view.ProgressBar.FillAmount = Math.Clamp((float)currentProgress / Record.Target, 0f, 1f);
        view.Collected.SetActive(isCollected);
        view.Get.GameObject.SetActive(!isCollected);
        view.Reward.GameObject.SetActive(!isCollected);
        var hasAds = GameContext.Of(Runtime).AdController != null;
        SetLook(view.Get, CanCollect, view.GetActive, view.GetLock);
        SetLook(view.Reward, CanCollect && hasAds, view.RewardActive, view.RewardLock);
    }

    private static void SetLook(Button button, bool active, Sprite activeSprite, Sprite lockSprite)
    {
        button.Interactable = active;
        button.Image!.Sprite = active ? activeSprite : lockSprite;
    }

    private void Click() => SoundManager.Find(Runtime)?.PlayButtonClick();
}
