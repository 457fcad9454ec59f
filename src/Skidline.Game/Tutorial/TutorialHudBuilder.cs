/*
 * Builds the tutorial's screen elements in code and returns them bundled in a TutorialView. Build
 * creates a canvas with three boards: the prompt list, the hint with its progress bar, and a
 * finish panel that starts hidden. It sets only the starting look; the view receives the texts,
 * images and tick sprites needed to change it during the drive. The finish buttons call the race
 * HUD's own restart and home handlers, so the tutorial adds no such logic itself.
 */
using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Controls;
using Skidline.Game.Data.Runs;
using Skidline.Game.Icons;
using Skidline.Game.Race.Hud;

namespace Skidline.Game.Tutorial;

/// <summary>Puts the tutorial's boards over the race HUD: the prompt list where the lap board sits, the hint at the top, the finish panel.</summary>
public static class TutorialHudBuilder
{
    /// <summary>
    /// Used for both the list's height and the row positions, so the board grows with the number of
    /// prompts.
    /// </summary>
    private const float RowHeight = 66f;
    private static readonly Color32 Green = new(30, 150, 80);

    public static TutorialView Build(Runtime runtime, TutorialData data, Racing_UIManager hud)
    {
        // The construction scope covers the whole build, including the view, and ends on return.
        using (runtime.BeginConstruction())
        {
            var ui = new UiBuilder(runtime) { ButtonSprite = RaceHudStyle.MenuButton(new Color32(40, 110, 210)) };
            var canvas = ui.Canvas("TutorialHud", sortOrder: 11);
            var prompts = data.Prompts;
            // Four prompts give a height of 96 + 4 × 66 = 360. The last row starts at 86 + 3 × 66
            // = 284 and its 62-high title ends at 346, inside the board.
            var list = ui.Panel(canvas, "Prompts", Place.TopLeft(30, 30, 420, 96 + prompts.Length * RowHeight), Color32.White,
                RaceHudStyle.Board(), blocksPointer: false);
            ui.Text(list, "Title", "TUTORIAL", Place.TopLeft(28, 16, 360, 64), 44f, TextAnchor.MiddleLeft, RaceHudStyle.Muted);
            // One sprite per state, shared by all rows, so a row changes state by swapping its
            // image's sprite.
            var done = Tick("tick-done", Green, GameIcons.Check);
            var asked = Tick("tick-asked", RaceHudStyle.Accent, GameIcons.ArrowRight);
            var pending = Tick("tick-pending", new Color32(60, 66, 84), null);
            // Both arrays follow the order of the prompts, so one index finds a prompt's title and
            // its tick.
            var titles = new Text[prompts.Length];
            var ticks = new Image[prompts.Length];
            for (var i = 0; i < prompts.Length; i++)
            {
                var y = 86 + i * RowHeight;
                // Every row starts as pending, the plain disc without an icon.
                ticks[i] = ui.Image(list, "Tick " + i, Place.TopLeft(28, y + 6, 50, 50), Color32.White, pending);
                // The list is display only, so its ticks should not catch the pointer, in line
                // with the board's blocksPointer: false.
                ticks[i].RaycastTarget = false;
                titles[i] = ui.Text(list, prompts[i].Title, prompts[i].Title, Place.TopLeft(96, y, 300, 62), 46f, TextAnchor.MiddleLeft);
            }

            // Between the prompt list on the left and the camera and pause buttons on the right.
            var hintBoard = ui.Panel(canvas, "Hint", Place.Top(30, 960, 150), Color32.White, RaceHudStyle.Board(), blocksPointer: false);
            // Text and progress start empty; they are handed to the view to be filled in.
            var hint = ui.Text(hintBoard, "Text", "", Place.Top(14, 920, 80), 42f);
            var progress = ui.Bar(hintBoard, "Progress", Place.Bottom(20, 840, 26), RaceHudStyle.Accent, RaceHudStyle.BarBack, 0f);

            // Fills the canvas with a dim layer, and the card is its child, so showing or hiding
            // this one object covers the whole finish screen.
            var finish = ui.Panel(canvas, "Finish", Place.Fill(), RaceHudStyle.Dim);
            var card = ui.Panel(finish, "Card", Place.Center(0, 0, 1100, 560), Color32.White, RaceHudStyle.Panel());
            ui.Text(card, "Title", data.FinishTitle, Place.Top(50, 1000, 110), 84f, color: RaceHudStyle.Accent);
            ui.Text(card, "Text", data.FinishText, Place.Top(190, 1000, 160), 42f);
            ui.Button(card, "Again", Place.BottomLeft(80, 50, 400, 110), "DRIVE IT AGAIN", hud.OnClickRestart);
            // Home is tied to the Confirm action through the player's bindings as well as being
            // clickable; the restart button is given no key here.
            var home = KeyHintButton.Build(ui, card, "Home", Place.BottomRight(80, 50, 400, 110), "HOME", InputBindings.Of(canvas.Runtime),
                InputAction.Confirm, hud.OnClickHome, RaceHudStyle.MenuButton(Green));
            ScreenKeys.Declare(finish.GameObject, null, home);
            // Hidden last, once its buttons and keys are in place; the view gets the object so
            // that it can be shown at the end.
            finish.GameObject.SetActive(false);

            return new TutorialView
            {
                Prompts = list.GameObject, Titles = titles, Ticks = ticks, TickDone = done, TickAsked = asked, TickPending = pending,
                HintBoard = hintBoard.GameObject, Hint = hint, Progress = progress, Finish = finish.GameObject,
            };
        }
    }

    /// <summary>
    /// A null icon leaves a plain bordered disc, which is how the pending state is told from the
    /// check and the arrow.
    /// </summary>
    private static Sprite Tick(string name, Color32 fill, SpriteIcon? icon) => new(name, SpriteShape.Circle, fill)
    {
        Border = new Color32(255, 255, 255, 90),
        BorderWidth = 2f,
        Icon = icon,
        IconScale = 0.6f,
    };
}
