using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Data;
using Skidline.Game.Frontend;
using Skidline.Game.Profile;
using Skidline.Game.Icons;

namespace Skidline.Game.Scenes.Menu;

/// <summary>The game-mode canvas: the four mode cards with their locks, the tutorial track and the four level screens.</summary>
public static class GameModeCanvas
{
    private static readonly Sprite OptionsTitle = Banner("LEVEL OPTIONS");

    public static void Build(MenuWidgets w, GameObject root, SplashManger splash, ProfileManager profile, GameContent content, So_GameConfig config)
    {
        var ui = w.Ui;
        var canvas = w.Canvas(root, "GameMode", 0, shown: false);
        splash.GameModeCanvas = canvas.GameObject;
        ui.Panel(canvas, "Dim", Place.Fill(), new Color32(6, 9, 22, 150), blocksPointer: false);
        w.Header(canvas, "");
        splash.GameModeSprite = Banner("SELECT MODE");
        splash.TitlePanelImage = TitleImage(w, canvas, splash.GameModeSprite);
        w.RoundButton(canvas, "Back", "BACK", Place.TopLeft(40, 30, 90, 90), GameIcons.ArrowLeft, MenuStyle.PanelLight, () => splash.OnClickGameMode(false));
        (splash.GameModeDiamondText, splash.GameModeCoinText) = w.CurrencyBar(canvas);
        ExperienceBar(w, canvas, profile);

        var select = ui.Group(canvas, "ModeSelect", Place.Fill());
        splash.ModeSelectPanel = select.GameObject;
        ModeCard(w, select, "RaceDay", "RACE DAY", "Four laps against four rivals", GameIcons.Trophy, MenuStyle.Orange, -690, splash.OnClickRaceMode);
        ModeCard(w, select, "TimeSeries", "TIME SERIES", "Two laps against the clock", GameIcons.Restart, MenuStyle.Cyan, -230,
            () => splash.OnClickTimeSeries(true));
        var drift = ModeCard(w, select, "Drift", "DRIFT", "Slide for points, lap after lap", GameIcons.Flame, MenuStyle.Violet, 230,
            () => splash.OnClickDrift(true));
        var pursuit = ModeCard(w, select, "Pursuit", "PURSUIT", "Outrun the police", GameIcons.Shield, MenuStyle.Red, 690,
            () => splash.OnClickPursuit(true));
        splash.LockDrift = Lock(w, drift, 2);
        splash.LockPursuit = Lock(w, pursuit, 4);
        w.IconButton(select, "Tutorial", Place.Bottom(70, 620, 110), "TUTORIAL TRACK", GameIcons.Play, MenuStyle.Green, splash.OnClickTutorial);

        var screens = new LevelSelectPanel(w, splash, profile, config, splash.GameModeSprite, OptionsTitle, splash.TitlePanelImage, select.GameObject);
        splash.RaceDayPanel = screens.Build<RaceMode_UIManager>(canvas, "RaceDayLevels", Banner("RACE DAY"), content.RaceDay, MenuStyle.Orange, null);
        splash.TimeSeriesPanel = screens.Build<TimeSeries_UiManager>(canvas, "TimeSeriesLevels", Banner("TIME SERIES"), content.TimeSeries, MenuStyle.Cyan, "LAP TIMES");
        splash.DriftPanel = screens.Build<Drift_UIManager>(canvas, "DriftLevels", Banner("DRIFT"), content.Drift, MenuStyle.Violet, "DRIFT POINTS");
        splash.PursuitPanel = screens.Build<Pursuit_UiManager>(canvas, "PursuitLevels", Banner("PURSUIT"), content.Pursuit, MenuStyle.Red, "SECONDS");
    }

    /// <summary>A title picture: its name is the title the caption shows.</summary>
    private static Sprite Banner(string title) => new(title, SpriteShape.Slanted, MenuStyle.Orange.Scaled(1.1f))
    {
        FillBottom = MenuStyle.Orange.Scaled(0.65f),
        Border = new Color32(255, 255, 255, 120),
        BorderWidth = 3f,
    };

    private static Image TitleImage(MenuWidgets w, Canvas canvas, Sprite first)
    {
        var image = w.Ui.Image(canvas, "Title", Place.Top(30, 580, 96), Color32.White, first);
        image.RaycastTarget = false;
        var caption = image.GameObject.AddComponent<SpriteCaption>();
        caption.Image = image;
        caption.Text = w.Label(image, "Text", first.Name, Place.Fill(), 56f);
        return image;
    }

    private static void ExperienceBar(MenuWidgets w, Canvas canvas, ProfileManager profile)
    {
        var box = w.Ui.Group(canvas, "Experience", Place.TopLeft(160, 40, 420, 80));
        w.Label(box, "Caption", "EXP", Place.TopLeft(0, 0, 80, 40), 30f, MenuStyle.Muted, TextAnchor.MiddleLeft);
        profile.GameModeCurrentExpText = w.Label(box, "Current", "0", Place.TopLeft(80, 0, 160, 40), 32f, MenuStyle.Ink, TextAnchor.MiddleRight);
        profile.GameModeRequireExpText = w.Label(box, "Require", "", Place.TopLeft(250, 0, 170, 40), 32f, MenuStyle.Muted, TextAnchor.MiddleLeft);
        profile.GameModeFillBarImage = w.Ui.Bar(box, "Bar", Place.BottomLeft(0, 0, 420, 28), MenuStyle.Violet, new Color32(0, 0, 0, 160), 0f,
            MenuStyle.Rounded("bar", Color32.White, 0f, 1f));
    }

    private static Button ModeCard(MenuWidgets w, RectTransform parent, string name, string title, string line, SpriteIcon icon,
        Color32 color, float x, Action onClick)
    {
        var card = w.Ui.Button(parent, name, Place.Center(x, 40, 420, 560), "", onClick,
            MenuStyle.LevelPicture(name, color, SpritePattern.Stripes, null));
        w.Ui.Image(card, "Icon", Place.Top(70, 220, 220), Color32.White, MenuStyle.Badge(name + "-badge", color, icon)).RaycastTarget = false;
        w.Label(card, "Title", title, Place.Bottom(150, 400, 80), 54f);
        w.Label(card, "Line", line, Place.Bottom(80, 380, 60), 30f, MenuStyle.Ink);
        return card;
    }

    private static GameObject Lock(MenuWidgets w, Button card, int level)
    {
        var cover = w.Ui.Panel(card, "Lock", Place.Fill(), Color32.White, MenuStyle.Rounded("lock", new Color32(0, 0, 0, 190), 0f, 0.12f));
        w.Ui.Image(cover, "Icon", Place.Top(90, 180, 180), Color32.White, MenuStyle.Icon("lock-icon", GameIcons.Lock, MenuStyle.Gold)).RaycastTarget = false;
        w.Label(cover, "Text", "REACH LEVEL " + level, Place.Top(20, 400, 60), 40f, MenuStyle.Gold);
        return cover.GameObject;
    }
}
