using System.Globalization;

using Skidline.Engine;
using Skidline.Game.Platform;
using Skidline.Game.Profile;

namespace Skidline.Game.Frontend;

/// <summary>
/// The rate-us prompt: shown at a menu start once its countdown of launches has run out and the
/// player has not rated yet; "later" starts a new countdown, "rate now" opens the store page.
/// </summary>
public sealed class RateUsPrompt
{
    private readonly Runtime runtime;
    private readonly RateUsView view;
    private readonly StorePage storePage;

    public RateUsPrompt(Runtime runtime, RateUsView view, StorePage storePage)
    {
        this.runtime = runtime;
        this.view = view;
        this.storePage = storePage;
        view.RateNow.OnClick.AddListener(() => Answer(true));
        view.Later.OnClick.AddListener(() => Answer(false));
    }

    /// <summary>Starts the countdown at the first start, or shows the prompt once it has run out; the count is logged.</summary>
    public void OnMenuStart()
    {
        var prefs = runtime.Prefs;
        if (!prefs.HasKey(PrefKeys.IsRated))
        {
            prefs.SetInt(PrefKeys.IsRated, 0);
            prefs.SetInt(PrefKeys.LastRate, NewCountdown());
        }
        else if (prefs.GetInt(PrefKeys.IsRated) == 0 && prefs.GetInt(PrefKeys.LastRate) <= 0)
            view.Canvas.SetActive(true);
        runtime.Log.Write("Rate  us remaining =" + prefs.GetInt(PrefKeys.LastRate).ToString(CultureInfo.InvariantCulture));
    }

    private void Answer(bool rateNow)
    {
        if (rateNow)
        {
            runtime.Prefs.SetInt(PrefKeys.IsRated, 1);
            storePage.Open();
        }
        else
            runtime.Prefs.SetInt(PrefKeys.LastRate, NewCountdown());
        view.Canvas.SetActive(false);
    }

    private int NewCountdown() => runtime.Random.Range(3, 5);
}
