/*
 * Builds two hidden full-screen panels on the race canvas, the run's results and the championship
 * win, and returns a HudResults that holds the texts and buttons to be filled in later. Build lays
 * out the results card first, then has BuildChampionshipWon make the second panel, then creates
 * the HudResults. The handlers that live on that object can be attached only after this, so the
 * triple and CONTINUE buttons are created without one and wired at the end. TripleOffer and Line
 * are the layout pieces both panels share.
 */
using System.Numerics;

using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Game.Championship;
using Skidline.Game.Controls;
using Skidline.Game.Economy;

namespace Skidline.Game.Race.Hud;

/// <summary>The results panel of a finished run and the championship-won panel, centred over a dimmed track.</summary>
public static class RaceResultsBuilder
{
    /// <summary>
    /// Serves both as the visible caption and as the button's Label, so the two stay equal when the
    /// wording changes.
    /// </summary>
    public const string TripleRewardLabel = "TRIPLE REWARD";

    private static readonly Color32 Gold = new(220, 160, 20);
    private static readonly Color32 Green = new(30, 150, 80);

    /// <param name="isPursuit">The pursuit's panel: titled for the wreck, with the seconds survived, its triple offer paying the chase reward.</param>
    /// <param name="saver">The run's championship saver, which CONTINUE asks; null outside championship runs.</param>
    public static HudResults Build(UiBuilder ui, Canvas canvas, RaceExit exit, bool isDrift, bool isPursuit = false,
        ChampionShip_Saver? saver = null)
    {
        // Everything of this panel hangs under the screen object, so switching that one object
        // shows or hides the backdrop and the card together.
        var screen = ui.Panel(canvas, "Results", Place.Fill(), RaceHudStyle.Dim);
        var card = ui.Panel(screen, "Card", Place.Center(0, 0, 1180, 940), Color32.White, RaceHudStyle.Panel());

        var raceHeader = ui.Group(card, "RaceHeader", Place.Top(30, 1100, 190));
        ui.Text(raceHeader, "Title", isPursuit ? "WRECKED" : "RACE COMPLETE", Place.Top(0, 1100, 80), 64f, color: RaceHudStyle.Muted);
        var titlePosition = ui.Text(raceHeader, "Pos", "", Place.Top(70, 220, 130), 130f, TextAnchor.MiddleRight, RaceHudStyle.Accent);
        // Place.Top centres both texts, so they are moved sideways here; the heights 70 and 90
        // only repeat the offsets given above. With a centred pivot the number ends at -60 + 110 =
        // 50 and the suffix starts at 130 - 80 = 50. The number is right-aligned and the suffix
        // left-aligned, so they meet there and a second digit grows to the left.
        titlePosition.RectTransform.AnchoredPosition = new Vector2(-60, -70);
        var titleSuffix = ui.Text(raceHeader, "Suffix", "", Place.Top(90, 160, 80), 64f, TextAnchor.MiddleLeft, RaceHudStyle.Accent);
        titleSuffix.RectTransform.AnchoredPosition = new Vector2(130, -90);

        // Takes the same rectangle as the race header, so only one of the two may be active at a
        // time. The race header is the default and this one starts hidden.
        var timeHeader = ui.Group(card, "TimeHeader", Place.Top(30, 1100, 190));
        ui.Text(timeHeader, "Title", "TIME TRIAL", Place.Top(0, 1100, 80), 64f, color: RaceHudStyle.Muted);
        var totalTime = ui.Text(timeHeader, "Time", "", Place.Top(80, 1100, 110), 110f, color: RaceHudStyle.Accent);
        timeHeader.GameObject.SetActive(false);

        var box = ui.Panel(card, "PosBox", Place.TopLeft(60, 250, 300, 300), Color32.White, RaceHudStyle.Board(), blocksPointer: false);
        // Same alignment as in the header: the number grows to the left, away from its suffix.
        var boxPosition = ui.Text(box, "Pos", "", Place.Center(-30, 0, 160, 170), 150f, TextAnchor.MiddleRight);
        var boxSuffix = ui.Text(box, "Suffix", "", Place.Center(85, 30, 100, 80), 60f, TextAnchor.MiddleLeft);

        var positionCredit = Line(ui, card, 0, "Position credit");
        var speedBonus = Line(ui, card, 1, "Speed bonus");
        var totalCredit = Line(ui, card, 2, "Total coins", RaceHudStyle.Accent);
        var experience = Line(ui, card, 3, "Experience");
        var playerLevel = Line(ui, card, 4, "Player level");
        // Drift score and seconds survived both use row 5, so the layout expects at most one of
        // isDrift and isPursuit. The line that isn't built stays null in HudResults, which tells
        // its code that there is nothing to fill.
        var driftScore = isDrift ? Line(ui, card, 5, "Drift score") : null;
        driftScore?.ReserveChars(TextLine.Capacity);
        var survived = isPursuit ? Line(ui, card, 5, "Seconds survived") : null;

        var (triple, tripleAmount) = TripleOffer(ui, card, Place.Bottom(160, 700, 110));
        // RESTART and HOME can take their handlers at once because exit already exists, unlike the
        // HudResults that CONTINUE needs.
        var restart = ui.Button(card, "Restart", Place.BottomLeft(60, 36, 330, 100), "RESTART", exit.OnClickRestart);
        ui.Button(card, "Home", Place.Bottom(36, 330, 100), "HOME", exit.OnClickHome);
        var bindings = InputBindings.Of(canvas.Runtime);
        var next = KeyHintButton.Build(ui, card, "Continue", Place.BottomRight(60, 36, 330, 100), "CONTINUE", bindings, InputAction.Confirm,
            sprite: RaceHudStyle.MenuButton(Green), fontSize: 36f);
        ScreenKeys.Declare(screen.GameObject, null, next);
        // Hidden only once it is fully built; it stays so until a run's results are shown.
        screen.GameObject.SetActive(false);

        var champion = BuildChampionshipWon(ui, canvas, exit, bindings);
        var results = new HudResults
        {
            Runtime = canvas.Runtime,
            Exit = exit,
            Panel = screen.GameObject,
            RaceHeader = raceHeader.GameObject,
            TimeSeriesHeader = timeHeader.GameObject,
            TotalRaceTimeText = totalTime,
            PositionTitleText = titlePosition,
            PositionTitleSuffixText = titleSuffix,
            PositionBoxText = boxPosition,
            PositionBoxSuffixText = boxSuffix,
            PositionCreditText = positionCredit,
            SpeedBonusCreditText = speedBonus,
            TotalCreditText = totalCredit,
            TotalExperienceText = experience,
            PlayerLevelText = playerLevel,
            ExperienceThresholds = GameContext.Of(canvas.Runtime).Content.Menu.ExperienceThresholds,
            TripleRewardText = tripleAmount,
            TripleRewardButton = triple,
            RestartButton = restart,
            DriftScoreText = driftScore,
            SurvivedSecondsText = survived,
            ChampionshipWon = champion.Panel,
            Saver = saver,
            TripleRewardType = isPursuit ? RewardType.ChaseMode : RewardType.RaceMode,
        };
        // Both offers call the same handler on the same object, so HudResults has to know which
        // panel an offer belongs to. These lines must stay after the object is created, since they
        // bind to its methods.
        triple.OnClick.AddListener(results.OnClickTripleReward);
        champion.Triple.OnClick.AddListener(results.OnClickTripleReward);
        next.OnClick.AddListener(results.OnClickContinue);
        return results;
    }

