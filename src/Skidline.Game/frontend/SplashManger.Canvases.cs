/*
 * Moves the player between the main screen, the mode selection and the four mode panels by
 * switching objects on and off. The mode handlers also write the chosen mode to so_GameConfig, and
 * Set_CurrentMode, called from OnStart, replays the same handlers from that record to rebuild the
 * screen. A change to a click handler therefore also changes what a returning player sees.
 */
using Skidline.Engine;
using Skidline.Game.Profile;

namespace Skidline.Game.Frontend;

/// <summary>Canvas and panel switching of the main menu, and the return to the screen a run came from.</summary>
public sealed partial class SplashManger
{
    public void OnClick_GameMode(bool _isActive)
    {
        Click();
        canvas_GameMode.SetActive(_isActive);
        canvas_MainScreen.SetActive(!_isActive);
        // Both directions reset the canvas to mode selection with the mode panels closed, so no
        // panel from an earlier visit shows through.
        img_PanelTitle.Sprite = spirte_GameMode;
        panel_ModeSelect.SetActive(true);
        panel_Raceday.SetActive(false);
        panel_TimeSeries.SetActive(false);
        panel_Drift.SetActive(false);
        panel_Pursuit.SetActive(false);
    }

    public void OnClick_RaceMode()
    {
        Click();
        panel_ModeSelect.SetActive(false);
        panel_Raceday.SetActive(true);
        so_GameConfig.currentMode = CurrentMode.RaceDay;
    }

    public void OnClick_TimeSeries(bool _isActive) => OpenMode(panel_TimeSeries, _isActive, CurrentMode.TimeSeries);
    public void OnClick_Drift(bool _isACtive) => OpenMode(panel_Drift, _isACtive, CurrentMode.Drift);
    public void OnClick_Pursuite(bool _isACtive) => OpenMode(panel_Pursuit, _isACtive, CurrentMode.Pursuit);

    public void OnCLick_Tutorial()
    {
        Click();
        SoundManager.instance?.Play_Bg(false);
        // Gamemode has no case in Set_CurrentMode, so a menu started with this value opens mode
        // selection without a mode panel.
        so_GameConfig.currentMode = CurrentMode.Gamemode;
        so_GameConfig.is_NightScean = true;
        Show_Loading(Scenes.BuildIndex.Tutorial);
    }

    public void OnCLick_HowToPlay()
    {
        // The guide's object is switched on here because Show_HowToPlay only chooses the page.
        canvas_Tutorial.GameObject.SetActive(true);
        canvas_Tutorial.Show_HowToPlay();
    }

    public void OnClick_Quit(bool _isYes)
    {
        if (_isYes)
            Runtime.Quit();
        else
            panel_Quit.SetActive(false);
    }

    /// <summary>Reopens the screen the last run started from, from the shared configuration record.</summary>
    public void Set_CurrentMode()
    {
        var mode = so_GameConfig.currentMode;
        if (mode == CurrentMode.Mainscreen)
            return;
        // Must run before the switch, because it closes the mode panels. For Drift it shows mode
        // selection first, then OnClick_Drift(true) swaps that for the drift panel.
        OnClick_GameMode(true);
        switch (mode)
        {
            case CurrentMode.RaceDay: OnClick_RaceMode(); break;
            case CurrentMode.TimeSeries: OnClick_TimeSeries(true); break;
            case CurrentMode.Drift: OnClick_Drift(true); break;
            case CurrentMode.Pursuit: OnClick_Pursuite(true); break;
        }
    }

    private void OpenMode(GameObject panel, bool open, CurrentMode mode)
    {
        Click();
        panel_ModeSelect.SetActive(!open);
        panel.SetActive(open);
        // Written on closing as well as on opening, so the record names the panel last used.
        so_GameConfig.currentMode = mode;
    }

    private static void Click() => SoundManager.instance?.Play_buttonClick();
}
