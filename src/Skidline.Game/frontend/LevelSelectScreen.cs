/*
 * Drives one mode's level list, with subclasses supplying the mode, the unlock file's name and any
 * different target format. OnEnable shows the list and merges saved unlocks with those earned by
 * player level into raceLevels. A tap on a level then opens either its details, storing the scene
 * for OnClick_Play, or the lock panel, storing the level for OnClick_UnlockLevel. A level index
 * means the same entry in maps_Data and raceLevels, while the lock arrays start at level 1.
 */
using System.Globalization;
using Skidline.Engine;
using Skidline.Engine.UI;
using Skidline.Game.Data;
using Skidline.Game.Profile;

namespace Skidline.Game.Frontend;

/// <summary>
/// A mode's level list: lock overlays from the unlock file and the player level, the details
/// of a playable level with its three reward tiers, and the diamond unlock of a locked one.
/// The four modes differ only in their file, scenes, night flags and target texts.
/// </summary>
public abstract class LevelSelectScreen : Component
{
    public const string key_Diomand = PrefKeys.Diomand;

    public SplashManger splashManger = null!;
    public ProfileManager profileManager = null!;
    public So_GameConfig so_GameConfig = null!;
    public GameObject panel_GameModes = null!, panel_Level = null!, panel_Details = null!, panel_Lock_Level = null!;
    public Image img_title = null!;
    public Sprite sprites_GameMode = null!, sprite_ModeTitle = null!, sprites_leveloption = null!;
    public Image img_selectedLevel = null!;
    public Sprite[] sprites_All_Levels = Array.Empty<Sprite>();
    public IReadOnlyList<LevelRecord> maps_Data = Array.Empty<LevelRecord>();
    public Text? txt_First_Target, txt_Second_Target, txt_Third_Target;
    public Text txt_First_Bonus = null!, txt_First_EXP = null!, txt_Second_Bonus = null!, txt_Second_EXP = null!, txt_Third_Bonus = null!, txt_Third_EXP = null!;
    /// <summary>
    /// Level 0 has no lock, so entry k belongs to level k + 1; sprites_Lock_Levels is shifted in
    /// the same way.
    /// </summary>
    public GameObject[] allLevel_locks = Array.Empty<GameObject>();
    public Image img_Lock_Levle = null!;
    public Sprite[] sprites_Lock_Levels = Array.Empty<Sprite>();
    public Text txt_RequireLevel = null!, txt_RequireToken = null!;

    public int sceanIndex;
    public int total_Diomands;
    public readonly List<RaceLevel> raceLevels = new();
    public int current_SelectedLevel;
    private LevelUnlockFile? file;

    public abstract CurrentMode Mode { get; }
    public abstract string FileName { get; }

    /// <summary>
    /// Created on first use and then kept, so the data folder and the subclass's file name are not
    /// read before they are needed.
    /// </summary>
    private LevelUnlockFile File => file ??= new LevelUnlockFile(Runtime.DataFolder, FileName);

    protected override void OnEnable()
    {
        panel_Details.SetActive(false);
        panel_Lock_Level.SetActive(false);
        panel_Level.SetActive(true);
        img_title.Sprite = sprite_ModeTitle;
        total_Diomands = Runtime.Prefs.GetInt(key_Diomand);
        Set_Level_Unlocked();
    }

    /// <summary>
    /// Applies the file first and the player level second, so a level is open if either source
    /// opens it. Unlocks by level are only set in memory here, but a later purchase saves the whole
    /// list, including them.
    /// </summary>
    public void Set_Level_Unlocked()
    {
        File.Load(raceLevels, maps_Data.Count);
        for (var k = 1; k < raceLevels.Count; k++)
            allLevel_locks[k - 1].SetActive(!raceLevels[k].isUnlocked);
        var level = profileManager.current_Level_index;
        // Reads entry i + 1 of both lists, so each must hold one more entry than there are locks.
        // A player at level 4 opens a map requiring 4, but not one requiring 5.
        for (var i = 0; i < allLevel_locks.Length; i++)
        {
            if (level < maps_Data[i + 1].requireLevel)
                continue;
            allLevel_locks[i].SetActive(false);
            raceLevels[i + 1].isUnlocked = true;
        }
    }

    public void OnClick_Level(int _index)
    {
        SoundManager.instance?.Play_buttonClick();
        panel_Level.SetActive(false);
        img_title.Sprite = sprites_leveloption;
        if (raceLevels[_index].isUnlocked)
        {
            Show_MapData(_index);
            sceanIndex = Get_SceanIndex(_index);
            img_selectedLevel.Sprite = sprites_All_Levels[_index];
            panel_Details.SetActive(true);
            panel_Lock_Level.SetActive(false);
        }
        else
            Show_Lock_Level_Details(_index);
        // Runs for locked levels too. In the other modes the flag changes only through
        // Get_SceanIndex, so tapping a locked level leaves it as it was.
        if (IsDaylightMode)
            so_GameConfig.is_NightScean = false;
    }