    /// <summary>
    /// Hands the triple button back beside the panel because its handler belongs to the HudResults,
    /// which Build creates only after this returns.
    /// </summary>
    private static (ChampionshipWonPanel Panel, Button Triple) BuildChampionshipWon(UiBuilder ui, Canvas canvas, RaceExit exit,
        InputBindings bindings)
    {
        var screen = ui.Panel(canvas, "ChampionshipWon", Place.Fill(), RaceHudStyle.Dim);
        var card = ui.Panel(screen, "Card", Place.Center(0, 0, 1000, 760), Color32.White, RaceHudStyle.Panel());
        ui.Text(card, "Title", "CHAMPIONSHIP WON", Place.Top(40, 940, 110), 80f, color: RaceHudStyle.Accent);
        // Starts the rows at 200 instead of the default 250, which puts them at 200 and 272 on
        // this shorter card.
        var totalCredit = Line(ui, card, 0, "Total coins", RaceHudStyle.Accent, top: 200);
        var experience = Line(ui, card, 1, "Experience", top: 200);
        var (triple, tripleAmount) = TripleOffer(ui, card, Place.Bottom(170, 700, 110));
        // The only way on from this panel besides the offer, so it takes the Confirm action that
        // CONTINUE has on the results panel.
        var home = KeyHintButton.Build(ui, card, "Home", Place.Bottom(40, 400, 100), "HOME", bindings, InputAction.Confirm, exit.OnClickHome,
            fontSize: 38f);
        ScreenKeys.Declare(screen.GameObject, null, home);
        screen.GameObject.SetActive(false);
        var panel = new ChampionshipWonPanel
        {
            Panel = screen.GameObject,
            TotalCreditText = totalCredit,
            TotalExperienceText = experience,
            TripleRewardText = tripleAmount,
            TripleRewardButton = triple,
        };
        return (panel, triple);
    }

    /// <summary>The button that offers three times the total for watching a sponsor card, and its amount.</summary>
    private static (Button, Text Amount) TripleOffer(UiBuilder ui, Image card, Place place)
    {
        // Created with an empty caption and no handler: the two texts below draw the caption, and
        // Build attaches the click.
        var button = ui.Button(card, "Triple", place, "", null, RaceHudStyle.MenuButton(Gold));
        // Its caption is cut in two around the amount, so it gets a plain name to be pressed by.
        button.Label = TripleRewardLabel;
        // Shifted 110 to the left to leave the right side of the button to the amount, which is
        // filled in once the total is known.
        ui.Text(button, "Label", TripleRewardLabel + "  =", Place.Fill(12) with { Position = new Vector2(-110, 0) }, 46f);
        var amount = ui.Text(button, "Amount", "", Place.Right(30, 220, 90), 52f, TextAnchor.MiddleRight);
        return (button, amount);
    }

    /// <summary>
    /// Adds one row of a card, a muted label on the left and an empty value on the right, and
    /// returns only the value, since the label never changes.
    /// </summary>
    private static Text Line(UiBuilder ui, Image card, int row, string label, Color32? color = null, float top = 250)
    {
        // Rows are 72 apart and 64 high, which leaves a gap of 8. Row 3 under the default top lies
        // at 250 + 3 * 72 = 466.
        var y = top + row * 72;
        ui.Text(card, label, label, Place.TopLeft(420, y, 420, 64), 42f, TextAnchor.MiddleLeft, RaceHudStyle.Muted);
        return ui.Text(card, label + " value", "", Place.TopRight(60, y, 300, 64), 46f, TextAnchor.MiddleRight, color);
    }
}
