/*
 * Runs the main menu from start-up to scene load. The constructor takes views and services from
 * MenuSetup, builds the helpers for settings, loading, rate-us, rewards, achievements,
 * championship and shop, and binds the buttons. OnCreate applies timing and stored settings;
 * OnStart reopens the last screen and then brings in sound and reward alerts. Handlers swap
 * canvases and record the mode in the shared config, which SetCurrentMode reads when the menu
 * starts again. ShowCoinsDiamonds is handed to helpers as their callback for refreshing the
 * currency texts.
 */
using System.Globalization;

using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Championship;
using Skidline.Game.Economy.DailyRewards;
using Skidline.Game.Economy.Achievements;
using Skidline.Game.Economy.Shop;
using Skidline.Game.Garage;
using Skidline.Game.Profile;

namespace Skidline.Game.Frontend;

/// <summary>The menu controller: start-up, currency texts, mode locks and canvas switching.</summary>
/// <remarks>
/// Start-up sets the frame rate, settings, first run and rate-us countdown; it switches canvases
/// and returns to the screen a run came from. Its parts own the settings screen, the loading
/// screen, the rate-us prompt and the debug log.
/// </remarks>
public sealed class SplashManger : Component
{
    private const int MenuFrameRate = 30;

    private readonly ProfileManager profile;
    private readonly So_GameConfig config;
    private readonly MainScreenView mainScreen;
    private readonly GameModeView gameMode;
    private readonly IReadOnlyList<CurrencyBar> currencyBars;
    private readonly Tutorial_Controller guide;
    private readonly MenuSettings settings;
    private readonly MenuLoading loading;
    private readonly RateUsPrompt rateUs;
    private readonly GarageView garageScreen;
    private readonly Car_Purchase_Manager garage;
    private readonly AchievementsMenu achievements;
    private readonly Shop_Manager shop;
    private readonly CarrierView championshipScreen;
    private readonly CarrierManager championship;
    private readonly GameObject allCanvas;

    /// <summary>
    /// The order matters: views, config and profile are stored before the helpers that take them,
    /// DebugLog is built before the reward calendar that receives it, and BindButtons runs last.
    /// </summary>
    public SplashManger(MenuSetup setup)
    {
        profile = setup.Profile;
        config = setup.Config;
        mainScreen = setup.MainScreen;
        gameMode = setup.GameMode;
        currencyBars = setup.CurrencyBars;
        guide = setup.Guide;
        garageScreen = setup.GarageScreen;
        garage = setup.Garage;
        allCanvas = setup.AllCanvas;
        settings = new MenuSettings(setup.Runtime, setup.Settings, config, setup.VehicleSettings);
        loading = new MenuLoading(this, setup.Loading);
        rateUs = new RateUsPrompt(setup.Runtime, setup.RateUs, setup.StorePage);
        DebugLog = new MenuDebugLog(setup.Runtime, setup.DebugLog);
        Rewards = new DailyRewardCalendar(setup.Runtime, setup.Rewards, mainScreen, profile, ShowCoinsDiamonds, DebugLog);
        achievements = new AchievementsMenu(setup.Runtime, setup.Achievements, mainScreen, ShowCoinsDiamonds);
        championshipScreen = setup.Championship;
        // The championship manager lives as a component on its own canvas and is given this
        // controller to work with.
        championship = championshipScreen.Canvas.AddComponent(new CarrierManager(this, championshipScreen, config, GameContext.Of(setup.Runtime).Content));
        shop = new Shop_Manager(setup.Runtime, setup.Shop, GameContext.Of(setup.Runtime).Content.Shop, profile, ShowCoinsDiamonds, mainScreen.Canvas);
        BindButtons();
    }

    /// <summary>The developer's log canvas.</summary>
    public MenuDebugLog DebugLog { get; }

    /// <summary>The daily-reward calendar and the alert on its main-screen button.</summary>
    public DailyRewardCalendar Rewards { get; }

