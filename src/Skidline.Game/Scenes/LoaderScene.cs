using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Frontend;
using Skidline.Game.Scenes.Menu;

namespace Skidline.Game.Scenes;

/// <summary>The first scene of the build: a dark screen with the name while the menu loads.</summary>
public static class LoaderScene
{
    public static void Build(Runtime runtime)
    {
        // Nothing needs a pause before the menu on a desktop: the logo and splash follow at once.
        runtime.CreateObject("LogoScreen").AddComponent(new LogoScreen_Manager(BuildIndex.Menu, canLoadInstant: true));
        var ui = new UiBuilder(runtime);
        var canvas = ui.Canvas("Loader");
        ui.Panel(canvas, "Background", Place.Fill(), MenuStyle.Night);
        ui.Text(canvas, "Name", "SKIDLINE", Place.Center(0, 0, 1200, 200), 160f, TextAnchor.MiddleCenter, MenuStyle.Orange.Scaled(0.6f));
    }
}
