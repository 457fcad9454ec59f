using Skidline.Engine.UI;
using Skidline.Engine;

namespace Skidline.Game.Economy.Ads;

/// <summary>
/// The sponsor card over every screen: a picture of one of the game's cars or tracks, a countdown
/// and one button. A rewarded card is watched when its countdown ends (SKIP before that forfeits,
/// CLOSE after); an interstitial card can be closed at once and closes by itself when its time is up.
/// The countdown runs in unscaled time, so a paused run does not hold it.
/// </summary>
public sealed class SponsorCard : Component
{
    public const string SkipLabel = "SKIP";
    public const string CloseLabel = "CLOSE";
    private const string RewardDone = "REWARD EARNED";
    private const int LongestCountdown = 60;

    // Every countdown text, made once: the card changes its text each second without building one.
    private readonly string[] rewardIn = Countdown("REWARD IN ");
    private readonly string[] closesIn = Countdown("CLOSES IN ");
    private float remaining;
    private int shownSecond;

    public required GameObject Screen { private get; init; }
    public required Text CountdownText { private get; init; }
    public required Text NameText { private get; init; }
    public required Text LineText { private get; init; }
    public required Image Picture { private get; init; }
    public required Button Button { private get; init; }
    public required Text ButtonText { private get; init; }

    /// <summary>Called with the view when a rewarded card has been watched to its end.</summary>
    public Action<int>? Watched { private get; set; }

    /// <summary>Called with the format and view when the card leaves the screen, watched or not.</summary>
    public Action<AdFormat, int>? Dismissed { private get; set; }

    public bool IsShowing => Screen.ActiveSelf;
    public AdFormat Format { get; private set; }
    public int View { get; private set; }

    /// <summary>True once a rewarded card's countdown has ended.</summary>
    public bool IsWatched { get; private set; }

    protected override void OnCreate() => Button.OnClick.AddListener(Leave);

    /// <summary>Covers the screen at once with the card asked for; its countdown starts when the network opens it.</summary>
    public void Present(AdFormat format, Sponsor sponsor, float seconds)
    {
        Format = format;
        View = 0;
        IsWatched = false;
        remaining = Math.Min(seconds, LongestCountdown);
        shownSecond = -1;
        NameText.Value = sponsor.Name;
        LineText.Value = sponsor.Line;
        Picture.Sprite = sponsor.Picture;
        ButtonText.Value = format == AdFormat.Rewarded ? SkipLabel : CloseLabel;
        CountdownText.Value = "";
        Button.GameObject.SetActive(false);
        Screen.SetActive(true);
    }

    /// <summary>The network shows the card as this view: the countdown runs and the button can be pressed.</summary>
    public void Open(int view)
    {
        View = view;
        ShowCountdown();
        Button.GameObject.SetActive(true);
    }

    /// <summary>The network could not show the card: it goes without a word to anyone.</summary>
    public void Withdraw() => Screen.SetActive(false);

    protected override void OnUpdate()
    {
        if (!IsShowing || IsWatched || View == 0)
            return;
        remaining -= Time.UnscaledDeltaTime;
        if (remaining > 0f)
        {
            ShowCountdown();
            return;
        }
        if (Format == AdFormat.Interstitial)
        {
            Leave();
            return;
        }
        IsWatched = true;
        CountdownText.Value = RewardDone;
        ButtonText.Value = CloseLabel;
        Watched?.Invoke(View);
    }

    private void ShowCountdown()
    {
        var second = (int)MathF.Ceiling(Math.Max(remaining, 0f));
        if (second == shownSecond)
            return;
        shownSecond = second;
        CountdownText.Value = (Format == AdFormat.Rewarded ? rewardIn : closesIn)[second];
    }

    private void Leave()
    {
        if (!IsShowing || View == 0)
            return;
        Screen.SetActive(false);
        Dismissed?.Invoke(Format, View);
    }

    private static string[] Countdown(string prefix)
    {
        var texts = new string[LongestCountdown + 1];
        for (var i = 0; i < texts.Length; i++)
            texts[i] = prefix + i;
        return texts;
    }
}
