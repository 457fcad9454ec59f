using System.Globalization;

using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Frontend;

namespace Skidline.Game.Profile;

/// <summary>
/// Turns total experience into the player level, stores it under "CurrentLevel", and shows
/// level, experience, progress bars and the play statistics.
/// </summary>
public sealed class ProfileManager : Component
{
    public const string KeyCurrentExperienceLevel = PrefKeys.CurrentExperiencLevel;
    public const string KeyCurrentLevel = PrefKeys.CurrentLevel;
    private const string MaxText = "Max";

    public SplashManger SplashManger = null!;
    public GameObject ProfileCanvas = null!;
    public Text MainScreenPlayerLevelText = null!;
    public IReadOnlyList<int> AllLevels = [];

    public Text CurrentLevelText = null!, NextLevelText = null!, CurrentExpText = null!, RequireExpText = null!;
    public Image FillBarImage = null!;
    public Text RacesText = null!, WinsText = null!, TaskCompletedText = null!, DriftPointText = null!, TrialsText = null!, PlayTimeText = null!;
    public Text GameModeCurrentExpText = null!, GameModeRequireExpText = null!;
    public Image GameModeFillBarImage = null!;

    public int CurrentExperience;
    public int RequireExperience;
    private int levelIndex = -1;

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

    public int CurrentLevel() => CurrentLevelIndex;

    public void OnClickProfile(bool _isActive)
    {
        SoundManager.Find(Runtime)?.PlayButtonClick();
        ProfileCanvas.SetActive(_isActive);
        if (_isActive)
            ShowData();
    }

    public void ShowData()
    {
        RacesText.Value = Stat(AchievmentKeys.TotalRaced);
        WinsText.Value = Stat(AchievmentKeys.TotalWon);
        DriftPointText.Value = Stat(AchievmentKeys.TotalDrift);
        TaskCompletedText.Value = Number(SplashManger.CheckTotalTaskCompleted());
        TrialsText.Value = Stat(AchievmentKeys.TotalPursuitPlayed);
        PlayTimeText.Value = TimeText.MinutesSeconds(Runtime.Prefs.GetInt(PrefKeys.Counter(AchievmentKeys.TotalTimePlayed)));
        CheckCurrentLevel();
    }

    public void CheckCurrentLevel()
    {
        CurrentExperience = Runtime.Prefs.GetInt(KeyCurrentExperienceLevel);
        levelIndex = ExperienceLevels.LevelIndex(AllLevels, CurrentExperience);
        Runtime.Prefs.SetInt(KeyCurrentLevel, levelIndex);
        RequireExperience = AllLevels[Math.Min(levelIndex, AllLevels.Count - 1)];
        if (levelIndex == AllLevels.Count)
            ShowMaximum();
        else
            ShowLevel();
        var fill = (float)CurrentExperience / RequireExperience;
        FillBarImage.FillAmount = fill;
        GameModeFillBarImage.FillAmount = fill;
    }

    private void ShowMaximum()
    {
        CurrentLevelText.Value = MaxText;
        NextLevelText.Value = MaxText;
        CurrentExpText.Value = MaxText;
        MainScreenPlayerLevelText.Value = MaxText;
        GameModeCurrentExpText.Value = MaxText;
        RequireExpText.Value = "";
        GameModeRequireExpText.Value = "";
    }

    private void ShowLevel()
    {
        var index = Number(levelIndex);
        CurrentLevelText.Value = index;
        NextLevelText.Value = levelIndex == AllLevels.Count - 1 ? MaxText : Number(levelIndex + 1);
        MainScreenPlayerLevelText.Value = index;
        var exp = Number(CurrentExperience);
        CurrentExpText.Value = exp;
        GameModeCurrentExpText.Value = exp;
        var required = "/ " + Number(RequireExperience);
        RequireExpText.Value = required;
        GameModeRequireExpText.Value = required;
    }

    private string Stat(AchievmentKeys counter) => Number(Runtime.Prefs.GetInt(PrefKeys.Counter(counter)));

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
