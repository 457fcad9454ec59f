using System.Globalization;

using Skidline.Engine;
using Skidline.Game.Data.Levels;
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
    private readonly LevelSelectView view;
    private readonly LevelSelectSetup setup;
    private readonly IReadOnlyList<LevelRecord> levels;
    private readonly List<RaceLevel> raceLevels = new();
    private int sceneIndex;
    private int selectedLockedLevel;
    private LevelUnlockFile? file;

    protected LevelSelectScreen(LevelSelectSetup setup)
    {
        this.setup = setup;
        view = setup.View;
        levels = setup.Levels;
        view.Back.OnClick.AddListener(OnClickBack);
        for (var i = 0; i < view.Levels.Count; i++)
        {
            var index = i;
            view.Levels[i].OnClick.AddListener(() => OnClickLevel(index));
        }
        view.Play.OnClick.AddListener(OnClickPlay);
        view.Unlock.OnClick.AddListener(OnClickUnlockLevel);
        view.CloseLock.OnClick.AddListener(OnClickCloseLockLevel);
    }

    protected abstract CurrentMode Mode { get; }

    /// <summary>Race day and time series run by day: every level tap clears the night flag.</summary>
    protected virtual bool IsDaylightMode => false;

    private LevelUnlockFile File => file ??= new LevelUnlockFile(Runtime.DataFolder,
        GameContext.Of(Runtime).Modes.Of(Mode).UnlockFile ?? throw new InvalidOperationException($"The {Mode} mode has no unlock file."),
        Runtime.SaveFailures);

    protected override void OnEnable()
    {
        view.DetailsPanel.SetActive(false);
        view.LockPanel.SetActive(false);
        view.LevelPanel.SetActive(true);
        setup.Title.Sprite = setup.ModeTitle;
        SetLevelUnlocked();
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private void SetLevelUnlocked()
    {
        File.Load(raceLevels, levels.Count);
        for (var k = 1; k < raceLevels.Count; k++)
            view.Locks[k - 1].SetActive(!raceLevels[k].IsUnlocked);
        var level = setup.Profile.CurrentLevelIndex;
        for (var i = 0; i < view.Locks.Count; i++)
        {
            if (level < levels[i + 1].RequireLevel)
                continue;
            view.Locks[i].SetActive(false);
            raceLevels[i + 1].IsUnlocked = true;
        }
        ShowNewestPlayable();
    }

    private void ShowNewestPlayable()
    {
        var newest = 0;
        for (var k = 1; k < raceLevels.Count; k++)
            if (raceLevels[k].IsUnlocked)
                newest = k;
        view.LevelKeys.Confirm = view.Levels[newest];
    }

    private void OnClickLevel(int index)
    {
        SoundManager.Find(Runtime)?.PlayButtonClick();
        view.LevelPanel.SetActive(false);
        setup.Title.Sprite = setup.OptionsTitle;
        if (raceLevels[index].IsUnlocked)
        {
            TierTexts.Show(view.Tiers, levels[index]);
            sceneIndex = GetSceneIndex(index);
            view.SelectedLevel.Sprite = view.LevelPictures[index];
            view.DetailsPanel.SetActive(true);
            view.LockPanel.SetActive(false);
        }
        else
            ShowLockLevelDetails(index);
        if (IsDaylightMode)
            setup.Config.SetNightScene(false);
    }

    /// <summary>The build scene of the level's track; sets the night flag as the track is lit.</summary>
    private int GetSceneIndex(int index)
    {
        var track = GameContext.Of(Runtime).Content.TrackOf(levels[index]);
        setup.Config.SetNightScene(track.Night);
        return track.BuildIndex;
    }

    private void ShowLockLevelDetails(int index)
    {
        view.LockPanel.SetActive(true);
        view.LevelPanel.SetActive(false);
        view.LockedLevel.Sprite = view.LockedPictures[index - 1];
        view.RequireLevel.Value = Number(levels[index].RequireLevel);
        view.RequireDiamonds.Value = Number(levels[index].RequireDiamond);
        selectedLockedLevel = index;
    }

    private void OnClickUnlockLevel()
    {
        var price = levels[selectedLockedLevel].RequireDiamond;
        if (!Balances.CanSpendDiamonds(Runtime.Prefs, price))
            return;
        // The unlock is written before the diamonds are taken: a file that cannot be written costs nothing.
        raceLevels[selectedLockedLevel].IsUnlocked = true;
        if (!File.TrySave(raceLevels))
        {
            raceLevels[selectedLockedLevel].IsUnlocked = false;
            return;
        }
        Balances.SpendDiamonds(Runtime.Prefs, price);
        setup.Menu.ShowCoinsDiamonds();
        view.Locks[selectedLockedLevel - 1].SetActive(false);
        ShowNewestPlayable();
        OnClickLevel(selectedLockedLevel);
    }

    private void OnClickCloseLockLevel()
    {
        view.LockPanel.SetActive(false);
        view.LevelPanel.SetActive(true);
        setup.Title.Sprite = setup.ModeTitle;
    }

    private void OnClickBack()
    {
        SoundManager.Find(Runtime)?.PlayButtonClick();
        if (view.DetailsPanel.ActiveInHierarchy)
        {
            view.DetailsPanel.SetActive(false);
            view.LevelPanel.SetActive(true);
            setup.Title.Sprite = setup.ModeTitle;
            return;
        }
        setup.Title.Sprite = setup.ModesTitle;
        setup.ModeSelect.SetActive(true);
        GameObject.SetActive(false);
    }

    private void OnClickPlay()
    {
        SoundManager.Find(Runtime)?.PlayButtonClick();
        // A level run is never a championship stage, whatever screen the player came through.
        setup.Config.SetCareerMode(false);
        SoundManager.Find(Runtime)?.PlayBg(false);
        setup.Menu.ShowLoading(sceneIndex);
    }
}
