using Skidline.Engine;
using Skidline.Game.Frontend;
using Skidline.Game.Platform;
using Skidline.Game.Profile;
using Skidline.Game.Scenes.Menu;
using Skidline.Vehicle;

namespace Skidline.Game.Scenes;

/// <summary>
/// Assembles the menu scene: the controller objects first, then the 3D backdrop, the menu
/// canvases under one root, and the intro over them.
/// </summary>
public static class MenuScene
{
    public static void Build(Runtime runtime)
    {
        var context = GameContext.Of(runtime);
        // The audio service comes with the first menu, ahead of the controller that applies the
        // sound settings to it.
        SoundManagerBuilder.Ensure(runtime);
        var controller = runtime.CreateObject("MenuController");
        // The controller comes before the profile on purpose: it must not depend on creation order.
        var splash = controller.AddComponent<SplashManger>();
        var profile = controller.AddComponent<ProfileManager>();
        controller.AddComponent<PlayTimeCounter>();
        var intro = runtime.CreateObject("IntroSequence").AddComponent<Combine_Sceans>();

        splash.ProfileManager = profile;
        splash.SoGameConfig = context.Config;
        splash.VehicleSettings = VehicleSettings.Of(runtime);
        splash.StorePage = StorePage.Of(runtime);
        profile.SplashManger = splash;
        profile.AllLevels = context.Content.Menu.ExperienceThresholds;

        MenuBackdrop.Build(runtime, context.Config.SelectedCar);
        var w = new MenuWidgets(runtime);
        var root = runtime.CreateObject("AllCanvas");
        splash.AllCanvas = root;
        MainScreenCanvas.Build(w, root, splash, profile);
        GameModeCanvas.Build(w, root, splash, profile, context.Content, context.Config);
        ProfileCanvas.Build(w, root, splash, profile);
        SettingsCanvas.Build(w, root, splash);
        splash.TutorialCanvas = GuideCanvas.Build(w, root);
        OverlayCanvases.Build(w, root, splash);

        intro.SoGameConfig = context.Config;
        intro.AllCanvas = root;
        IntroCanvas.Build(w, intro);
    }
}
