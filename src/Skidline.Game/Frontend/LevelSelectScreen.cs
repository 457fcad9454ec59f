using System.Globalization;

using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Data.Levels;
using Skidline.Game.Data;
using Skidline.Game.Profile;

namespace Skidline.Game.Frontend;

/// <summary>
/// A mode's level list: lock overlays from the unlock file and the player level, the details
/// of a playable level with its three reward tiers, and the diamond unlock of a locked one.
/// The levels, their tracks and the unlock file come from the mode table; the screens of the
/// modes differ only in their target texts.
/// </summary>
public abstract class LevelSelectScreen : Component
{
    public const string KeyDiamond = PrefKeys.Diomand;

    public SplashManger SplashManger = null!;
    public ProfileManager ProfileManager = null!;
    public So_GameConfig SoGameConfig = null!;
    public GameObject GameModesPanel = null!, LevelPanel = null!, DetailsPanel = null!, LockLevelPanel = null!;
    public Image TitleImage = null!;
    public Sprite GameModeSprites = null!, ModeTitleSprite = null!, LevelOptionSprites = null!;
    public Image SelectedLevelImage = null!;
    public Sprite[] AllLevelsSprites = Array.Empty<Sprite>();
    public IReadOnlyList<LevelRecord> MapsData = Array.Empty<LevelRecord>();
    public Text? FirstTargetText, SecondTargetText, ThirdTargetText;
    public Text FirstBonusText = null!, FirstEXPText = null!, SecondBonusText = null!, SecondEXPText = null!, ThirdBonusText = null!, ThirdEXPText = null!;
    public GameObject[] AllLevelLocks = Array.Empty<GameObject>();
    public Image LockLevelImage = null!;
    public Sprite[] LockLevelsSprites = Array.Empty<Sprite>();
    public Text RequireLevelText = null!, RequireTokenText = null!;

    public int SceneIndex;
    public int TotalDiamonds;
    public readonly List<RaceLevel> RaceLevels = new();
    public int CurrentSelectedLevel;
    private LevelUnlockFile? file;

    public abstract CurrentMode Mode { get; }

    private LevelUnlockFile File => file ??= new LevelUnlockFile(Runtime.DataFolder,
        GameContext.Of(Runtime).Modes.Of(Mode).UnlockFile ?? throw new InvalidOperationException($"The {Mode} mode has no unlock file."));

    protected override void OnEnable()
    {
        DetailsPanel.SetActive(false);
        LockLevelPanel.SetActive(false);
        LevelPanel.SetActive(true);
        TitleImage.Sprite = ModeTitleSprite;
        TotalDiamonds = Runtime.Prefs.GetInt(KeyDiamond);
        SetLevelUnlocked();
    }

    public void SetLevelUnlocked()
    {
        File.Load(RaceLevels, MapsData.Count);
        for (var k = 1; k < RaceLevels.Count; k++)
            AllLevelLocks[k - 1].SetActive(!RaceLevels[k].IsUnlocked);
        var level = ProfileManager.CurrentLevelIndex;
        for (var i = 0; i < AllLevelLocks.Length; i++)
        {
            if (level < MapsData[i + 1].RequireLevel)
                continue;
            AllLevelLocks[i].SetActive(false);
            RaceLevels[i + 1].IsUnlocked = true;
        }
    }

    public void OnClickLevel(int _index)
    {
        SoundManager.Find(Runtime)?.PlayButtonClick();
        LevelPanel.SetActive(false);
        TitleImage.Sprite = LevelOptionSprites;
        if (RaceLevels[_index].IsUnlocked)
        {
            ShowMapData(_index);
            SceneIndex = GetSceneIndex(_index);
            SelectedLevelImage.Sprite = AllLevelsSprites[_index];
            DetailsPanel.SetActive(true);
            LockLevelPanel.SetActive(false);
        }
        else
            ShowLockLevelDetails(_index);
        if (IsDaylightMode)
            SoGameConfig.IsNightScene = false;
    }

    public void ShowMapData(int _index)
    {
        var record = MapsData[_index];
        var targets = record.Targets();
        if (targets.Length == 3)
        {
            FirstTargetText!.Value = FormatTarget(targets[0].Value);
            SecondTargetText!.Value = FormatTarget(targets[1].Value);
            ThirdTargetText!.Value = FormatTarget(targets[2].Value);
        }
        FirstBonusText.Value = Number(record.FirstTotalBonus);
        SecondBonusText.Value = Number(record.SecondTotalBonus);
        ThirdBonusText.Value = Number(record.ThirdTotalBonus);
        FirstEXPText.Value = Number(record.FirstTotalExp);
        SecondEXPText.Value = Number(record.SecondTotalExp);
        ThirdEXPText.Value = Number(record.ThirdTotalExp);
    }

    /// <summary>The build scene of the level's track; sets the night flag as the track is lit.</summary>
    public int GetSceneIndex(int _index)
    {
        var track = GameContext.Of(Runtime).Content.TrackOf(MapsData[_index]);
        SoGameConfig.IsNightScene = track.Night;
        return track.BuildIndex;
    }

    public void ShowLockLevelDetails(int _index)
    {
        LockLevelPanel.SetActive(true);
        LevelPanel.SetActive(false);
        LockLevelImage.Sprite = LockLevelsSprites[_index - 1];
        RequireLevelText.Value = Number(MapsData[_index].RequireLevel);
        RequireTokenText.Value = Number(MapsData[_index].RequireDiamond);
        CurrentSelectedLevel = _index;
    }

    public void OnClickUnlockLevel()
    {
        TotalDiamonds = Runtime.Prefs.GetInt(KeyDiamond);
        var price = MapsData[CurrentSelectedLevel].RequireDiamond;
        if (TotalDiamonds < price)
            return;
        TotalDiamonds -= price;
        Runtime.Prefs.SetInt(KeyDiamond, TotalDiamonds);
        Counters.Add(Runtime.Prefs, AchievmentKeys.TotalTokenSpend, price);
        SplashManger.ShowCoinsDiamonds();
        RaceLevels[CurrentSelectedLevel].IsUnlocked = true;
        File.Save(RaceLevels);
        AllLevelLocks[CurrentSelectedLevel - 1].SetActive(false);
        OnClickLevel(CurrentSelectedLevel);
    }

    public void OnClickCloseLockLevel()
    {
        LockLevelPanel.SetActive(false);
        LevelPanel.SetActive(true);
    }

    public void OnClickBack()
    {
        SoundManager.Find(Runtime)?.PlayButtonClick();
        if (DetailsPanel.ActiveInHierarchy)
        {
            DetailsPanel.SetActive(false);
            LevelPanel.SetActive(true);
            TitleImage.Sprite = ModeTitleSprite;
            return;
        }
        TitleImage.Sprite = GameModeSprites;
        GameModesPanel.SetActive(true);
        GameObject.SetActive(false);
    }

    public void OnClickPlay()
    {
        SoundManager.Find(Runtime)?.PlayButtonClick();
        SoundManager.Find(Runtime)?.PlayBg(false);
        SplashManger.ShowLoading(SceneIndex);
    }

    /// <summary>Race day and time series run by day: every level tap clears the night flag.</summary>
    protected virtual bool IsDaylightMode => false;

    protected virtual string FormatTarget(int value) => Number(value);

    protected static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
