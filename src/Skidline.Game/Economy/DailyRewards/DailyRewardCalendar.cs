using System.Globalization;

using Skidline.Engine;
using Skidline.Game.Frontend;
using Skidline.Game.Profile;

namespace Skidline.Game.Economy.DailyRewards;

/// <summary>
/// The menu's daily rewards: the calendar canvas opened from the main screen, the walk that finds
/// the one day that can be claimed, and the alert on the main screen's reward button.
/// </summary>
public sealed class DailyRewardCalendar
{
    private readonly Runtime runtime;
    private readonly RewardsView view;
    private readonly MainScreenView mainScreen;
    private readonly ProfileManager profile;
    private readonly Action showCoinsDiamonds;
    private readonly Reward[] rewards;

    /// <param name="profile">Shows the player level again after experience is claimed.</param>
    /// <param name="showCoinsDiamonds">Refreshes every currency text (and the mode locks) after a claim.</param>
    /// <param name="log">The developer's log, which records every evaluation when the game runs for a developer.</param>
    public DailyRewardCalendar(Runtime runtime, RewardsView view, MainScreenView mainScreen, ProfileManager profile, Action showCoinsDiamonds,
        MenuDebugLog log)
    {
        this.runtime = runtime;
        this.view = view;
        this.mainScreen = mainScreen;
        this.profile = profile;
        this.showCoinsDiamonds = showCoinsDiamonds;
        var context = GameContext.Of(runtime);
        var days = context.Content.DailyRewards.Days;
        var devLog = context.DeveloperMode ? log : null;
        rewards = new Reward[days.Count];
        for (var i = 0; i < rewards.Length; i++)
            rewards[i] = view.Tiles[i].Button.GameObject.AddComponent(new Reward(view.Tiles[i], days[i], context.LocalDate, devLog, AfterClaim));
        mainScreen.Rewards.Button.OnClick.AddListener(() => OnClickRewards(true));
        view.Close.OnClick.AddListener(() => OnClickRewards(false));
    }

    /// <summary>The tiles in day order.</summary>
    public IReadOnlyList<Reward> Rewards => rewards;

    /// <summary>Evaluates the days and sets the alert, before the menu's first frame.</summary>
    public void OnMenuStart() => CheckRewards();

    public void OnClickRewards(bool open)
    {
        SoundManager.Find(runtime)?.PlayButtonClick();
        mainScreen.Canvas.SetActive(!open);
        view.Canvas.SetActive(open);
        if (open)
            CheckRewards();
    }

    private void AfterClaim()
    {
        CheckRewards();
        profile.ShowData();
        showCoinsDiamonds();
    }

    /// <summary>Walks the days in order; the first unclaimed day that can be claimed is highlighted and no later one can be.</summary>
    private void CheckRewards()
    {
        Reward? current = null;
        foreach (var reward in rewards)
        {
            reward.CheckReward(mayCollect: current == null);
            if (current == null && !reward.IsCollected && reward.CanCollect)
            {
                current = reward;
                reward.ChangeSprite(true);
            }
        }
        mainScreen.Rewards.Show(current != null ? 1 : 0);
        view.Keys.Confirm = current != null ? view.Tiles[current.Day - 1].Button : view.Close;
        view.Status.Value = StatusText(current);
    }

    private string StatusText(Reward? current)
    {
        if (current != null)
            return "DAY " + current.Day.ToString(CultureInfo.InvariantCulture) + " IS READY: TAP IT TO CLAIM";
        var next = Array.Find(rewards, r => !r.IsCollected);
        var opens = RewardStamp.Read(runtime.Prefs) is { } last ? RewardStamp.DateText(last + 1L) : null;
        if (next == null || opens == null)
            return "COME BACK TOMORROW";
        return "DAY " + next.Day.ToString(CultureInfo.InvariantCulture) + " OPENS ON " + opens;
    }
}
