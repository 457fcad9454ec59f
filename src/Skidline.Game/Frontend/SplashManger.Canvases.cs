/*
 * Switches the main menu's canvases and panels in answer to buttons, and records the chosen mode
 * in SoGameConfig. Opening the mode canvas resets it to the mode list; a mode handler then hides
 * that list and shows its own panel. SetCurrentMode replays the same two steps from the recorded
 * mode, while the tutorial skips the panels and goes straight to the loading screen.
 */
using Skidline.Engine;
using Skidline.Game.Profile;

namespace Skidline.Game.Frontend;

/// <summary>Canvas and panel switching of the main menu, and the return to the screen a run came from.</summary>
public sealed partial class SplashManger
{
    public void OnClickGameMode(bool _isActive)
    {
        Click();
        GameModeCanvas.SetActive(_isActive);
        MainScreenCanvas.SetActive(!_isActive);
        TitlePanelImage.Sprite = GameModeSprite;
        ModeSelectPanel.SetActive(true);
        RaceDayPanel.SetActive(false);
        TimeSeriesPanel.SetActive(false);
        DriftPanel.SetActive(false);
        PursuitPanel.SetActive(false);
    }

    public void OnClickRaceMode()
    {
        Click();
        ModeSelectPanel.SetActive(false);
        RaceDayPanel.SetActive(true);
        SoGameConfig.CurrentMode = CurrentMode.RaceDay;
    }

    public void OnClickTimeSeries(bool _isActive) => OpenMode(TimeSeriesPanel, _isActive, CurrentMode.TimeSeries);
    public void OnClickDrift(bool _isACtive) => OpenMode(DriftPanel, _isACtive, CurrentMode.Drift);
    public void OnClickPursuit(bool _isACtive) => OpenMode(PursuitPanel, _isACtive, CurrentMode.Pursuit);

    public void OnClickTutorial()
    {
        Click();
        SoundManager.Find(Runtime)?.PlayBg(false);
        SoGameConfig.CurrentMode = CurrentMode.Gamemode;
        var tutorial = GameContext.Of(Runtime).Content.Track(Scenes.BuildIndex.Tutorial);
        SoGameConfig.IsNightScene = tutorial.Night;
        ShowLoading(tutorial.BuildIndex);
    }

    public void OnClickHowToPlay()
    {
        TutorialCanvas.GameObject.SetActive(true);
        TutorialCanvas.ShowHowToPlay();
    }

    public void OnClickQuit(bool _isYes)
    {
        if (_isYes)
            Runtime.Quit();
        else
            QuitPanel.SetActive(false);
    }

    /// <summary>Reopens the screen the last run started from, from the shared configuration record.</summary>
    public void SetCurrentMode()
    {
        var mode = SoGameConfig.CurrentMode;
        if (mode == CurrentMode.Mainscreen)
            return;
        // Must run before the switch: it hides the mode panels and shows the list, so running it
        // last would undo the reopened panel. Gamemode matches no case and stays on the list.
        OnClickGameMode(true);
        switch (mode)
        {
            case CurrentMode.RaceDay: OnClickRaceMode(); break;
            case CurrentMode.TimeSeries: OnClickTimeSeries(true); break;
            case CurrentMode.Drift: OnClickDrift(true); break;
            case CurrentMode.Pursuit: OnClickPursuit(true); break;
        }
    }

    /// <summary>
    /// Swaps the mode list and one panel: open true hides the list and shows the panel, false does
    /// the reverse. The other panels are left alone.
    /// </summary>
    private void OpenMode(GameObject panel, bool open, CurrentMode mode)
    {
        Click();
        ModeSelectPanel.SetActive(!open);
        panel.SetActive(open);
        SoGameConfig.CurrentMode = mode;
    }

    private void Click() => SoundManager.Find(Runtime)?.PlayButtonClick();
}
