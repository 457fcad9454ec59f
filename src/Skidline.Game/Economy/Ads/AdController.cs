using Skidline.Engine;
using Skidline.Game.Data.Ads;
using Skidline.Game.Notices;
using Skidline.Game.Platform;
using Skidline.Game.Pursuit.Hud;
using Skidline.Game.Race.Hud;

namespace Skidline.Game.Economy.Ads;

/// <summary>
/// The one advertising service of the process, kept across scene loads: it keeps one interstitial
/// and one rewarded card loaded, hides the menu while a card covers the screen, and routes the
/// payout of a watched rewarded card to the screen that asked for it, once per view.
/// </summary>
/// <remarks>
/// The network answers on its own thread; every answer is posted to the main-thread queue, so
/// balances, files and screens only ever change on the main thread.
/// </remarks>
public sealed class AdController : Component, IAdController, IRuntimeSystem, IDisposable
{
    public const string KeyIsMode = "IsMode";
    public const string KeyIsBanner = "isBanner";

    private readonly bool[] loaded = new bool[2];
    private readonly double[] retryAt = { double.PositiveInfinity, double.PositiveInfinity };
    private SponsorNetwork? network;
    private int mainThreadId;
    private int unhandledEvents;
    private RewardType rewardType;
    private IAchievmentReward? achievmentToBeRewarded;
    private IShopRewards? shopManager;
    private GameObject? allCanvas;
    // The card asked for and not yet closed (including the frame before it opens), and the rewarded view's payout.
    private AdFormat? showing;
    private int rewardedView;
    private bool rewardedViewPaid;
    private double interstitialClosedAt = double.NegativeInfinity;

    public required AdsData Settings { private get; init; }
    public required AdsMode Mode { private get; init; }

    /// <summary>Headless runs and tests: each request to the network returns once it has answered.</summary>
    public required bool Lockstep { private get; init; }

    public required SponsorCard Card { get; init; }
    public required SponsorPicks Sponsors { private get; init; }

    public static AdController? Of(Runtime runtime) => runtime.GetSystem<AdController>();

    public bool IsLoaded(AdFormat format) => loaded[(int)format];

    /// <summary>True when no request or answer is on its way between the game and the network.</summary>
    public bool IsSettled => (network?.IsIdle ?? true) && Volatile.Read(ref unhandledEvents) == 0;

    /// <summary>The network's worker thread, which every answer comes from.</summary>
    public int NetworkThreadId => network?.WorkerThreadId ?? -1;

    protected override void OnCreate()
    {
        Runtime.DontDestroyOnLoad(GameObject);
        Card.Watched = view => network!.Watched(view);
        Card.Dismissed = OnCardLeft;
        network = new SponsorNetwork(Mode, Lockstep, OnNetworkAnswer);
    }

    protected override void OnStart()
    {
        // The window builds the game on a worker; its frames, and so this first one, run on the main thread.
        mainThreadId = Environment.CurrentManagedThreadId;
        Runtime.Prefs.SetInt(KeyIsMode, 0);
        Runtime.Prefs.SetInt(KeyIsBanner, 0);
        Runtime.Log.Write($"Sponsor network {Settings.GameId}: units {Settings.InterstitialUnitId}, {Settings.RewardedUnitId}; " +
            $"test devices {string.Join(",", Settings.TestDeviceIds)}; keyword {Settings.Keyword}");
        network!.Initialise();
    }

    protected override void OnUpdate()
    {
        var now = Time.UnscaledTime;
        for (var f = 0; f < retryAt.Length; f++)
            if (now >= retryAt[f])
                RequestAndLoad((AdFormat)f);
    }

    public void SetAllCanvases(GameObject root)
    {
        allCanvas = root;
        // A menu that opens under a card stays hidden until the card goes.
        if (showing != null)
            root.SetActive(false);
    }

    public void SetAchievmentReward(IAchievmentReward row) => achievmentToBeRewarded = row;
    public void SetShopManagerReward(IShopRewards shop) => shopManager = shop;

    public void ShowInterstitialAd()
    {
        if (!loaded[(int)AdFormat.Interstitial] || showing != null || Time.UnscaledTime < interstitialClosedAt + Settings.InterstitialGapSeconds)
            return;
        Show(AdFormat.Interstitial);
    }

