using System.Globalization;

using Skidline.Engine.Storage;
using Skidline.Engine;
using Skidline.Game.Data.DailyRewards;
using Skidline.Game.Frontend;
using Skidline.Game.Profile;

namespace Skidline.Game.Economy.DailyRewards;

/// <summary>One day's tile of the reward calendar: whether it is claimed in this cycle, whether it can be claimed now, and the claim.</summary>
public sealed class Reward : Component
{
    private readonly RewardTileView tile;
    private readonly RewardDay reward;
    private readonly LocalDateSource clock;
    private readonly MenuDebugLog? log;
    private readonly Action afterClaim;
    private readonly string dayText;

    /// <param name="log">Where each evaluation is written down; null writes none.</param>
    /// <param name="afterClaim">Re-evaluates the calendar and the currencies once this day is paid.</param>
    public Reward(RewardTileView tile, RewardDay reward, LocalDateSource clock, MenuDebugLog? log, Action afterClaim)
    {
        this.tile = tile;
        this.reward = reward;
        this.clock = clock;
        this.log = log;
        this.afterClaim = afterClaim;
        dayText = reward.Day.ToString(CultureInfo.InvariantCulture);
        CollectedKey = PrefKeys.RewardCollected(reward.Day);
        tile.Bonus.Value = BonusText(reward);
        tile.Button.OnClick.AddListener(OnClickReward);
    }

    public int Day => reward.Day;
    public string CollectedKey { get; }
    public bool IsCollected { get; private set; }

    /// <summary>False until evaluated, and for every day but the one that can be claimed now.</summary>
    public bool CanCollect { get; private set; }

    /// <summary>"+500" for coins and diamonds, "+150 XP" for experience.</summary>
    public static string BonusText(RewardDay reward)
    {
        var amount = "+" + reward.Bonus.ToString(CultureInfo.InvariantCulture);
        return reward.BonusType == BonusType.Experience ? amount + " XP" : amount;
    }

    /// <summary>
    /// Reads the claimed flag; an unclaimed day can be claimed when <paramref name="mayCollect"/> (no
    /// lower day can) and a local midnight has passed since the last claim, or nothing was ever claimed.
    /// </summary>
    public void CheckReward(bool mayCollect)
    {
        var prefs = Runtime.Prefs;
        ShowCollected(prefs.GetInt(CollectedKey) == 1);
        var last = RewardStamp.Read(prefs);
        var now = clock.Now;
        CanCollect = mayCollect && !IsCollected && RewardStamp.AllowsClaim(last, now);
        ChangeSprite(false);
        log?.Show(last is { } claimed ? RewardStamp.DateText(claimed) ?? claimed.ToString(CultureInfo.InvariantCulture) : "never",
            last is { } day ? RewardStamp.DaysSince(day, now).ToString("F2", CultureInfo.InvariantCulture) + " days" : "-",
            CanCollect ? "can collect" : "cannot collect", IsCollected ? "collected" : "not collected", "day " + dayText);
    }

    public void ChangeSprite(bool isCurrentDay)
    {
        tile.Face.Sprite = isCurrentDay ? tile.CurrentDaySprite : tile.NormalSprite;
        tile.TodayMark.SetActive(isCurrentDay);
    }

    private void ShowCollected(bool collected)
    {
        IsCollected = collected;
        tile.CollectedMark.SetActive(collected);
        tile.Prize.SetActive(!collected);
    }

    private void OnClickReward()
    {
        var prefs = Runtime.Prefs;
        var now = clock.Now;
        // Checked again against the store and the clock: a day is paid once, and only on a new date.
        if (!CanCollect || IsCollected || prefs.GetInt(CollectedKey) == 1 || !RewardStamp.AllowsClaim(RewardStamp.Read(prefs), now))
            return;
        SoundManager.Find(Runtime)?.PlayButtonClick();
        Pay(prefs);
        prefs.SetInt(CollectedKey, 1);
        CanCollect = false;
        ShowCollected(true);
        ChangeSprite(false);
        if (reward.Day == DailyRewardsData.DayCount)
            for (var d = 1; d <= DailyRewardsData.DayCount; d++)
                prefs.SetInt(PrefKeys.RewardCollected(d), 0);
        RewardStamp.Write(prefs, now);
        afterClaim();
    }

    private void Pay(PreferenceStore prefs)
    {
        switch (reward.BonusType)
        {
            case BonusType.Coin: Balances.EarnCoins(prefs, reward.Bonus); break;
            case BonusType.Token: Balances.EarnDiamonds(prefs, reward.Bonus); break;
            case BonusType.Experience: Balances.EarnExperience(prefs, reward.Bonus); break;
        }
    }
}
