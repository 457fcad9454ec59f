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
    private readonly Action currencyChanged;
    private readonly Achievment[] rows;

    /// <param name="currencyChanged">Refreshes every currency text after a claim.</param>
    public AchievementsMenu(Runtime runtime, AchievementsView view, MainScreenView mainScreen, Action currencyChanged)
    {
        this.runtime = runtime;
        this.view = view;
        this.mainScreen = mainScreen;
        this.currencyChanged = currencyChanged;
        rows = new Achievment[view.Rows.Count];
        for (var i = 0; i < rows.Length; i++)
        {
            var row = view.Rows[i];
            rows[i] = row.Row.AddComponent(new Achievment(row, () => OnClaimed(row)));
        }
        mainScreen.Achievements.Button.OnClick.AddListener(() => OnClickAchievments(true));
        view.Close.OnClick.AddListener(() => OnClickAchievments(false));
    }

    /// <summary>Re-checks every row and shows the claimable count on the main-screen button.</summary>
    public void ShowAlert() => mainScreen.Achievements.Show(CheckRows());

    /// <summary>The number of achievements reached, claimed or not.</summary>
    public int CheckTotalTaskCompleted()
    {
        CheckRows();
        return CountCompleted();
    }

    /// <summary>
    /// Opening re-checks the rows and scrolls to the first claimable one, which Enter claims; closing
    /// counts the rows left claimable as they stand. Either way the badge shows that count.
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
        SelectFirstClaimable(scroll: true);
    }

    // Claiming the row Enter was on moves Enter, and the list, on to the next one.
    private void OnClaimed(AchievmentRowView row)
    {
        currencyChanged();
        SelectFirstClaimable(scroll: view.Keys.Confirm == row.Get);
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

    private void SelectFirstClaimable(bool scroll)
    {
        var first = -1;
        for (var i = 0; i < rows.Length && first < 0; i++)
            if (rows[i].CanCollect)
                first = i;
        view.Keys.Confirm = first < 0 ? null : view.Rows[first].Get;
        if (scroll)
            ScrollTo(first);
    }

    /// <summary>Puts the row at the top of the list, as far as the list scrolls; the top of the list for none.</summary>
    private void ScrollTo(int index)
    {
        var list = view.List;
        list.ScrollOffset = 0f;
        list.Layout();
        if (index >= 0)
        {
            list.ScrollOffset = -rows[index].GetComponent<RectTransform>()!.AnchoredPosition.Y;
            list.Layout();
        }
    }
}
