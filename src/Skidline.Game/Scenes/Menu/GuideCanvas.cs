/*
 * Builds the guide's hidden canvas and its eleven pages, and hands them to a Tutorial_Controller
 * that is added to that canvas. Build passes the texts of a page to Page, which lays out one
 * dialog and returns its panel, its Next button and, where the page may be closed, its Close
 * button. Once the pages exist, Build switches off the panels after the first, declares the Back
 * and Enter keys of each page and gives the controller the pages in reading order. Moving from
 * page to page is left to the controller.
 */
using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Icons;
using Skidline.Game.Frontend;
using Skidline.Game.Controls;

namespace Skidline.Game.Scenes.Menu;

/// <summary>The first-run guide: eleven pages explaining the menu and this game's keys, mouse and gamepad controls.</summary>
/// <remarks>A key name in braces, such as "{boost}", reads as the bound keys; see <see cref="ControlNames.Fill"/>.</remarks>
public static class GuideCanvas
{
    /// <summary>
    /// One picture in a page's row. The caption goes through BoundKeysText just as the body does,
    /// so it may hold key names in braces.
    /// </summary>
    private readonly record struct Key(SpriteIcon Icon, string Caption);

    /// <summary>
    /// Returns the controller rather than the canvas. The canvas starts hidden, and nothing here
    /// shows it.
    /// </summary>
    public static Tutorial_Controller Build(MenuWidgets w, GameObject root)
    {
        var canvas = w.Canvas(root, "Tutorial", 20, shown: false);

        // With closable false this page has no Close button, so its Close is null and the key loop
        // below declares no Back button for it. The only button on it is "I AGREE".
        var agreement = Page(w, canvas, "Agreement", "WELCOME TO SKIDLINE",
            "Race, drift and escape the police on twelve tracks.\nYour coins, diamonds, experience and unlocked levels are saved\non this computer only. Nothing is sent anywhere.",
            new[] { new Key(GameIcons.Coin, "COINS"), new Key(GameIcons.Diamond, "DIAMONDS"), new Key(GameIcons.Star, "EXPERIENCE") },
            "I AGREE", closable: false);
        // This page is not closable either, but it gets a Skip button below, and Back is bound to
        // that.
        var begin = Page(w, canvas, "Begin", "A QUICK TOUR?",
            "One minute on the controls and the menu,\nor skip it: the guide is always under HOW TO PLAY.",
            new[] { new Key(GameIcons.Play, "TOUR"), new Key(GameIcons.ArrowRight, "SKIP") },
            "START THE TOUR", closable: false);
        // Skip belongs inside the dialog box, not on the panel around it, so the box is looked up
        // by name. This relies on MenuWidgets.Modal naming that child "Box" and giving it an
        // Image; otherwise building the guide throws here. Skip sits bottom left, opposite Next at
        // the bottom right.
        var skip = w.LabelButton(begin.Panel.Transform.Find("Box")!.GameObject.GetComponent<Image>()!, "Skip", Place.BottomLeft(60, 50, 360, 110),
            "SKIP", MenuStyle.PanelLight);
        // Player levels 2 and 4 are plain words in this text, not read from the game's data, so
        // they must be edited by hand if those rules change.
        var dailyPrize = Page(w, canvas, "DaillyPrize", "EARN AS YOU PLAY",
            "Every finished run pays coins and experience: the better the finish, the bigger the prize.\nExperience raises your player level, which opens drift (level 2), pursuit (level 4)\nand more levels. Diamonds unlock a level early.",
            new[] { new Key(GameIcons.Trophy, "FINISH HIGH"), new Key(GameIcons.Star, "LEVEL UP"), new Key(GameIcons.Lock, "UNLOCK") },
            "NEXT");
        var setting = Page(w, canvas, "Setting", "SETTINGS",
            "The gear button on the main screen: sound effects, music and the speed unit (KPH or MPH).\nEverything you choose is kept for the next time you play.",
            new[] { new Key(GameIcons.SoundOn, "SOUND"), new Key(GameIcons.MusicOn, "MUSIC"), new Key(GameIcons.Gear, "KPH / MPH") },
            "NEXT");
        // F11 is written out and not put in braces, so this text stays the same whatever keys are
        // bound.
        var graphics = Page(w, canvas, "Graphics", "GRAPHICS",
            "Low, medium or high quality: higher draws farther with finer shadows.\nPick low on a slow computer. F11 switches between a window and full screen.",
            new[] { new Key(GameIcons.Gear, "QUALITY"), new Key(GameIcons.Plus, "F11 FULL SCREEN") },
            "NEXT");
        // A plain name such as {left} stands for the keyboard binding and the "pad:" form for the
        // gamepad one. The names must be ones that ControlNames.Fill knows.
        var playAreaAuto = Page(w, canvas, "PlayareaAuto", "DRIVING: AUTO GAS",
            "With auto gas the car accelerates by itself: you only steer and boost.\nSteer with {left} and {right}, boost with {boost}.\nOn a gamepad: {pad:left} and {pad:right} steer, {pad:boost} boosts.",
            new[] { new Key(GameIcons.ArrowLeft, "{left}"), new Key(GameIcons.ArrowRight, "{right}"), new Key(GameIcons.Flame, "{boost}") },
            "NEXT");
        var playAreaManual = Page(w, canvas, "PlayareaManual", "DRIVING: PEDALS",
            "With pedals you press the gas yourself ({gas}); {brake} brakes and reverses.\nThe on-screen pedals sit left or right, as chosen in the settings; the mouse presses them too.\nOn a gamepad {pad:gas} is gas and {pad:brake} brake.",
            new[] { new Key(GameIcons.ArrowUp, "{gas} GAS"), new Key(GameIcons.ArrowDown, "{brake} BRAKE"), new Key(GameIcons.Flame, "{boost}") },
            "NEXT");
        // The page names are identifiers and need not match the text: PlayareaCamera explains
        // pausing, Garrage the modes and Shop the profile.
        var playAreaCamera = Page(w, canvas, "PlayareaCamera", "PAUSE",
            "{back} pauses a run ({pad:back} on a gamepad).\nFrom the pause menu you can go on, restart, tune your car or go home.\nThe results of a finished run lead back here with your coins.",
            new[] { new Key(GameIcons.Pause, "{back} PAUSE"), new Key(GameIcons.Restart, "RESTART"), new Key(GameIcons.Home, "HOME") },
            "NEXT");
        var garage = Page(w, canvas, "Garrage", "PICK A MODE",
            "PLAY opens the four modes: race day, time series, drift and pursuit.\nEach has its own levels; a level shows the coins and experience of its three prizes.",
            new[] { new Key(GameIcons.Trophy, "RACE DAY"), new Key(GameIcons.Restart, "TIME SERIES"), new Key(GameIcons.Flame, "DRIFT"), new Key(GameIcons.Shield, "PURSUIT") },
            "NEXT");
        var shop = Page(w, canvas, "Shop", "YOUR PROFILE",
            "PROFILE shows your level, your experience towards the next one,\nand how many races, wins, drift points and pursuits you have, and your play time.",
            new[] { new Key(GameIcons.Person, "PROFILE"), new Key(GameIcons.Star, "LEVEL") },
            "NEXT");
        // The last page is built like the others, with a Next button that only reads differently,
        // so what follows it is up to the controller.
        var finish = Page(w, canvas, "Finish", "YOU ARE READY",
            "New to driving here? PLAY, then TUTORIAL TRACK: a short guided drive\nthrough gas, steering, brake, boost, a drift and one lap.\nOr go straight to race day level 1. Good luck!",
            new[] { new Key(GameIcons.Play, "TUTORIAL TRACK"), new Key(GameIcons.Trophy, "RACE DAY") },
            "LET'S RACE");

        // The order here is the reading order. The agreement must stay first, because the loop
        // below leaves only the first panel switched on.
        var pages = new[] { agreement, begin, dailyPrize, setting, graphics, playAreaAuto, playAreaManual, playAreaCamera, garage, shop, finish };
        foreach (var page in pages[1..])
            page.Panel.SetActive(false);
        // Back skips the tour from its offer, and closes the guide on the tour's pages; the agreement needs its answer.
        foreach (var page in pages)
            ScreenKeys.Declare(page.Panel, page == begin ? skip : page.Close, page.Next);
        // Skip is passed separately because GuidePage has room only for a panel, Next and Close.
        return canvas.GameObject.AddComponent(new Tutorial_Controller(pages, skip));
    }

