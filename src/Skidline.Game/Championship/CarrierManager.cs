/*
 * Drives the championship menu by filling a prebuilt CarrierView from saved progress, the
 * championship content and the stored player level. Card, stage and button clicks arrive through
 * listeners wired in the constructor. The path runs from a selected series to its stage panel,
 * then to a stage's details, and ends in StageStart and the loading screen. Two indexes steer it:
 * currentChampionship picks the panel and stage that clicks act on, while progressChampionship
 * marks the series to race next. Cards, stage panels, progress lines and championships are
 * parallel lists, so one index must mean the same series in each.
 */
using System.Globalization;

using Skidline.Engine.Render;
using Skidline.Engine;
using Skidline.Game.Data;
using Skidline.Game.Data.Championships;
using Skidline.Game.Frontend;
using Skidline.Game.Profile;

namespace Skidline.Game.Championship;

/// <summary>The championship canvas: the series overview, each series' stage panel, a stage's details and its start.</summary>
/// <remarks>
/// The progress file is read once, when the canvas is first built into play; every opening
/// refreshes the player level, the locks and the overview. A series opens when the one before it
/// is cleared and the stored player level has reached the series' own.
/// </remarks>
public sealed class CarrierManager : Component
{
    /// <summary>
    /// Indexed by prize tier, so it needs an entry for each tier the details show.
    /// </summary>
    private static readonly string[] RacePlaces = { "1st", "2nd", "3rd" };
    private static readonly Color32 ClearedTint = new(0, 255, 0, 255);

    private readonly SplashManger menu;
    private readonly So_GameConfig config;
    private readonly GameContent content;
    private readonly CarrierView view;
    /// <summary>
    /// Holds at least one line per championship once loaded; lines for extra entries in the file
    /// never reach it, so its indexes match the content's.
    /// </summary>
    private readonly List<ChampionLevelData> championshipLevelsData = new();
    /// <summary>
    /// The series that Play, the stage buttons and Start act on. It is not always the one shown in
    /// the overview, because selecting a locked series leaves this on progressChampionship.
    /// </summary>
    private int currentChampionship;
    /// <summary>
    /// The series after the last cleared one, held at the final series when that is cleared. It is
    /// worked out only while the progress file is loaded.
    /// </summary>
    private int progressChampionship;
    private int playerLevel;

    public CarrierManager(SplashManger menu, CarrierView view, So_GameConfig config, GameContent content)
    {
        this.menu = menu;
        this.view = view;
        this.config = config;
        this.content = content;
        for (var i = 0; i < view.Cards.Count; i++)
        {
            // A copy per pass: the lambda captures the variable, and capturing i itself would make
            // every card report the loop's final value.
            var index = i;
            view.Cards[i].Button.OnClick.AddListener(() => OnClickChampionshipSeries(index));
        }
        view.Play.OnClick.AddListener(() => OnClickPlay(true));
        foreach (var panel in view.StagePanels)
        {
            panel.Back.OnClick.AddListener(() => OnClickPlay(false));
            for (var s = 0; s < panel.Stages.Count; s++)
            {
                // Copied for the same reason as the card index. The listener passes only the
                // stage, since the series is taken from currentChampionship at the time of the
                // click.
                var stage = s;
                panel.Stages[s].OnClick.AddListener(() => OnClickLevel(stage));
            }
        }
        view.Details.Back.OnClick.AddListener(OnClickBackLevelDetails);
        view.Details.Start.OnClick.AddListener(OnClickLoadLevel);
    }

    private IReadOnlyList<So_ChampionshipData> Championships => content.Championships;

    protected override void OnCreate()
    {
        playerLevel = Runtime.Prefs.GetInt(PrefKeys.CurrentLevel);
        CheckChampionshipData();
    }

    protected override void OnEnable()
    {
        playerLevel = Runtime.Prefs.GetInt(PrefKeys.CurrentLevel);
        // Locks and selection both index the progress lines, so OnCreate must have filled them
        // first.
        ShowLocks();
        // The button that opened the canvas has clicked already.
        SelectSeries(progressChampionship);
    }

    /// <summary>Whether the championship of the stage last started is cleared; the menu's return routing asks.</summary>
    public bool IsChampionshipCompleted()
    {
        var index = config.ChampionshipIndex;
        // The range test comes first, so an index outside the loaded lines counts as not cleared
        // instead of throwing.
        var cleared = index >= 0 && index < championshipLevelsData.Count && championshipLevelsData[index].IsChampionshipCleared;
        Runtime.Log.Write("chap " + index.ToString(CultureInfo.InvariantCulture) + " =" + (cleared ? "True" : "False"));
        return cleared;
    }

