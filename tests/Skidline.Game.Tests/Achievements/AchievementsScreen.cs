using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Data.Achievements;
using Skidline.Game.Data;
using Skidline.Game.Economy;
using Skidline.Game.Platform;
using Skidline.Game.Profile;
using Skidline.Game.Tests.Menu;

namespace Skidline.Game.Tests.Achievements;

/// <summary>The menu with stored counters and claims, and the achievement rows as a player finds them on the screen.</summary>
internal sealed class AchievementsScreen : IDisposable
{
    public static readonly IReadOnlyList<So_Achievment> Shipped = ContentLoader.LoadShipped().Achievements;

    public AchievementsScreen(Action<PreferenceStoreSeed>? seed = null, IAdController? ads = null)
    {
        Game = new MenuFixture(seed, firstRun: false);
        GameContext.Of(Game.Runtime).AdController = ads;
        Game.OpenMenu();
    }

    public MenuFixture Game { get; }

    public void Dispose() => Game.Dispose();

    /// <summary>The one shipped achievement on this counter; a second one would make the test's choice unclear.</summary>
    public static So_Achievment OnlyOn(AchievmentKeys counter) => Shipped.Single(a => a.Key == counter);

    /// <summary>
    /// The first shipped achievement paying in this currency whose target needs more than one step,
    /// on a counter that stands still in the menu (play time counts on while it is open).
    /// </summary>
    public static So_Achievment FirstPaying(bool coins) =>
        Shipped.First(a => a.IsBonustypeCoin == coins && a.Target > 1 && a.Key != AchievmentKeys.TotalTimePlayed);

    public static string Claim(So_Achievment a) => "CLAIM " + a.Id;
    public static string ClaimTwice(So_Achievment a) => "CLAIM X2 " + a.Id;
    public static string Flag(So_Achievment a) => "Achievment" + a.Id;
    public static string Counter(So_Achievment a) => PrefKeys.Counter(a.Key);

    public string RowPath(So_Achievment a) => "Achievements/Rows/Achievment" + a.Id;

    public Button Button(So_Achievment a, string part) => Game.Get(RowPath(a) + "/" + part).GetComponent<Button>()!;

    public string BackgroundOf(So_Achievment a) => Game.Get(RowPath(a)).GetComponent<Image>()!.Sprite!.Name;

    public bool ShowsClaimed(So_Achievment a) => Game.Shown(RowPath(a) + "/Collected");

    public bool BadgeShown => Game.Shown("MainScreen/Achievements/Button/Badge");

    public string BadgeCount => Game.Text("MainScreen/Achievements/Button/Badge/Count");

    public bool Wobbles => Engine.Tweens.TweenSystem.Of(Game.Runtime).IsTweening(Game.Get("MainScreen/Achievements/Button").GetComponent<RectTransform>()!);

    /// <summary>Rolls the mouse wheel over the list until the row's centre is inside it, as a player scrolls to a row.</summary>
    public void ScrollTo(So_Achievment a)
    {
        var ui = UiSystem.Of(Game.Runtime);
        var list = Game.Get("Achievements/Rows").GetComponent<RectTransform>()!;
        var row = Game.Get(RowPath(a)).GetComponent<RectTransform>()!;
        for (var i = 0; i < 60 && !list.ContainsScreenPoint(row.ScreenCenter); i++)
        {
            // The row's top, down from the list's top as it is scrolled now.
            var below = -row.AnchoredPosition.Y > list.Size.Y / 2f;
            ui.Scroll(list.ScreenCenter, below ? -1f : 1f);
            Game.Host.Step();
        }
        Assert.True(list.ContainsScreenPoint(row.ScreenCenter), $"row {a.Id} could not be scrolled into view");
    }

    /// <summary>Taps where a button is drawn, whether or not it takes the tap, as an impatient finger does.</summary>
    public void TapAt(Button button)
    {
        UiSystem.Of(Game.Runtime).Tap(button);
        Game.Host.Step();
    }
}

/// <summary>
/// An advertising controller whose video plays only when the test says so: it keeps the row it
/// was told to reward and pays it as the real one would, on the main thread after the video.
/// </summary>
internal sealed class VideoOnDemand : IAdController
{
    public List<RewardType> Requested { get; } = new();
    public IAchievmentReward? Row { get; private set; }

    public void ShowInterstitialAd() { }
    public void ShowRewardedAd(RewardType type) => Requested.Add(type);
    public void SetAllCanvases(GameObject root) { }
    public void SetAchievmentReward(IAchievmentReward row) => Row = row;
    public void SetShopManagerReward(IShopRewards shop) { }

    /// <summary>The video has been watched to the end: the row it was started from is called back.</summary>
    public void FinishVideo()
    {
        Assert.NotNull(Row);
        Row.GetReward();
    }
}
