using Skidline.Engine;
using Skidline.Game.Frontend;
using Skidline.Game.Garage;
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
        var introObject = runtime.CreateObject("IntroSequence");

        var turntable = MenuBackdrop.Build(runtime, context);
        var w = new MenuWidgets(runtime);
        var root = runtime.CreateObject("AllCanvas");
        var mainScreen = MainScreenCanvas.Build(w, root, context.Content.Menu.AttentionWobble);
        // Players never see the developer log; it opens only from this button.
        mainScreen.Log.GameObject.SetActive(context.DeveloperMode);
        var (gameMode, levelScreens) = GameModeCanvas.Build(w, root, context.Content);
        var (profileView, profileCurrency) = ProfileCanvas.Build(w, root);
        var (settings, settingsCurrency) = SettingsCanvas.Build(w, root);
        var garageScreen = GarageCanvas.Build(w, root, context.Content.Cars.ColorOptions);
        var (achievements, achievementsCurrency) = AchievementsCanvas.Build(w, root, context.Content.Achievements);
        var (championship, championshipCurrency, championshipExperience) = ChampionshipCanvas.Build(w, root, context.Content);
        var (shop, shopCurrency) = ShopCanvas.Build(w, root, context.Content.Shop);
        var guide = GuideCanvas.Build(w, root);
        var (rewards, rewardsCurrency) = RewardsCanvas.Build(w, root, context.Content.DailyRewards.Days);
        var (loading, rateUs, debugLog) = OverlayCanvases.Build(w, root);
        var intro = IntroCanvas.Build(w);

        // The garage reads the car file as it is created, so the stored car is in play before any run starts.
        var garage = controller.AddComponent(new Car_Purchase_Manager(garageScreen, turntable));
        // The controller comes before the profile on purpose: it must not depend on creation order.
        var profile = new ProfileManager(profileView, mainScreen.PlayerLevel, new[] { gameMode.Experience, championshipExperience }, context.Content.Menu.ExperienceThresholds);
        var splash = controller.AddComponent(new SplashManger(new MenuSetup
        {
            Runtime = runtime, AllCanvas = root, Profile = profile, Config = context.Config, VehicleSettings = VehicleSettings.Of(runtime),
            StorePage = StorePage.Of(runtime), MainScreen = mainScreen, GameMode = gameMode, Settings = settings,
            GarageScreen = garageScreen, Garage = garage, Achievements = achievements, Championship = championship,
            CurrencyBars = new[] { mainScreen.Currency, gameMode.Currency, achievementsCurrency, rewardsCurrency, profileCurrency, garageScreen.Currency, championshipCurrency,
                settingsCurrency, shopCurrency },
            Shop = shop, Guide = guide, Loading = loading, RateUs = rateUs, DebugLog = debugLog, Rewards = rewards,
        }));
        controller.AddComponent(profile);
        controller.AddComponent<PlayTimeCounter>();
        introObject.AddComponent(new Combine_Sceans(context.Config, intro, root));
        GameModeCanvas.AddLevelScreens(gameMode, levelScreens, splash, profile, context.Config);
    }
}