    public void Show_MapData(int _index)
    {
        var record = maps_Data[_index];
        var targets = record.Targets();
        // A mode without targets returns an empty array; its target texts may then be null and are
        // not touched.
        if (targets.Length == 3)
        {
            txt_First_Target!.Value = FormatTarget(targets[0].Value);
            txt_Second_Target!.Value = FormatTarget(targets[1].Value);
            txt_Third_Target!.Value = FormatTarget(targets[2].Value);
        }
        txt_First_Bonus.Value = Number(record.first_TotalBonus);
        txt_Second_Bonus.Value = Number(record.second_TotalBonus);
        txt_Third_Bonus.Value = Number(record.third_TotalBonus);
        txt_First_EXP.Value = Number(record.first_TotalExp);
        txt_Second_EXP.Value = Number(record.second_TotalExp);
        txt_Third_EXP.Value = Number(record.third_TotalExp);
    }

    /// <summary>The level's build scene; drift and pursuit also set the night flag here.</summary>
    public int Get_SceanIndex(int _index)
    {
        // This getter has a side effect: it must run for the level about to be played, or the
        // night flag would still describe another one.
        if (!IsDaylightMode)
            so_GameConfig.is_NightScean = LevelScenes.IsNight(Mode, _index);
        return LevelScenes.SceneIndex(Mode, _index);
    }

    /// <summary>
    /// Expects an index of 1 or more, since the sprite lookup subtracts one. The index is
    /// remembered as the level that a purchase will open.
    /// </summary>
    public void Show_Lock_Level_Details(int _index)
    {
        panel_Lock_Level.SetActive(true);
        panel_Level.SetActive(false);
        img_Lock_Levle.Sprite = sprites_Lock_Levels[_index - 1];
        txt_RequireLevel.Value = Number(maps_Data[_index].requireLevel);
        txt_RequireToken.Value = Number(maps_Data[_index].requireDiomand);
        current_SelectedLevel = _index;
    }

    /// <summary>
    /// Diamonds stand in for the player level, which is not tested here. The balance is read again
    /// from the prefs; too little ends the call without a change, while 50 against a price of 50
    /// succeeds and leaves 0.
    /// </summary>
    public void OnClick_UnlockLevel()
    {
        total_Diomands = Runtime.Prefs.GetInt(key_Diomand);
        var price = maps_Data[current_SelectedLevel].requireDiomand;
        if (total_Diomands < price)
            return;
        total_Diomands -= price;
        Runtime.Prefs.SetInt(key_Diomand, total_Diomands);
        Counters.Add(Runtime.Prefs, AchievmentKeys.Total_Token_Spend, price);
        splashManger.Show_Coins_Diomands();
        // The flag must be set before the save, which writes this list, and before OnClick_Level
        // below, which would otherwise show the lock panel again.
        raceLevels[current_SelectedLevel].isUnlocked = true;
        File.Save(raceLevels);
        allLevel_locks[current_SelectedLevel - 1].SetActive(false);
        OnClick_Level(current_SelectedLevel);
    }

    public void OnClick_Close_LockLevel()
    {
        panel_Lock_Level.SetActive(false);
        panel_Level.SetActive(true);
    }

    /// <summary>
    /// Steps back one stage: from the details to the list, otherwise to the mode menu. Leaving with
    /// the lock panel open is fine for the next visit, because OnEnable resets the panels.
    /// </summary>
    public void OnCLick_back()
    {
        SoundManager.instance?.Play_buttonClick();
        if (panel_Details.ActiveInHierarchy)
        {
            panel_Details.SetActive(false);
            panel_Level.SetActive(true);
            img_title.Sprite = sprite_ModeTitle;
            return;
        }
        img_title.Sprite = sprites_GameMode;
        panel_GameModes.SetActive(true);
        GameObject.SetActive(false);
    }

    /// <summary>
    /// Loads the scene stored by the last tap on an unlocked level, so it relies on OnClick_Level
    /// having run first.
    /// </summary>
    public void OnClick_Play()
    {
        SoundManager.instance?.Play_buttonClick();
        SoundManager.instance?.Play_Bg(false);
        splashManger.Show_Loading(sceanIndex);
    }

    /// <summary>Race day and time series run by day: every level tap clears the night flag.</summary>
    protected virtual bool IsDaylightMode => false;

    /// <summary>
    /// Subclasses override this where a target is not shown as a plain number.
    /// </summary>
    protected virtual string FormatTarget(int value) => Number(value);

    protected static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
