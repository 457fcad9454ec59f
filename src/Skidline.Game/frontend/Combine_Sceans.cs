using Skidline.Engine;
using Skidline.Game.Profile;

namespace Skidline.Game.Frontend;

/// <summary>
/// The intro on the first entry into the menu: logo for 1 s, splash for 2 s, then the menu
/// canvases. Coming back from a track skips it; a click or key press skips the rest of it.
/// </summary>
public sealed class Combine_Sceans : Component
{
    public const float LogoSeconds = 1f;
    public const float SplashSeconds = 2f;

    public So_GameConfig so_GameConfig = null!;
    public GameObject logo = null!;
    public GameObject Splash = null!;
    public GameObject AllCanvas = null!;

    /// <summary>True once the menu canvases are shown.</summary>
    public bool IsDone { get; private set; }

    protected override void OnCreate()
    {
        if (so_GameConfig.currentMode != CurrentMode.Mainscreen)
        {
            Invoke_MainScreen();
            return;
        }
        logo.SetActive(true);
        Splash.SetActive(false);
        AllCanvas.SetActive(false);
        Invoke(nameof(Invoke_SpalshScreen), Invoke_SpalshScreen, LogoSeconds);
    }

    /// <summary>Bound to the full-screen skip button over the logo and splash.</summary>
    public void OnClick_Skip()
    {
        CancelInvoke();
        Invoke_MainScreen();
    }

    private void Invoke_SpalshScreen()
    {
        logo.SetActive(false);
        Splash.SetActive(true);
        Invoke(nameof(Invoke_MainScreen), Invoke_MainScreen, SplashSeconds);
    }

    private void Invoke_MainScreen()
    {
        logo.SetActive(false);
        Splash.SetActive(false);
        AllCanvas.SetActive(true);
        IsDone = true;
        Log("Main screen shown " + Time.UnscaledTime.ToString("F2", System.Globalization.CultureInfo.InvariantCulture) + " s after the first frame");
    }
}
