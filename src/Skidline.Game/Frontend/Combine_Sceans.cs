using Skidline.Engine;
using Skidline.Game.Profile;

namespace Skidline.Game.Frontend;

/// <summary>The intro on the first entry into the menu: logo, splash, then the menu.</summary>
/// <remarks>
/// Logo for 1 s, splash for 2 s, then the menu canvases. Coming back from a track skips it; a
/// click or key press skips the rest of it.
/// </remarks>
public sealed class Combine_Sceans : Component
{
    private const float LogoSeconds = 1f;
    private const float SplashSeconds = 2f;

    private readonly So_GameConfig config;
    private readonly GameObject logo;
    private readonly GameObject splash;
    private readonly GameObject allCanvas;

    /// <param name="allCanvas">The menu's canvases, hidden until the intro is over.</param>
    public Combine_Sceans(So_GameConfig config, IntroView view, GameObject allCanvas)
    {
        this.config = config;
        logo = view.Logo.GameObject;
        splash = view.Splash.GameObject;
        this.allCanvas = allCanvas;
        view.Logo.OnClick.AddListener(OnClickSkip);
        view.Splash.OnClick.AddListener(OnClickSkip);
    }

    /// <summary>True once the menu canvases are shown.</summary>
    public bool IsDone { get; private set; }

    protected override void OnCreate()
    {
        if (config.CurrentMode != CurrentMode.Mainscreen)
        {
            InvokeMainScreen();
            return;
        }
        logo.SetActive(true);
        splash.SetActive(false);
        allCanvas.SetActive(false);
        Invoke(nameof(InvokeSplashScreen), InvokeSplashScreen, LogoSeconds);
    }

    private void OnClickSkip()
    {
        CancelInvoke();
        InvokeMainScreen();
    }

    private void InvokeSplashScreen()
    {
        logo.SetActive(false);
        splash.SetActive(true);
        Invoke(nameof(InvokeMainScreen), InvokeMainScreen, SplashSeconds);
    }

    private void InvokeMainScreen()
    {
        logo.SetActive(false);
        splash.SetActive(false);
        allCanvas.SetActive(true);
        IsDone = true;
        Log("Main screen shown " + Time.UnscaledTime.ToString("F2", System.Globalization.CultureInfo.InvariantCulture) + " s after the first frame");
    }
}
