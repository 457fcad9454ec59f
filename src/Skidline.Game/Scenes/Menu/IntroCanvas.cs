/*
 * Builds the intro's canvas with two full-screen pictures, the logo and the splash, and returns
 * both in an IntroView. Picture makes each as a hidden button that reacts to a click, Enter or
 * Space, and Build then adds the labels as its children, so they appear and vanish with it.
 * Showing them in turn, and what a press does, is left to the user of the view.
 */
using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Icons;
using Skidline.Game.Frontend;
using Skidline.Game.Controls;

namespace Skidline.Game.Scenes.Menu;

/// <summary>The logo and splash pictures of the intro; each is also a full-screen button that skips the rest.</summary>
public static class IntroCanvas
{
    public static IntroView Build(MenuWidgets w)
    {
        var canvas = w.Ui.Canvas("Intro", 100);
        var keys = KeyInput.Of(canvas.Runtime);

        // The same colour at top and bottom gives a flat background; the splash passes two and
        // gets a gradient.
        var logo = Picture(w, canvas, keys, "Logo", new Color32(6, 8, 16), new Color32(6, 8, 16));
        w.Label(logo, "Mark", "SKIDLINE", Place.Center(0, 30, 1400, 220), 200f, MenuStyle.Orange);
        w.Label(logo, "Line", "a desktop racing game", Place.Center(0, -110, 1000, 70), 44f, MenuStyle.Muted);

        var splash = Picture(w, canvas, keys, "Splash", new Color32(40, 24, 90), new Color32(8, 10, 24));
        // The car is no pointer target, so a click on it is left to the button behind it.
        w.Ui.Image(splash, "Car", Place.Center(0, 170, 360, 360), Color32.White, MenuStyle.Badge("car", MenuStyle.Orange, GameIcons.Car, 0.62f))
            .RaycastTarget = false;
        w.Label(splash, "Title", "SKIDLINE", Place.Center(0, -90, 1400, 180), 160f, MenuStyle.Ink);
        w.Label(splash, "Modes", "RACE DAY  |  TIME SERIES  |  DRIFT  |  PURSUIT", Place.Center(0, -210, 1500, 70), 46f, MenuStyle.Gold);
        BoundKeysText.Show(w.Label(splash, "Skip", "", Place.Bottom(60, 900, 50), 32f, MenuStyle.Muted), "click or press {confirm} to skip");

        return new IntroView(logo, splash);
    }

    private static Button Picture(MenuWidgets w, Canvas canvas, KeyInput keys, string name, Color32 top, Color32 bottom)
    {
        var picture = w.Ui.Button(canvas, name, Place.Fill(), "",
            sprite: new Sprite(name, SpriteShape.Rectangle, top) { FillBottom = bottom, Pattern = SpritePattern.Stripes, PatternColor = new Color32(255, 255, 255, 8) });
        // There is no Back button here, only Enter; Space is bound separately on the next line.
        ScreenKeys.Declare(picture.GameObject, null, picture);
        keys.Bind(InputKey.Space, picture);
        picture.GameObject.SetActive(false);
        return picture;
    }
}
