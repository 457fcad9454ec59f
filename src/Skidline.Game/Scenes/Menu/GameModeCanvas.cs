/*
 * Builds the game-mode canvas in two phases, because the level screens need the menu controller,
 * profile and config, which do not exist while widgets are laid out. Build creates the mode cards
 * and the level panels, and returns the view with a LevelScreenParts for each panel.
 * AddLevelScreens later takes both results, calls each part's stored factory and attaches the
 * screen to its panel. Until that second call the level panels are plain widgets without their
 * screen component.
 */
using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Icons;
using Skidline.Game.Data;
using Skidline.Game.Frontend;
using Skidline.Game.Profile;
using Skidline.Game.Race;

namespace Skidline.Game.Scenes.Menu;

/// <summary>The game-mode canvas: the four mode cards with their locks, the tutorial track and the four level screens.</summary>
public static class GameModeCanvas
{
    /// <summary>
    /// One sprite handed to all four level screens, while the mode titles are made separately for
    /// each.
    /// </summary>
    private static readonly Sprite OptionsTitle = MenuStyle.Banner("LEVEL OPTIONS");

    /// <summary>Lays out the canvas; the four level panels' screens are added once the menu controller exists.</summary>
    public static (GameModeView View, IReadOnlyList<LevelScreenParts> LevelScreens) Build(MenuWidgets w, GameObject root, GameContent content)
    {
        var ui = w.Ui;
        var canvas = w.Canvas(root, "GameMode", 0, shown: false);
        ui.Panel(canvas, "Dim", Place.Fill(), new Color32(6, 9, 22, 150), blocksPointer: false);
        // The header text is left empty because the title is an image made just below, whose
        // picture the screens can swap.
        w.Header(canvas, "");
        var modesTitle = MenuStyle.Banner("SELECT MODE");
        var title = TitleImage(w, canvas, modesTitle);
        var back = w.RoundButton(canvas, "Back", "BACK", Place.TopLeft(40, 30, 90, 90), GameIcons.ArrowLeft, MenuStyle.PanelLight);
        var currency = w.CurrencyBar(canvas);
        var experience = w.ExperienceBar(canvas);

        var select = ui.Group(canvas, "ModeSelect", Place.Fill());
        // The last argument is the card centre's offset from the middle. Centres are 460 apart and
        // cards 420 wide, so the gaps are 40 and the row is symmetrical.
        var raceDay = ModeCard(w, select, "RaceDay", "RACE DAY", RaceDayLine(content), GameIcons.Trophy, MenuStyle.Orange, -690);
        var timeSeries = ModeCard(w, select, "TimeSeries", "TIME SERIES", "Two laps against the clock", GameIcons.Restart, MenuStyle.Cyan, -230);
        var drift = ModeCard(w, select, "Drift", "DRIFT", "Slide for points, lap after lap", GameIcons.Flame, MenuStyle.Violet, 230);
        var pursuit = ModeCard(w, select, "Pursuit", "PURSUIT", "Outrun the police", GameIcons.Shield, MenuStyle.Red, 690);
        // Only these two cards get a lock cover, and the covers are left active here. Their state
        // is for the view's user to set.
        var driftLock = Lock(w, drift, 2);
        var pursuitLock = Lock(w, pursuit, 4);
        var tutorial = w.IconButton(select, "Tutorial", Place.Bottom(70, 620, 110), "TUTORIAL TRACK", GameIcons.Play, MenuStyle.Green);
        // Race day is open from the start and is where a new player begins, so Enter picks it.
        ScreenKeys.Declare(select.GameObject, back, raceDay);

        var screens = new LevelSelectPanel(w, content);
        // The order matters: the view below picks its panels by index, 0 for race day, 1 for time
        // series, 2 for drift and 3 for pursuit. The lambdas only store how to make each screen;
        // they run in AddLevelScreens.
        var levelScreens = new[]
        {
            screens.Build(canvas, "RaceDayLevels", MenuStyle.Banner("RACE DAY"), content.RaceDay, MenuStyle.Orange, null, s => new RaceMode_UIManager(s)),
            screens.Build(canvas, "TimeSeriesLevels", MenuStyle.Banner("TIME SERIES"), content.TimeSeries, MenuStyle.Cyan, "LAP TIMES", s => new TimeSeries_UiManager(s)),
            screens.Build(canvas, "DriftLevels", MenuStyle.Banner("DRIFT"), content.Drift, MenuStyle.Violet, "DRIFT POINTS", s => new Drift_UIManager(s)),
            screens.Build(canvas, "PursuitLevels", MenuStyle.Banner("PURSUIT"), content.Pursuit, MenuStyle.Red, "SECONDS", s => new Pursuit_UiManager(s)),
        };
        var view = new GameModeView
        {
            Canvas = canvas.GameObject, Currency = currency, Experience = experience, Back = back, Title = title, ModesTitle = modesTitle,
            ModeSelect = select.GameObject, RaceDay = raceDay, TimeSeries = timeSeries, Drift = drift, Pursuit = pursuit, Tutorial = tutorial,
            DriftLock = driftLock, PursuitLock = pursuitLock, RaceDayLevels = levelScreens[0].Panel, TimeSeriesLevels = levelScreens[1].Panel,
            DriftLevels = levelScreens[2].Panel, PursuitLevels = levelScreens[3].Panel,
        };
        return (view, levelScreens);
    }

