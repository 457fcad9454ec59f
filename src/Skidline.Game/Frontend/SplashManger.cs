using System.Globalization;

using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Profile;

namespace Skidline.Game.Frontend;

/// <summary>
/// The menu controller: start-up (frame rate, settings, first run, rate-us countdown), the
/// currency texts and mode locks, canvas switching and the return to the screen a run came from.
/// Settings, loading, prompts and the debug log are in the other parts of this class.
/// </summary>
public sealed partial class SplashManger : Component
{
    public const string KeyDiamond = PrefKeys.Diomand;
    public const string KeyCoin = PrefKeys.TotalCoin;
    public const string KeyFirstTime = PrefKeys.IsThisFirstTime;
    public const string KeyIsRated = PrefKeys.IsRated;
    public const string KeyLastRate = PrefKeys.LastRate;
    public const int MenuFrameRate = 30;

    public static SplashManger? Instance;

    public ProfileManager ProfileManager = null!;
    public So_GameConfig SoGameConfig = null!;

    public GameObject AllCanvas = null!, MainScreenCanvas = null!, LoadingCanvas = null!, RateUsCanvas = null!;
    public Tutorial_Controller TutorialCanvas = null!;
    public GameObject QuitPanel = null!;
    public Text MainScreenDiamondText = null!, MainScreenCoinText = null!;

    public GameObject GameModeCanvas = null!, ModeSelectPanel = null!;
    public GameObject RaceDayPanel = null!, TimeSeriesPanel = null!, DriftPanel = null!, PursuitPanel = null!;
    public GameObject LockDrift = null!, LockPursuit = null!;
    public Image TitlePanelImage = null!;
    public Sprite GameModeSprite = null!;
    public Text GameModeDiamondText = null!, GameModeCoinText = null!;

    public int Diamond;
    public int TotalCoin;

    public GameObject ProfileCanvas = null!;
    public Text ProfileDiamondText = null!, ProfileCoinText = null!;

    public Text SettingDiamondText = null!, SettingCoinText = null!;

    private readonly List<Text> diamondTexts = new();
    private readonly List<Text> coinTexts = new();

    protected override void OnCreate()
    {
        Instance = this;
        Time.TimeScale = 1f;
        Time.TargetFrameRate = MenuFrameRate;
        Time.FixedDeltaTime = GameTime.DefaultFixedDeltaTime;
        LoadSettings();
        ShowCoinsDiamonds();
        var prefs = Runtime.Prefs;
        if (!prefs.HasKey(KeyFirstTime))
        {
            prefs.SetInt(KeyFirstTime, 1);
            TutorialCanvas.GameObject.SetActive(true);
        }
        if (!prefs.HasKey(KeyIsRated))
        {
            prefs.SetInt(KeyIsRated, 0);
            prefs.SetInt(KeyLastRate, NewRateCountdown());
        }
        else if (prefs.GetInt(KeyIsRated) == 0 && prefs.GetInt(KeyLastRate) <= 0)
            RateUsCanvas.SetActive(true);
        Log("Rate  us remaining =" + prefs.GetInt(KeyLastRate).ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnStart()
    {
        SetCurrentMode();
        SetSoundMusic();
    }

    protected override void OnUpdate()
    {
        if (KeyInput.Of(Runtime).IsDown(InputKey.Escape) && IsMainScreenOnTop)
            QuitPanel.SetActive(true);
    }

    // Settings, profile and the other overlays open over the main screen without hiding it;
    // the back key asks to quit only when none of them covers it.
    private bool IsMainScreenOnTop =>
        MainScreenCanvas.ActiveInHierarchy && !SettingCanvas.ActiveSelf && !ProfileCanvas.ActiveSelf
        && !TutorialCanvas.GameObject.ActiveSelf && !RateUsCanvas.ActiveSelf && !LoadingCanvas.ActiveSelf && !DebugCanvas.ActiveSelf;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Re-reads both currencies into every currency text and lifts the mode locks the level allows.</summary>
    public void ShowCoinsDiamonds()
    {
        TotalCoin = Runtime.Prefs.GetInt(KeyCoin);
        Diamond = Runtime.Prefs.GetInt(KeyDiamond);
        CollectCurrencyTexts();
        var diamonds = Diamond.ToString(CultureInfo.InvariantCulture);
        foreach (var t in diamondTexts)
            t.Value = diamonds;
        var coins = TotalCoin.ToString(CultureInfo.InvariantCulture);
        foreach (var t in coinTexts)
            t.Value = coins;
        var level = ProfileManager.CurrentLevelIndex;
        if (level >= 2)
            LockDrift.SetActive(false);
        if (level >= 4)
            LockPursuit.SetActive(false);
    }

    /// <summary>Achievements come with their own screen; until then none is completed.</summary>
    public int CheckTotalTaskCompleted() => 0;

    private int NewRateCountdown() => Runtime.Random.Range(3, 5);

    private void CollectCurrencyTexts()
    {
        if (diamondTexts.Count > 0)
            return;
        diamondTexts.AddRange(new[] { MainScreenDiamondText, GameModeDiamondText, ProfileDiamondText, SettingDiamondText });
        coinTexts.AddRange(new[] { MainScreenCoinText, GameModeCoinText, ProfileCoinText, SettingCoinText });
    }
}
