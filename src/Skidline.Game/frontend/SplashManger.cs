using System.Globalization;
using Skidline.Engine;
using Skidline.Engine.UI;
using Skidline.Game.Profile;

namespace Skidline.Game.Frontend;

/// <summary>
/// The menu controller: start-up (frame rate, settings, first run, rate-us countdown), the
/// currency texts and mode locks, canvas switching and the return to the screen a run came from.
/// Settings, loading, prompts and the debug log are in the other parts of this class.
/// </summary>
public sealed partial class SplashManger : Component
{
    public const string key_Diomand = PrefKeys.Diomand;
    public const string key_Coin = PrefKeys.TotalCoin;
    public const string key_FirstTime = PrefKeys.IsThisFirstTime;
    public const string key_Is_Rated = PrefKeys.Is_Rated;
    public const string key_Last_Rate = PrefKeys.Last_Rate;
    public const int MenuFrameRate = 30;

    public static SplashManger? instance;

    public ProfileManager profileManager = null!;
    public So_GameConfig so_GameConfig = null!;

    public GameObject all_Canvas = null!, canvas_MainScreen = null!, canvas_Loading = null!, canvas_RateUs = null!;
    public Tutorial_Controller canvas_Tutorial = null!;
    public GameObject panel_Quit = null!;
    public Text txt_MainScreen_Diamond = null!, txt_MainScreen_Coin = null!;

    public GameObject canvas_GameMode = null!, panel_ModeSelect = null!;
    public GameObject panel_Raceday = null!, panel_TimeSeries = null!, panel_Drift = null!, panel_Pursuit = null!;
    public GameObject lock_Drift = null!, lock_Pursuit = null!;
    public Image img_PanelTitle = null!;
    public Sprite spirte_GameMode = null!;
    public Text txt_GameMode_Diomand = null!, txt_GameMode_coin = null!;

    public int diomand;
    public int totalCoin;

    public GameObject canvas_Profile = null!;
    public Text txt_Profile_Diomand = null!, txt_Profile_coin = null!;

    public Text txt_Setting_Diomand = null!, txt_Setting_coin = null!;

    private readonly List<Text> diamondTexts = new();
    private readonly List<Text> coinTexts = new();

    protected override void OnCreate()
    {
        instance = this;
        Time.TimeScale = 1f;
        Time.TargetFrameRate = MenuFrameRate;
        Time.FixedDeltaTime = GameTime.DefaultFixedDeltaTime;
        Load_Settings();
        Show_Coins_Diomands();
        var prefs = Runtime.Prefs;
        if (!prefs.HasKey(key_FirstTime))
        {
            prefs.SetInt(key_FirstTime, 1);
            canvas_Tutorial.GameObject.SetActive(true);
        }
        if (!prefs.HasKey(key_Is_Rated))
        {
            prefs.SetInt(key_Is_Rated, 0);
            prefs.SetInt(key_Last_Rate, NewRateCountdown());
        }
        else if (prefs.GetInt(key_Is_Rated) == 0 && prefs.GetInt(key_Last_Rate) <= 0)
            canvas_RateUs.SetActive(true);
        Log("Rate  us remaining =" + prefs.GetInt(key_Last_Rate).ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnStart()
    {
        Set_CurrentMode();
        Set_Sound_Music();
    }

    protected override void OnUpdate()
    {
        if (KeyInput.Of(Runtime).IsDown(InputKey.Escape) && IsMainScreenOnTop)
            panel_Quit.SetActive(true);
    }

    // Settings, profile and the other overlays open over the main screen without hiding it;
    // the back key asks to quit only when none of them covers it.
    private bool IsMainScreenOnTop =>
        canvas_MainScreen.ActiveInHierarchy && !canvas_Setting.ActiveSelf && !canvas_Profile.ActiveSelf
        && !canvas_Tutorial.GameObject.ActiveSelf && !canvas_RateUs.ActiveSelf && !canvas_Loading.ActiveSelf && !canvas_Debug.ActiveSelf;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>Re-reads both currencies into every currency text and lifts the mode locks the level allows.</summary>
    public void Show_Coins_Diomands()
    {
        totalCoin = Runtime.Prefs.GetInt(key_Coin);
        diomand = Runtime.Prefs.GetInt(key_Diomand);
        CollectCurrencyTexts();
        var diamonds = diomand.ToString(CultureInfo.InvariantCulture);
        foreach (var t in diamondTexts)
            t.Value = diamonds;
        var coins = totalCoin.ToString(CultureInfo.InvariantCulture);
        foreach (var t in coinTexts)
            t.Value = coins;
        var level = profileManager.current_Level_index;
        if (level >= 2)
            lock_Drift.SetActive(false);
        if (level >= 4)
            lock_Pursuit.SetActive(false);
    }

    /// <summary>Achievements come with their own screen; until then none is completed.</summary>
    public int Check_TotalTaskCompleted() => 0;

    private int NewRateCountdown() => Runtime.Random.Range(3, 5);

    private void CollectCurrencyTexts()
    {
        if (diamondTexts.Count > 0)
            return;
        diamondTexts.AddRange(new[] { txt_MainScreen_Diamond, txt_GameMode_Diomand, txt_Profile_Diomand, txt_Setting_Diomand });
        coinTexts.AddRange(new[] { txt_MainScreen_Coin, txt_GameMode_coin, txt_Profile_coin, txt_Setting_coin });
    }
}