    protected override void OnCreate()
    {
        // Sets the time scale, frame-rate target and fixed step afresh, so values set elsewhere
        // don't carry into the menu.
        Time.TimeScale = 1f;
        Time.TargetFrameRate = MenuFrameRate;
        Time.FixedDeltaTime = GameTime.DefaultFixedDeltaTime;
        settings.LoadSettings();
        ShowCoinsDiamonds();
        var prefs = Runtime.Prefs;
        // The key's presence marks the first run, not its value; it is written in the same step,
        // so the guide isn't opened here again while the key remains.
        if (!prefs.HasKey(PrefKeys.IsThisFirstTime))
        {
            prefs.SetInt(PrefKeys.IsThisFirstTime, 1);
            guide.GameObject.SetActive(true);
        }
        rateUs.OnMenuStart();
    }

    protected override void OnStart()
    {
        GameContext.Of(Runtime).AdController?.SetAllCanvases(allCanvas);
        SetCurrentMode();
        settings.SetSoundMusic();
        Rewards.OnMenuStart();
        achievements.ShowAlert();
    }

    /// <summary>Re-reads both currencies into every currency text and lifts the mode locks the level allows.</summary>
    public void ShowCoinsDiamonds()
    {
        var diamonds = Runtime.Prefs.GetInt(PrefKeys.Diomand).ToString(CultureInfo.InvariantCulture);
        var coins = Runtime.Prefs.GetInt(PrefKeys.TotalCoin).ToString(CultureInfo.InvariantCulture);
        foreach (var bar in currencyBars)
        {
            bar.Diamonds.Value = diamonds;
            bar.Coins.Value = coins;
        }
        // Locks are only lifted here, never put back: level index 1 lifts none, 2 or 3 lifts the
        // drift lock, and 4 or more lifts both.
        var level = profile.CurrentLevelIndex;
        if (level >= 2)
            gameMode.DriftLock.SetActive(false);
        if (level >= 4)
            gameMode.PursuitLock.SetActive(false);
    }

    public void ShowLoading(int sceneIndex) => loading.Show(sceneIndex);

    /// <summary>How many achievements are reached, claimed or not: the profile's count of tasks done.</summary>
    public int CheckTotalTaskCompleted() => achievements.CheckTotalTaskCompleted();

    /// <summary>
    /// Called once, from the constructor. The lambdas read their fields at click time, but
    /// shop.Open is bound to its instance at once, so shop must exist by then.
    /// </summary>
    private void BindButtons()
    {
        mainScreen.Play.OnClick.AddListener(() => OnClickGameMode(true));
        mainScreen.Garage.OnClick.AddListener(() => OnClickGarage(true));
        mainScreen.Championships.OnClick.AddListener(() => OnClickCarrier(true));
        championshipScreen.Close.OnClick.AddListener(() => OnClickCarrier(false));
        garageScreen.Back.OnClick.AddListener(() => OnClickGarage(false));
        mainScreen.Profile.OnClick.AddListener(() => profile.OnClickProfile(true));
        mainScreen.Settings.OnClick.AddListener(() => settings.Open(true));
        mainScreen.HowToPlay.OnClick.AddListener(OnClickHowToPlay);
        mainScreen.Quit.OnClick.AddListener(() => mainScreen.QuitPanel.SetActive(true));
        mainScreen.Log.OnClick.AddListener(() => DebugLog.Open(true));
        mainScreen.Shop.Button.OnClick.AddListener(shop.Open);
        mainScreen.QuitYes.OnClick.AddListener(() => Runtime.Quit());
        mainScreen.QuitNo.OnClick.AddListener(() => mainScreen.QuitPanel.SetActive(false));
        gameMode.Back.OnClick.AddListener(() => OnClickGameMode(false));
        gameMode.RaceDay.OnClick.AddListener(OnClickRaceMode);
        gameMode.TimeSeries.OnClick.AddListener(() => OpenMode(gameMode.TimeSeriesLevels, CurrentMode.TimeSeries));
        gameMode.Drift.OnClick.AddListener(() => OpenMode(gameMode.DriftLevels, CurrentMode.Drift));
        gameMode.Pursuit.OnClick.AddListener(() => OpenMode(gameMode.PursuitLevels, CurrentMode.Pursuit));
        gameMode.Tutorial.OnClick.AddListener(OnClickTutorial);
    }

