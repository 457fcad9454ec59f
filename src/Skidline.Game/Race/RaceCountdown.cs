using System.Collections;

using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Frontend;
using Skidline.Game.Race.Hud;

namespace Skidline.Game.Race;

/// <summary>The start of every race-type run, one step a second of game time.</summary>
/// <remarks>
/// "3" with the start sound, "2", "1", "Go" with the track music and the player's boards, the release a
/// second later, and the text gone a second after that.
/// </remarks>
public static class RaceCountdown
{
    public static IEnumerator Run(Text? countdown, Racing_UIManager ui, GameObject? board, Action release)
    {
        ui.ControllerBoardPanel.SetActive(false);
        board?.SetActive(false);
        countdown?.GameObject.SetActive(false);
        yield return new WaitForSeconds(1f);
        SoundManager.Find(ui.Runtime)?.PlayStartRace();
        Show(countdown, "3");
        yield return new WaitForSeconds(1f);
        Show(countdown, "2");
        yield return new WaitForSeconds(1f);
        Show(countdown, "1");
        yield return new WaitForSeconds(1f);
        Show(countdown, "Go");
        SoundManager.Find(ui.Runtime)?.PlayPlayArea(true);
        ui.ControllerBoardPanel.SetActive(true);
        board?.SetActive(true);
        yield return new WaitForSeconds(1f);
        release();
        yield return new WaitForSeconds(1f);
        countdown?.GameObject.SetActive(false);
    }

    private static void Show(Text? countdown, string text)
    {
        if (countdown == null)
            return;
        countdown.GameObject.SetActive(true);
        countdown.Value = text;
    }
}