    /// <summary>Shows the selected series' stage panel (true) or the overview again (false).</summary>
    public void OnClickPlay(bool open)
    {
        Click();
        view.Overview.SetActive(!open);
        view.StagePanels[currentChampionship].Panel.SetActive(open);
        if (currentChampionship == progressChampionship)
            view.Cards[currentChampionship].Highlight.Play();
    }

    private void CheckChampionshipData()
    {
        // Load leaves a not-cleared line for each championship even when the file cannot be read,
        // so the indexing below holds without checking its result.
        new ChampionshipFile(Runtime.DataFolder, Runtime.SaveFailures).Load(championshipLevelsData, Championships);
        progressChampionship = 0;
        for (var i = 0; i < Championships.Count; i++)
        {
            var line = championshipLevelsData[i];
            var card = view.Cards[i];
            if (line.IsChampionshipCleared)
            {
                card.Completed.SetActive(true);
                card.Highlight.Color = ClearedTint;
                // With three series, clearing the first two gives 2; clearing the third as well
                // leaves it at 2, because there is no series 3 to point at.
                if (i < Championships.Count - 1)
                    progressChampionship = i + 1;
            }
            var panel = view.StagePanels[i];
            var cleared = 0;
            for (var j = 0; j < line.IsLevelCleared.Length; j++)
            {
                var done = line.IsLevelCleared[j];
                panel.GetCoin[j].SetActive(!done);
                panel.LevelCompleted[j].SetActive(done);
                cleared += done ? 1 : 0;
            }
            // Set once per load, so Enter keeps its target until the progress is read again.
            panel.Keys.Confirm = panel.Stages[FirstToClear(line)];
            var count = Number(cleared) + " / " + Number(line.IsLevelCleared.Length);
            panel.Progress.Value = count + " STAGES CLEARED";
            // The card shows a count only between the first cleared stage and the cleared series:
            // 2 of 5 reads "2 / 5", while 0 of 5 leaves it blank.
            card.Progress.Value = line.IsChampionshipCleared || cleared == 0 ? "" : count;
        }
    }

    private static int FirstToClear(ChampionLevelData line)
    {
        for (var j = 0; j < line.IsLevelCleared.Length; j++)
            if (!line.IsLevelCleared[j])
                return j;
        // With every stage cleared, the first one is offered again for a replay.
        return 0;
    }

    /// <summary>A series is open when it is the first, or the one before it is cleared and the player level has reached its own.</summary>
    private bool IsOpen(int index) =>
        index == 0 || (championshipLevelsData[index - 1].IsChampionshipCleared && playerLevel >= Championships[index].PlayerLevel);

    // The lock says what the series still waits for, so a player knows why it cannot be played.
    private void ShowLocks()
    {
        for (var i = 0; i < view.Cards.Count; i++)
        {
            var card = view.Cards[i];
            var open = IsOpen(i);
            card.Lock.SetActive(!open);
            // The lock's cover is see-through: a stage count under it would show through its text.
            card.Progress.GameObject.SetActive(open);
            // A level is named only when it is the sole thing missing; otherwise the previous
            // series must be won first. The i > 0 test keeps the first card from looking up line
            // -1.
            card.LockText.Value = i > 0 && championshipLevelsData[i - 1].IsChampionshipCleared
                ? "LEVEL " + Number(Championships[i].PlayerLevel)
                : "LOCKED";
        }
    }

    private void OnClickChampionshipSeries(int index)
    {
        Click();
        SelectSeries(index);
    }

    private void SelectSeries(int index)
    {
        playerLevel = Runtime.Prefs.GetInt(PrefKeys.CurrentLevel);
        // Taken before currentChampionship changes, since the old frame has to be stopped and
        // hidden. Stop also puts back the full colour that the pulse had faded.
        var previous = view.Cards[currentChampionship].Highlight;
        previous.Stop();
        previous.GameObject.SetActive(false);
        view.Play.GameObject.SetActive(false);
        var open = IsOpen(index);
        // The overview describes the series asked for even when it is locked, so the player can
        // read its prize and what opens it.
        ShowOverview(index, open);
        // A locked choice falls back to the progress series, which may itself be locked by player
        // level; Play is hidden in either case, so no locked stage panel opens from here.
        currentChampionship = open ? index : progressChampionship;
        view.Cards[currentChampionship].Highlight.GameObject.SetActive(true);
        view.Play.GameObject.SetActive(open);
        view.LockedNote.GameObject.SetActive(!open);
        // Only the series to race next pulses; a different open series gets a still frame.
        if (currentChampionship == progressChampionship)
            view.Cards[currentChampionship].Highlight.Play();
    }