    /// <summary>
    /// Resets to the mode list on closing as well as opening, hiding all four level panels, so the
    /// canvas doesn't reopen on the last mode's levels.
    /// </summary>
    private void OnClickGameMode(bool open)
    {
        Click();
        gameMode.Canvas.SetActive(open);
        mainScreen.Canvas.SetActive(!open);
        gameMode.Title.Sprite = gameMode.ModesTitle;
        gameMode.ModeSelect.SetActive(true);
        gameMode.RaceDayLevels.SetActive(false);
        gameMode.TimeSeriesLevels.SetActive(false);
        gameMode.DriftLevels.SetActive(false);
        gameMode.PursuitLevels.SetActive(false);
    }

    private void OnClickGarage(bool open)
    {
        Click();
        mainScreen.Canvas.SetActive(!open);
        garageScreen.Canvas.SetActive(open);
        garage.SetGarage(open);
        // Hidden on leaving as well as on entering, so Back from the garage lands on the main
        // screen.
        gameMode.Canvas.SetActive(false);
    }

    // The canvas only shows and hides: a run counts as a stage only when a stage is started.
    private void OnClickCarrier(bool open)
    {
        Click();
        championshipScreen.Canvas.SetActive(open);
    }

    /// <summary>
    /// Hides only the mode list and relies on OnClickGameMode having hidden the other level panels.
    /// </summary>
    private void OnClickRaceMode()
    {
        Click();
        gameMode.ModeSelect.SetActive(false);
        gameMode.RaceDayLevels.SetActive(true);
        config.SetCurrentMode(CurrentMode.RaceDay);
    }

    /// <summary>
    /// Shows one level panel in place of the mode list and records its mode. It doesn't hide the
    /// other panels; OnClickGameMode does that when the canvas opens.
    /// </summary>
    private void OpenMode(GameObject levels, CurrentMode mode)
    {
        Click();
        gameMode.ModeSelect.SetActive(false);
        levels.SetActive(true);
        config.SetCurrentMode(mode);
    }

    private void OnClickTutorial()
    {
        Click();
        SoundManager.Find(Runtime)?.PlayBg(false);
        // Gamemode has no case in SetCurrentMode, so a menu start with it still set ends on the
        // mode list. Career mode is switched off too, because that flag is tested before the mode.
        config.SetCurrentMode(CurrentMode.Gamemode);
        config.SetCareerMode(false);
        var tutorial = GameContext.Of(Runtime).Content.Track(Scenes.BuildIndex.Tutorial);
        config.SetNightScene(tutorial.Night);
        // Comes last, so the mode and night setting are in place before loading starts.
        ShowLoading(tutorial.BuildIndex);
    }

    private void OnClickHowToPlay()
    {
        guide.GameObject.SetActive(true);
        guide.ShowHowToPlay();
    }

    /// <summary>Reopens the screen the last run started from, from the shared configuration record.</summary>
    private void SetCurrentMode()
    {
        // Career mode is checked first and ends the method, so CurrentMode is ignored for a
        // championship run. An unfinished championship goes on to OnClickPlay; a finished one just
        // shows the canvas.
        if (config.IsCareerMode)
        {
            OnClickCarrier(true);
            if (!championship.IsChampionshipCompleted())
                championship.OnClickPlay(true);
            return;
        }
        var mode = config.CurrentMode;
        if (mode == CurrentMode.Mainscreen)
            return;
        // Runs before the switch because it resets the panels: after it, Drift, for example, hides
        // the list and shows the drift levels. The other order would hide them again.
        OnClickGameMode(true);
        switch (mode)
        {
            case CurrentMode.RaceDay: OnClickRaceMode(); break;
            case CurrentMode.TimeSeries: OpenMode(gameMode.TimeSeriesLevels, CurrentMode.TimeSeries); break;
            case CurrentMode.Drift: OpenMode(gameMode.DriftLevels, CurrentMode.Drift); break;
            case CurrentMode.Pursuit: OpenMode(gameMode.PursuitLevels, CurrentMode.Pursuit); break;
        }
    }

    /// <summary>
    /// Find gives null where no audio service was built, and the click is then silent.
    /// </summary>
    private void Click() => SoundManager.Find(Runtime)?.PlayButtonClick();
}