    /// <summary>Puts each level panel's screen on it, built with the references only the finished menu has.</summary>
    public static void AddLevelScreens(GameModeView view, IReadOnlyList<LevelScreenParts> levelScreens, SplashManger menu, ProfileManager profile,
        So_GameConfig config)
    {
        // Each screen gets its own View, Levels and ModeTitle from its parts. The title image, the
        // mode-select group and the other two title sprites are shared, so a screen that changes
        // them changes them for the other screens as well.
        foreach (var parts in levelScreens)
            parts.Panel.AddComponent(parts.Create(new LevelSelectSetup
            {
                View = parts.View, Levels = parts.Levels, Menu = menu, Profile = profile, Config = config, Title = view.Title,
                ModesTitle = view.ModesTitle, ModeTitle = parts.ModeTitle, OptionsTitle = OptionsTitle, ModeSelect = view.ModeSelect,
            }));
    }

    private static Image TitleImage(MenuWidgets w, Canvas canvas, Sprite first)
    {
        var image = w.Ui.Image(canvas, "Title", Place.Top(30, 580, 96), Color32.White, first);
        image.RaycastTarget = false;
        // The sprite's name doubles as the text drawn on it, so the label starts from the first
        // sprite's name. SpriteCaption receives both the image and the label.
        SpriteCaption.Add(image, w.Label(image, "Text", first.Name, Place.Fill(), 56f));
        return image;
    }

    private static Button ModeCard(MenuWidgets w, RectTransform parent, string name, string title, string line, SpriteIcon icon,
        Color32 color, float x)
    {
        // The button's own caption is empty; the title and the line below it are separate labels,
        // so that each has its own size and place.
        var card = w.Ui.Button(parent, name, Place.Center(x, 40, 420, 560), "",
            sprite: MenuStyle.LevelPicture(name, color, SpritePattern.Stripes, null));
        w.Ui.Image(card, "Icon", Place.Top(70, 220, 220), Color32.White, MenuStyle.Badge(name + "-badge", color, icon)).RaycastTarget = false;
        w.Label(card, "Title", title, Place.Bottom(150, 400, 80), 54f);
        w.Label(card, "Line", line, Place.Bottom(80, 380, 60), 30f, MenuStyle.Ink);
        return card;
    }

    /// <summary>What a race day is, from its tracks' lap counts and the field it is raced against.</summary>
    internal static string RaceDayLine(GameContent content)
    {
        // Starting from the two extremes lets the first track set both values. Tracks of 3 and 3
        // laps then give "Three laps against ...", while 2 and 5 give "Up to five laps against
        // ...".
        var fewest = int.MaxValue;
        var most = 0;
        foreach (var level in content.RaceDay)
        {
            var laps = content.TrackOf(level).MaxLap;
            fewest = Math.Min(fewest, laps);
            most = Math.Max(most, laps);
        }
        var lapsText = fewest == most ? Count(most) : "Up to " + Count(most).ToLowerInvariant();
        // Lower case is only for words in mid-sentence; a count written in digits passes through
        // unchanged.
        return $"{lapsText} laps against {Count(RacingManager.RaceDayOpponents).ToLowerInvariant()} rivals";
    }

    /// <summary>
    /// The position is the number itself, so "None" has to stay at index 0 and new words go on the
    /// end.
    /// </summary>
    private static readonly string[] Counts = { "None", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine", "Ten" };

    /// <summary>
    /// Words cover 0 to 10; anything else falls back to digits, so 4 gives "Four" and 11 gives
    /// "11".
    /// </summary>
    private static string Count(int n) => n >= 0 && n < Counts.Length ? Counts[n] : n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The level is only written into the caption and is not tested here. It has to agree with the
    /// rule that removes the cover, or the card would promise the wrong level.
    /// </summary>
    private static GameObject Lock(MenuWidgets w, Button card, int level)
    {
        var cover = w.Ui.Panel(card, "Lock", Place.Fill(), Color32.White, MenuStyle.Rounded("lock", new Color32(0, 0, 0, 190), 0f, 0.12f));
        w.Ui.Image(cover, "Icon", Place.Top(90, 180, 180), Color32.White, MenuStyle.Icon("lock-icon", GameIcons.Lock, MenuStyle.Gold)).RaycastTarget = false;
        w.Label(cover, "Text", "REACH LEVEL " + level, Place.Top(20, 400, 60), 40f, MenuStyle.Gold);
        return cover.GameObject;
    }
}