    public void ShowRewardedAd(RewardType type)
    {
        // A second request while a rewarded card is up takes over its payout: the latest request wins.
        if (showing == AdFormat.Rewarded)
        {
            rewardType = type;
            return;
        }
        if (!loaded[(int)AdFormat.Rewarded] || showing != null)
        {
            Runtime.Log.Write("Rewarded video not loaded");
            PlayerNotice.Find(Runtime)?.Show(Settings.NoVideoNotice);
            return;
        }
        rewardType = type;
        Show(AdFormat.Rewarded);
    }

    private void Show(AdFormat format)
    {
        loaded[(int)format] = false;
        showing = format;
        SetCanvasShown(false);
        Card.Present(format, Sponsors.Next(), format == AdFormat.Rewarded ? Settings.RewardedSeconds : Settings.InterstitialSeconds);
        network!.Show(format);
    }

    /// <summary>Routes the payout of the watched rewarded card by the type of the latest request.</summary>
    public void GetReward()
    {
        if (Environment.CurrentManagedThreadId != mainThreadId)
            throw new InvalidOperationException("A reward is paid on the main thread only.");
        var paid = rewardType switch
        {
            RewardType.ChaseMode => PayChase(),
            RewardType.RaceMode => PayRace(),
            RewardType.Achievment => Pay(achievmentToBeRewarded is { IsLive: true } row ? row.GetReward : null),
            RewardType.FreeCash => Pay(shopManager is { IsLive: true } cash ? cash.GetFreeCashReward : null),
            RewardType.FreeToken => Pay(shopManager is { IsLive: true } token ? token.GetFreeTokenReward : null),
            _ => Pay(shopManager is { IsLive: true } box ? box.UpdateSurpriseBox : null),
        };
        Runtime.Log.Write(paid ? $"Reward paid: {rewardType}" : $"Reward dropped, its screen is gone: {rewardType}");
    }

    private bool PayChase() => Pay(Runtime.FindObjectOfType<UIManager>() is { } hud ? hud.ShowTripleReward : null);
    private bool PayRace() => Pay(Runtime.FindObjectOfType<Racing_UIManager>() is { } hud ? hud.ShowTripleReward : null);

    private static bool Pay(Action? receiver)
    {
        receiver?.Invoke();
        return receiver != null;
    }

    private void RequestAndLoad(AdFormat format)
    {
        retryAt[(int)format] = double.PositiveInfinity;
        network!.Load(format);
    }

    // The screen is the player's again as soon as the card leaves it, before the network hears of it.
    private void OnCardLeft(AdFormat format, int view)
    {
        showing = null;
        network!.Dismiss(format, view);
    }

    private void SetCanvasShown(bool shown)
    {
        if (allCanvas is { IsDestroyed: false })
            allCanvas.SetActive(shown);
    }

    // On the network's thread: nothing here but the hand-over to the main thread.
    private void OnNetworkAnswer(AdEvent answer)
    {
        Interlocked.Increment(ref unhandledEvents);
        Runtime.MainThread.Post(() =>
        {
            Interlocked.Decrement(ref unhandledEvents);
            Handle(answer);
        });
    }

    private void Handle(AdEvent answer)
    {
        var format = answer.Format;
        switch (answer.Kind)
        {
            case AdEventKind.Initialised:
                RequestAndLoad(AdFormat.Interstitial);
                RequestAndLoad(AdFormat.Rewarded);
                break;
            case AdEventKind.Loaded:
                loaded[(int)format] = true;
                break;
            case AdEventKind.FailedToLoad:
                Runtime.Log.Write($"Sponsor card failed to load: {format}");
                retryAt[(int)format] = Time.UnscaledTime + Settings.RetrySeconds;
                break;
            case AdEventKind.Opening:
                if (format == AdFormat.Rewarded)
                {
                    rewardedView = answer.View;
                    rewardedViewPaid = false;
                }
                Card.Open(answer.View);
                break;
            case AdEventKind.FailedToShow:
                Runtime.Log.Write($"Sponsor card failed to show: {format}");
                showing = null;
                Card.Withdraw();
                SetCanvasShown(true);
                if (format == AdFormat.Rewarded)
                    PlayerNotice.Find(Runtime)?.Show(Settings.FailedNotice);
                RequestAndLoad(format);
                break;
            case AdEventKind.EarnedReward:
                if (answer.View != rewardedView || rewardedViewPaid)
                    break;
                rewardedViewPaid = true;
                GetReward();
                break;
            case AdEventKind.Closed:
                // Another card may already cover the screen again.
                if (showing == null)
                    SetCanvasShown(true);
                if (format == AdFormat.Interstitial)
                    interstitialClosedAt = Time.UnscaledTime;
                RequestAndLoad(format);
                break;
        }
    }

    public void Dispose() => network?.Dispose();
}
