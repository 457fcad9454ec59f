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

    public void Show_Loading(int _index) => StartCoroutine(Co_LoadingEffect(_index));

    private System.Collections.IEnumerator Co_LoadingEffect(int _index)
    {
        canvas_Loading.SetActive(true);
        if (sprites_loadingBG.Length > 0)
            img_Loadingbg.Sprite = sprites_loadingBG[Runtime.Random.Range(0, sprites_loadingBG.Length)];
        img_loadingFillBar.FillAmount = 0f;
        return LoadingRoutine.Run(Runtime.Scenes, _index, TweenLoadingBar, FillLoadingBar);
    }

    public void OnClick_RateUs(bool _RateNow)
    {
        if (_RateNow)
        {
            Runtime.Prefs.SetInt(key_Is_Rated, 1);
            storePage.Open();
        }
        else
            Runtime.Prefs.SetInt(key_Last_Rate, NewRateCountdown());
        canvas_RateUs.SetActive(false);
    }

    private void TweenLoadingBar(float progress)
    {
        img_loadingFillBar.KillTweens();
        img_loadingFillBar.TweenFill(progress, FillTweenSeconds);
    }

    private void FillLoadingBar()
    {
        img_loadingFillBar.KillTweens();
        img_loadingFillBar.FillAmount = 1f;
    }
}
