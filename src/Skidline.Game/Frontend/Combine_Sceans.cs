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

    public So_GameConfig SoGameConfig = null!;
    public GameObject Logo = null!;
    public GameObject Splash = null!;
    public GameObject AllCanvas = null!;

    /// <summary>True once the menu canvases are shown.</summary>
    public bool IsDone { get; private set; }

    protected override void OnCreate()
    {
        if (SoGameConfig.CurrentMode != CurrentMode.Mainscreen)
        {
            InvokeMainScreen();
            return;
        }
        Logo.SetActive(true);
        Splash.SetActive(false);
        AllCanvas.SetActive(false);
        Invoke(nameof(InvokeSplashScreen), InvokeSplashScreen, LogoSeconds);
    }

    /// <summary>Bound to the full-screen skip button over the logo and splash.</summary>
    public void OnClickSkip()
    {
        CancelInvoke();
        InvokeMainScreen();
    }

    private void InvokeSplashScreen()
    {
        Logo.SetActive(false);
        Splash.SetActive(true);
        Invoke(nameof(InvokeMainScreen), InvokeMainScreen, SplashSeconds);
    }

    private void InvokeMainScreen()
    {
        Logo.SetActive(false);
        Splash.SetActive(false);
        AllCanvas.SetActive(true);
        IsDone = true;
        Log("Main screen shown " + Time.UnscaledTime.ToString("F2", System.Globalization.CultureInfo.InvariantCulture) + " s after the first frame");
    }
}
