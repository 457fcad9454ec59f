/*
 * Runs the loading screen for a scene index and stores the answer to the rate-us prompt.
 * ShowLoading starts a coroutine that is handed TweenLoadingBar as its way to move the fill bar.
 */
using Skidline.Engine.Tweens;
using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Platform;

namespace Skidline.Game.Frontend;

/// <summary>The loading screen every play button goes through, and the rate-us prompt.</summary>
public sealed partial class SplashManger
{
    public const float FillTweenSeconds = 0.25f;

    public Image LoadingBackgroundImage = null!;
    public Sprite[] LoadingBGSprites = Array.Empty<Sprite>();
    public Image LoadingFillBarImage = null!;
    public StorePage StorePage = null!;

    public void ShowLoading(int _index)
    {
        LoadingCanvas.SetActive(true);
        // Empties the bar first, so a fill left from an earlier load isn't shown.
        LoadingFillBarImage.FillAmount = 0f;
        StartCoroutine(LoadingRoutine.LoadingEffectRoutine(Runtime, _index, LoadingBackgroundImage, LoadingBGSprites, LoadingFillBarImage, TweenLoadingBar));
    }

    public void OnClickRateUs(bool _RateNow)
    {
        if (_RateNow)
        {
            Runtime.Prefs.SetInt(KeyIsRated, 1);
            StorePage.Open();
        }
        else
            Runtime.Prefs.SetInt(KeyLastRate, NewRateCountdown());
        RateUsCanvas.SetActive(false);
    }

    private static void TweenLoadingBar(Image bar, float progress)
    {
        // Drops a tween still running from the previous progress step, so two tweens don't pull
        // the same bar to different fills.
        bar.KillTweens();
        bar.TweenFill(progress, FillTweenSeconds);
    }
}
