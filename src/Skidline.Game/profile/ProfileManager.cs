/*
 * Derives the player level from stored experience and fills the profile page, the main screen
 * level and the game mode progress display. OnCreate and each opening of the page run Show_Data,
 * which refreshes the statistics and ends in Check_CurrentLevel. That method reads the experience,
 * caches and stores the level, and then picks ShowMaximum or ShowLevel for the texts. The level is
 * cached in levelIndex, so code that changes the experience must call Check_CurrentLevel before
 * reading the level again.
 */
using System.Globalization;
using Skidline.Engine;
using Skidline.Engine.UI;
using Skidline.Game.Frontend;

namespace Skidline.Game.Profile;

/// <summary>
/// Turns total experience into the player level, stores it under "CurrentLevel", and shows
/// level, experience, progress bars and the play statistics.
/// </summary>
public sealed class ProfileManager : Component
{
    public const string key_CurrenExperienceLevel = PrefKeys.CurrentExperiencLevel;
    public const string key_CurrentLevel = PrefKeys.CurrentLevel;
    private const string MaxText = "Max";

    public SplashManger splashManger = null!;
    public GameObject canvas_Profile = null!;
    public Text txt_Mainscren_PlayerLEvel = null!;
    /// <summary>
    /// Needs at least one entry, because Check_CurrentLevel indexes it even at the maximum level.
    /// </summary>
    public int[] all_Levels = Array.Empty<int>();

    public Text txt_CurrentLevel = null!, txt_NextLevel = null!, txt_CurrentExp = null!, txt_RequireExp = null!;
    public Image img_FillBar = null!;
    public Text txt_Races = null!, txt_Wins = null!, txt_TaskCompleted = null!, txt_DriftPoint = null!, txt_Trials = null!, txt_PlayTime = null!;
    public Text txt_GameMode_CurrentExp = null!, txt_GameMode_RequireExp = null!;
    public Image img_GameMode_FillBar = null!;

    public int current_Experience;
    public int Require_Experience;
    /// <summary>
    /// -1 means not computed yet; the current_Level_index getter relies on it.
    /// </summary>
    private int levelIndex = -1;

    /// <summary>
    /// The player level index. Read before this component's own creation (another menu
    /// component may be created first), it computes the level rather than report none.
    /// </summary>
    public int current_Level_index
    {
        get
        {
            // This first read also stores the level and writes the texts and bars, so those
            // references must already be set.
            if (levelIndex < 0)
                Check_CurrentLevel();
            return levelIndex;
        }
    }

    protected override void OnCreate() => Show_Data();

    public int CurrentLevel() => current_Level_index;

    public void OnClick_Profile(bool _isActive)
    {
        SoundManager.instance?.Play_buttonClick();
        canvas_Profile.SetActive(_isActive);
        // Counters such as the play time move on while the page is closed, so opening reads them
        // afresh; closing needs no refresh.
        if (_isActive)
            Show_Data();
    }

    public void Show_Data()
    {
        txt_Races.Value = Stat(AchievmentKeys.Total_Raced);
        txt_Wins.Value = Stat(AchievmentKeys.Total_Won);
        txt_DriftPoint.Value = Stat(AchievmentKeys.Total_Drift);
        txt_TaskCompleted.Value = Number(splashManger.Check_TotalTaskCompleted());
        txt_Trials.Value = Stat(AchievmentKeys.Total_Pursiut_played);
        txt_PlayTime.Value = TimeText.MinutesSeconds(Runtime.Prefs.GetInt(PrefKeys.Counter(AchievmentKeys.Total_Time_Played)));
        Check_CurrentLevel();
    }

    public void Check_CurrentLevel()
    {
        current_Experience = Runtime.Prefs.GetInt(key_CurrenExperienceLevel);
        levelIndex = ExperienceLevels.LevelIndex(all_Levels, current_Experience);
        Runtime.Prefs.SetInt(key_CurrentLevel, levelIndex);
        // A level equal to the array length is the maximum and has no entry of its own, so the
        // last one is used: with 5 entries, level 5 reads all_Levels[4].
        Require_Experience = all_Levels[Math.Min(levelIndex, all_Levels.Length - 1)];
        if (levelIndex == all_Levels.Length)
            ShowMaximum();
        else
            ShowLevel();
        // The cast avoids integer division, which would give 0 for 150 of 200 instead of 0.75.
        var fill = (float)current_Experience / Require_Experience;
        img_FillBar.FillAmount = fill;
        img_GameMode_FillBar.FillAmount = fill;
    }

    private void ShowMaximum()
    {
        txt_CurrentLevel.Value = MaxText;
        txt_NextLevel.Value = MaxText;
        txt_CurrentExp.Value = MaxText;
        txt_Mainscren_PlayerLEvel.Value = MaxText;
        txt_GameMode_CurrentExp.Value = MaxText;
        txt_RequireExp.Value = "";
        txt_GameMode_RequireExp.Value = "";
    }

    private void ShowLevel()
    {
        var index = Number(levelIndex);
        txt_CurrentLevel.Value = index;
        // The last index leads to the maximum: with 5 entries, level 3 shows "4" as next and level
        // 4 shows "Max".
        txt_NextLevel.Value = levelIndex == all_Levels.Length - 1 ? MaxText : Number(levelIndex + 1);
        txt_Mainscren_PlayerLEvel.Value = index;
        var exp = Number(current_Experience);
        txt_CurrentExp.Value = exp;
        txt_GameMode_CurrentExp.Value = exp;
        var required = "/ " + Number(Require_Experience);
        txt_RequireExp.Value = required;
        txt_GameMode_RequireExp.Value = required;
    }

    private string Stat(AchievmentKeys counter) => Number(Runtime.Prefs.GetInt(PrefKeys.Counter(counter)));

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
