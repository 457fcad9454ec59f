using Skidline.Engine.UI;
using Skidline.Engine;

namespace Skidline.Game.Frontend;

/// <summary>The first-run guide: a linear chain of full-screen pages, with a skip on the begin page.</summary>
public sealed class Tutorial_Controller : Component
{
    private const int AgreementPage = 0;
    private const int BeginPage = 1;
    private const int DailyPrizePage = 2;

    private readonly IReadOnlyList<GuidePage> pages;

    /// <param name="pages">The pages in reading order: agreement, begin, daily prize ... finish.</param>
    /// <param name="skip">The begin page's skip, straight to the last page.</param>
    public Tutorial_Controller(IReadOnlyList<GuidePage> pages, Button skip)
    {
        if (pages.Count <= DailyPrizePage)
            throw new ArgumentException("The guide needs its agreement, begin and daily-prize pages.", nameof(pages));
        this.pages = pages;
        for (var i = 0; i < pages.Count - 1; i++)
        {
            var next = i + 1;
            var page = pages[i];
            page.Next.OnClick.AddListener(() => Turn(page.Panel, pages[next].Panel));
        }
        pages[^1].Next.OnClick.AddListener(() => Close(pages[^1].Panel));
        foreach (var page in pages)
            page.Close?.OnClick.AddListener(() => Close(page.Panel));
        skip.OnClick.AddListener(() => Turn(pages[BeginPage].Panel, pages[^1].Panel));
    }

    /// <summary>Opens the guide on the daily-prize page, past the agreement and begin pages.</summary>
    public void ShowHowToPlay()
    {
        pages[AgreementPage].Panel.SetActive(false);
        pages[BeginPage].Panel.SetActive(false);
        pages[DailyPrizePage].Panel.SetActive(true);
    }

    private void Close(GameObject page)
    {
        page.SetActive(false);
        GameObject.SetActive(false);
    }

    private static void Turn(GameObject from, GameObject to)
    {
        from.SetActive(false);
        to.SetActive(true);
    }
}
