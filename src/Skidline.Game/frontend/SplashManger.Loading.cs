/*
 * Covers the menu with the loading canvas and hands the scene load to a coroutine, which gets
 * TweenLoadingBar as its way to move the bar. The rating prompt's answer is stored for OnCreate to
 * read at the next menu start.
 */
using Skidline.Engine;
using Skidline.Engine.Tweens;
using Skidline.Engine.UI;
using Skidline.Game.Platform;

namespace Skidline.Game.Frontend;

/// <summary>The loading screen every play button goes through, and the rate-us prompt.</summary>
public sealed partial class SplashManger
{
    public const float FillTweenSeconds = 0.25f;

    public Image img_Loadingbg = null!;
    public Sprite[] sprites_loadingBG = Array.Empty<Sprite>();
    public Image img_loadingFillBar = null!;
    public StorePage storePage = null!;

    public void Show_Loading(int _index)
    {
        canvas_Loading.SetActive(true);
        img_loadingFillBar.FillAmount = 0f;
        StartCoroutine(LoadingRoutine.Co_LoadingEffect(Runtime, _index, img_Loadingbg, sprites_loadingBG, img_loadingFillBar, TweenLoadingBar));
    }

    public void OnClick_RateUs(bool _RateNow)
    {
        if (_RateNow)
        {
            // OnCreate prompts only while this is 0, so 1 ends the prompting; declining draws a
            // new countdown instead.
            Runtime.Prefs.SetInt(key_Is_Rated, 1);
            storePage.Open();
        }
        else
            Runtime.Prefs.SetInt(key_Last_Rate, NewRateCountdown());
        canvas_RateUs.SetActive(false);
    }

    private static void TweenLoadingBar(Image bar, float progress)
    {
        // Ends any unfinished fill first, so two tweens never pull the bar towards different
        // values.
        bar.KillTweens();
        bar.TweenFill(progress, FillTweenSeconds);
    }
}
