/*
 * Steps through the guide's pages, each button handler closing its own page and opening the next
 * through Turn. No current page is recorded: a handler assumes its page is the open one, so a new
 * page must be linked into both neighbouring handlers. SplashManger activates the object, on the
 * first run or for how-to-play, and OnClck_Finish deactivates it.
 */
using Skidline.Engine;

namespace Skidline.Game.Frontend;

/// <summary>The first-run guide: a linear chain of full-screen pages, with a skip on the begin page.</summary>
public sealed class Tutorial_Controller : Component
{
    public GameObject panel_Agreement = null!;
    public GameObject panel_Begin = null!;
    public GameObject panel_DaillyPrize = null!;
    public GameObject panel_Setting = null!;
    public GameObject panel_Graphics = null!;
    public GameObject panel_Playarea_Auto = null!;
    public GameObject panel_Playarea_Manual = null!;
    public GameObject panel_Playarea_Camera = null!;
    public GameObject panel_Garrage = null!;
    public GameObject panel_Shop = null!;
    public GameObject panel_Finish = null!;

    public void OnCick_Accept() => Turn(panel_Agreement, panel_Begin);
    /// <summary>
    /// Skipping goes straight to the finish page, so OnClck_Finish still closes the guide.
    /// </summary>
    public void OnCick_Begin(bool _canSkip) => Turn(panel_Begin, _canSkip ? panel_Finish : panel_DaillyPrize);
    public void OnCick_DaillyPrize() => Turn(panel_DaillyPrize, panel_Setting);
    public void OnCick_Setting() => Turn(panel_Setting, panel_Graphics);
    public void OnCick_Graphics() => Turn(panel_Graphics, panel_Playarea_Auto);
    public void OnCick_Playarea_Auto() => Turn(panel_Playarea_Auto, panel_Playarea_Manual);
    public void OnCick_Playarea_Manual() => Turn(panel_Playarea_Manual, panel_Playarea_Camera);
    public void OnCick_Playarea_Camera() => Turn(panel_Playarea_Camera, panel_Garrage);
    public void OnClick_Garrage() => Turn(panel_Garrage, panel_Shop);
    public void OnClick_Shop() => Turn(panel_Shop, panel_Finish);

    public void OnClck_Finish()
    {
        panel_Finish.SetActive(false);
        // Also lets the menu's back key work again, since SplashManger checks that this object is
        // inactive.
        GameObject.SetActive(false);
    }

    /// <summary>Opens the guide on the daily-prize page, past the agreement and begin pages.</summary>
    public void Show_HowToPlay()
    {
        // Only the first two pages are closed here; the later ones are expected to be closed
        // already, as each handler leaves them.
        panel_Agreement.SetActive(false);
        panel_Begin.SetActive(false);
        panel_DaillyPrize.SetActive(true);
    }

    private static void Turn(GameObject from, GameObject to)
    {
        from.SetActive(false);
        to.SetActive(true);
    }
}
