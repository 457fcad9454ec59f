using System.Globalization;

using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Frontend;

namespace Skidline.Game.Profile;

/// <summary>The player level and the profile screen.</summary>
/// <remarks>
/// Turns total experience into the player level, stores it under "CurrentLevel", and shows
/// level, experience, progress bars and the play statistics.
/// </remarks>
public sealed class ProfileManager : Component
{
    private const string MaxText = "Max";

    private readonly ProfileView view;
    private readonly Text mainScreenLevel;
    private readonly IReadOnlyList<ExperienceBar> experienceBars;
    private readonly IReadOnlyList<int> thresholds;
    private int currentExperience;
    private int levelIndex = -1;

    /// <param name="thresholds">The total experience each player level ends at.</param>
    /// <param name="experienceBars">The experience lines of the other screens (modes, championships).</param>
    public ProfileManager(ProfileView view, Text mainScreenLevel, IReadOnlyList<ExperienceBar> experienceBars, IReadOnlyList<int> thresholds)
    {
        this.view = view;
        this.mainScreenLevel = mainScreenLevel;
        this.experienceBars = experienceBars;
        this.thresholds = thresholds;
        view.Back.OnClick.AddListener(() => OnClickProfile(false));
    }

    /// <summary>
    /// The player level index. Read before this component's own creation (another menu
    /// component may be created first), it computes the level rather than report none.
    /// </summary>
    public int CurrentLevelIndex
    {
        get
        {
            if (levelIndex < 0)
                CheckCurrentLevel();
            return levelIndex;
        }
    }

    protected override void OnCreate() => ShowData();

    public void OnClickProfile(bool open)
    {
        SoundManager.Find(Runtime)?.PlayButtonClick();
        view.Canvas.SetActive(open);
        if (open)
            ShowData();
    }

    /// <summary>Refreshes the statistics and recomputes the player level from the stored experience.</summary>
    public void ShowData()
    {
        view.Races.Value = Stat(AchievmentKeys.TotalRaced);
        view.Wins.Value = Stat(AchievmentKeys.TotalWon);
        view.DriftPoints.Value = Stat(AchievmentKeys.TotalDrift);
        view.TasksDone.Value = Number(Runtime.FindObjectOfType<SplashManger>()?.CheckTotalTaskCompleted() ?? 0);
        view.Pursuits.Value = Stat(AchievmentKeys.TotalPursuitPlayed);
        view.PlayTime.Value = TimeText.MinutesSeconds(Runtime.Prefs.GetInt(PrefKeys.Counter(AchievmentKeys.TotalTimePlayed)));
        CheckCurrentLevel();
    }

    private void CheckCurrentLevel()
    {
        (currentExperience, levelIndex) = ExperienceLevels.Store(Runtime.Prefs, thresholds);
        var required = thresholds[Math.Min(levelIndex, thresholds.Count - 1)];
        if (levelIndex == thresholds.Count)
            ShowMaximum();
        else
            ShowLevel(required);
        var fill = (float)currentExperience / required;
        view.FillBar.FillAmount = fill;
        foreach (var bar in experienceBars)
            bar.Fill.FillAmount = fill;
    }

    private void ShowMaximum()
    {
        view.CurrentLevel.Value = MaxText;
        view.NextLevel.Value = MaxText;
        view.CurrentExp.Value = MaxText;
        mainScreenLevel.Value = MaxText;
        view.RequireExp.Value = "";
        foreach (var bar in experienceBars)
        {
            bar.Current.Value = MaxText;
            bar.Require.Value = "";
        }
    }

    private void ShowLevel(int requiredExperience)
    {
        var index = Number(levelIndex);
        view.CurrentLevel.Value = index;
        view.NextLevel.Value = levelIndex == thresholds.Count - 1 ? MaxText : Number(levelIndex + 1);
        mainScreenLevel.Value = index;
        var exp = Number(currentExperience);
        view.CurrentExp.Value = exp;
        var required = "/ " + Number(requiredExperience);
        view.RequireExp.Value = required;
        foreach (var bar in experienceBars)
        {
            bar.Current.Value = exp;
            bar.Require.Value = required;
        }
    }

    private string Stat(AchievmentKeys counter) => Number(Runtime.Prefs.GetInt(PrefKeys.Counter(counter)));

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