    private void ShowOverview(int index, bool open)
    {
        var record = Championships[index];
        var line = championshipLevelsData[index];
        // The rows are shared by all series, so those left from a longer one must be hidden before
        // this one's are filled.
        foreach (var row in view.StageTypes)
            row.Row.SetActive(false);
        view.Series.Value = record.Name;
        view.CarLevel.Value = record.CarClass;
        view.PlayerLevel.Value = Number(record.PlayerLevel);
        // The content's stage count must fit the rows the view was built with, and each stage
        // needs a bonus at the same index.
        for (var i = 0; i < record.StageCount; i++)
        {
            var row = view.StageTypes[i];
            row.Row.SetActive(true);
            row.Type.Value = record.AllStages[i].ToString();
            row.Bonus.Value = Number(record.AllStagesBonus[i]);
        }
        view.ChampionshipWon.Value = line.IsChampionshipCleared ? "0" : Number(record.ChampionshipWonBonus);
        view.ChampionshipXp.Value = line.IsChampionshipCleared ? "0" : Number(record.ChampionshipWonExperience);
        view.Status.Value = line.IsChampionshipCleared ? "CLEARED" : open ? "OPEN" : "LOCKED";
        view.Status.Color = line.IsChampionshipCleared ? ClearedTint : open ? Color32.White : new Color32(255, 120, 120);
        view.LockedNote.Value = open ? "" : WhatOpens(index);
    }

    /// <summary>
    /// Called only for a locked series. The first is always open, so index - 1 is never negative
    /// here.
    /// </summary>
    private string WhatOpens(int index)
    {
        var previousCleared = championshipLevelsData[index - 1].IsChampionshipCleared;
        var level = "player level " + Number(Championships[index].PlayerLevel);
        // Locked although the previous series is cleared means the level alone is short.
        if (previousCleared)
            return "Opens at\n" + level;
        var clear = "Win " + Championships[index - 1].Name;
        // For a series needing level 8 after an uncleared one, a level 9 player is told only to
        // win the previous series, while a level 5 player is told to reach level 8 too.
        return playerLevel >= Championships[index].PlayerLevel ? clear + "\nto open it" : clear + "\nand reach " + level;
    }

    private void OnClickLevel(int stageIndex)
    {
        Click();
        view.StagePanels[currentChampionship].Panel.SetActive(false);
        var details = view.Details;
        details.Panel.SetActive(true);
        details.Picture.Sprite = view.StagePanels[currentChampionship].Pictures[stageIndex];
        var stage = content.StageOf(currentChampionship, stageIndex);
        // The enum's numeric value is the index, so the looks must be listed in the order of
        // Stages.
        var look = details.Looks[(int)stage.Type];
        details.Title.Sprite = look.Title;
        foreach (var rank in details.Ranks)
            rank.Sprite = look.Rank;
        details.TargetCaption.Value = look.TargetCaption;
        var tiers = details.Tiers;
        // Race targets are finishing places, written here from the tier's position.
        if (stage.Type == Stages.Race)
            for (var t = 0; t < tiers.Count; t++)
                tiers[t].Target!.Value = RacePlaces[t];
        TierTexts.Show(tiers, stage.Level);
        var cleared = championshipLevelsData[currentChampionship].IsLevelCleared[stageIndex];
        // Runs after the tier texts are filled, so that the zeros replace the prizes a replay no
        // longer pays.
        if (cleared)
            foreach (var tier in tiers)
            {
                tier.Bonus.Value = "0";
                tier.Exp.Value = "0";
                if (stage.Type == Stages.Race)
                    tier.Target!.Value = "0";
            }
        details.ClearedNote.SetActive(cleared);
        // Remembers the chosen stage for Start, which reads the stage index back from the
        // configuration.
        config.SetCarrier(currentChampionship, stageIndex);
    }

    private void OnClickBackLevelDetails()
    {
        Click();
        view.StagePanels[currentChampionship].Panel.SetActive(true);
        view.Details.Panel.SetActive(false);
    }

    private void OnClickLoadLevel()
    {
        Click();
        SoundManager.Find(Runtime)?.PlayBg(false);
        var stage = content.StageOf(currentChampionship, config.CarrierLevelIndex);
        // Prepare runs before ShowLoading, as its argument, so mode, stage and night setting are
        // in the configuration by the time loading is asked for.
        menu.ShowLoading(StageStart.Prepare(config, Runtime.Prefs, stage));
    }

    private void Click() => SoundManager.Find(Runtime)?.PlayButtonClick();

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
