using Skidline.Engine;
using Skidline.Game.Data.DailyRewards;
using Skidline.Game.Profile;
using Skidline.Game.Tests.Menu;

namespace Skidline.Game.Tests.DailyRewards;

/// <summary>A returning player's menu on a machine clock the test sets, with what the calendar shows read off the screen.</summary>
internal sealed class CalendarGame : IDisposable
{
    /// <param name="developer">Started as a developer (--dev), whose log lists every evaluation.</param>
    public CalendarGame(DateTime now, Action<PreferenceStoreSeed>? seed = null, bool developer = false)
    {
        Clock = new FixedClock(now);
        Game = new MenuFixture(seed, firstRun: false, clock: Clock);
        GameContext.Of(Game.Runtime).DeveloperMode = developer;
        Game.OpenMenu();
    }

    public FixedClock Clock { get; }
    public MenuFixture Game { get; }
    public IReadOnlyList<RewardDay> Days => Game.Content.DailyRewards.Days;

    public void Dispose() => Game.Dispose();

    /// <summary>Quits and starts the game again with the machine's clock at <paramref name="now"/>.</summary>
    public void RelaunchAt(DateTime now)
    {
        Clock.LocalNow = now;
        Game.Relaunch();
    }

    /// <summary>The days whose tile carries the TODAY ribbon.</summary>
    public int[] TodayShown() => DaysWhere("Today");

    /// <summary>The days whose tile is marked claimed.</summary>
    public int[] ClaimedShown() => DaysWhere("Collected");

    /// <summary>The days the tiles say can be claimed now.</summary>
    public int[] Claimable() => Game.Menu.Rewards.Rewards.Where(r => r.CanCollect).Select(r => r.Day).ToArray();

    /// <summary>The count on the main screen's reward button, or null while it shows no badge.</summary>
    public string? Badge() => Game.Shown("MainScreen/Rewards/Button/Badge") ? Game.Text("MainScreen/Rewards/Button/Badge/Count") : null;

    public string Status => Game.Text("Rewards/Status");

    public int Pref(string key) => Game.Pref(key);

    /// <summary>Seeds days 1 to <paramref name="lastClaimed"/> as claimed in this cycle.</summary>
    public static PreferenceStoreSeed Claimed(PreferenceStoreSeed seed, int lastClaimed)
    {
        for (var d = 1; d <= lastClaimed; d++)
            seed.Set(PrefKeys.IsRewardCollected + d, 1);
        return seed;
    }

    private int[] DaysWhere(string mark) =>
        Enumerable.Range(1, DailyRewardsData.DayCount).Where(d => Game.Get($"Rewards/DAY {d}/{mark}").ActiveSelf).ToArray();
}