    /// <summary>
    /// Only the body and the row captions have their key names filled in; the title and the Next
    /// caption are passed on as they are.
    /// </summary>
    private static GuidePage Page(MenuWidgets w, Canvas canvas, string name, string title, string body, Key[] row,
        string next, bool closable = true)
    {
        var box = w.Modal(canvas, name, 1560, 840);
        w.Label(box, "Title", title, Place.Top(50, 1400, 100), 72f, MenuStyle.Orange);
        BoundKeysText.Show(w.Label(box, "Body", "", Place.Top(170, 1440, 220), 38f, MenuStyle.Ink), body);
        // Centres the row, with 340 between neighbours: three pictures stand at -340, 0 and 340,
        // four at -510, -170, 170 and 510. Captions are 320 wide, so a fifth picture would reach
        // 840 from the middle, past the box's half width of 780.
        var left = -(row.Length - 1) * 170f;
        for (var i = 0; i < row.Length; i++)
        {
            var icon = w.Ui.Image(box, "Key" + i, Place.Center(left + i * 340f, -110, 150, 150), Color32.White,
                MenuStyle.Badge(name + "-key" + i, MenuStyle.PanelLight, row[i].Icon));
            icon.RaycastTarget = false;
            BoundKeysText.Show(w.Label(icon, "Caption", "", Place.Bottom(-60, 320, 50), 30f, MenuStyle.Muted), row[i].Caption);
        }
        var button = w.IconButton(box, "Next", Place.BottomRight(60, 50, 520, 110), next, GameIcons.ArrowRight, MenuStyle.Orange);
        // Close is null on a page that may not be closed, so code using GuidePage.Close has to
        // allow for that.
        var close = closable ? w.RoundButton(box, "Close", "CLOSE", Place.TopRight(30, 30, 90, 90), GameIcons.Close, MenuStyle.Red) : null;
        // The box's parent is the whole dialog, so switching that object off hides the page with
        // all its content.
        return new GuidePage(box.Transform.Parent!.GameObject, button, close);
    }
}
