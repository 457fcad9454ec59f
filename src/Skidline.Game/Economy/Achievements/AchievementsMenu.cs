using System.Globalization;

using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Frontend;

namespace Skidline.Game.Economy.Achievements;

/// <summary>
/// The menu's achievements: the canvas of rows opened from the main screen, the button's badge
/// with the claimable count, and the completed count the profile shows.
/// </summary>
public sealed class AchievementsMenu
{
    private readonly Runtime runtime;
    private readonly AchievementsView view;
    private readonly MainScreenView mainScreen;
    private readonly Achievment[] rows;

    /// <param name="currencyChanged">Refreshes every currency text after a claim.</param>
    public AchievementsMenu(Runtime runtime, AchievementsView view, MainScreenView mainScreen, Action currencyChanged)
    {
        this.runtime = runtime;
        this.view = view;
        this.mainScreen = mainScreen;
        rows = new Achievment[view.Rows.Count];
        for (var i = 0; i < rows.Length; i++)
            rows[i] = view.Rows[i].Row.AddComponent(new Achievment(view.Rows[i], currencyChanged));
        mainScreen.Achievements.Button.OnClick.AddListener(() => OnClickAchievments(true));
        view.Close.OnClick.AddListener(() => OnClickAchievments(false));
    }

    public IReadOnlyList<Achievment> Rows => rows;

    /// <summary>Re-checks every row and shows the claimable count on the main-screen button.</summary>
    public void ShowAlert() => mainScreen.Achievements.Show(CheckRows());

    /// <summary>The number of achievements reached, claimed or not.</summary>
    public int CheckTotalTaskCompleted()
    {
        CheckRows();
        return CountCompleted();
    }

    /// <summary>
    /// Opening re-checks the rows and scrolls to the first claimable one; closing counts the rows
    /// left claimable as they stand. Either way the badge shows that count.
    /// </summary>
    public void OnClickAchievments(bool open)
    {
        SoundManager.Find(runtime)?.PlayButtonClick();
        mainScreen.Canvas.SetActive(!open);
        view.Canvas.SetActive(open);
        if (!open)
        {
            mainScreen.Achievements.Show(CountClaimable());
            return;
        }
        ShowAlert();
        view.Completed.Value = CountCompleted().ToString(CultureInfo.InvariantCulture) + " / " +
            rows.Length.ToString(CultureInfo.InvariantCulture);
        ScrollToFirstClaimable();
    }

    private int CheckRows()
    {
        foreach (var row in rows)
            row.CheckAchievment();
        return CountClaimable();
    }

    private int CountCompleted()
    {
        var done = 0;
        foreach (var row in rows)
            if (row.IsCompleted())
                done++;
        return done;
    }

    private int CountClaimable()
    {
        var count = 0;
        foreach (var row in rows)
            if (row.CanCollect)
                count++;
        return count;
    }

    private void ScrollToFirstClaimable()
    {
        var list = view.List;
        list.ScrollOffset = 0f;
        list.Layout();
        foreach (var row in rows)
            if (row.CanCollect)
            {
                list.ScrollOffset = -row.GetComponent<RectTransform>()!.AnchoredPosition.Y;
                break;
            }
        list.Layout();
    }
}
