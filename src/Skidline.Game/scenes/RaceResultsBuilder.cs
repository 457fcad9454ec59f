/*
 * Assembles two full-screen result overlays on the race HUD's canvas and leaves both inactive.
 * Build makes the finish card, then calls BuildChampionshipWon for the second; both use Line for
 * their label and value rows. Value texts start empty and are handed to fields of the
 * Racing_UIManager, whose methods also receive the button clicks. That manager must therefore
 * exist before Build runs.
 */
using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Game.Race.Hud;

namespace Skidline.Game.Scenes;

/// <summary>The results panel of a finished run and the championship-won panel, centred over a dimmed track.</summary>
public static class RaceResultsBuilder
{
    private static readonly Color32 Gold = new(220, 160, 20);
    private static readonly Color32 Green = new(30, 150, 80);

    /// <summary>
    /// The drift flag only adds a score row. Both headers are built whatever the mode, since they
    /// are handed to the manager as objects it can switch.
    /// </summary>
    public static void Build(UiBuilder ui, Canvas canvas, Racing_UIManager hud, bool isDrift)
    {
        var keys = KeyInput.Of(canvas.Runtime);
        var screen = ui.Panel(canvas, "Results", Place.Fill(), RaceHudStyle.Dim);
        hud.panel_GameCompleted = screen.GameObject;
        var card = ui.Panel(screen, "Card", Place.Center(0, 0, 1180, 940), Color32.White, RaceHudStyle.Panel());

        // RaceHeader and TimeHeader fill the same rectangle at the top of the card, so they would
        // overlap if both were active.
        var raceHeader = ui.Group(card, "RaceHeader", Place.Top(30, 1100, 190));
        hud.img_RacedayReward = raceHeader.GameObject;
        ui.Text(raceHeader, "Title", "RACE COMPLETE", Place.Top(0, 1100, 80), 64f, color: RaceHudStyle.Muted);
        hud.txt_racePos_Title = ui.Text(raceHeader, "Pos", "", Place.Top(70, 220, 130), 130f, TextAnchor.MiddleRight, RaceHudStyle.Accent);
        // Moves the number left of centre so that it meets its suffix: this box is 220 wide around
        // -60 and ends at 50, while the suffix box is 160 wide around 130 and starts at 50. Right
        // and left alignment then keep the two together for numbers of any length.
        hud.txt_racePos_Title.RectTransform.AnchoredPosition = new System.Numerics.Vector2(-60, -70);
        hud.txt_racePossubtext_Title = ui.Text(raceHeader, "Suffix", "", Place.Top(90, 160, 80), 64f, TextAnchor.MiddleLeft, RaceHudStyle.Accent);
        hud.txt_racePossubtext_Title.RectTransform.AnchoredPosition = new System.Numerics.Vector2(130, -90);

        var timeHeader = ui.Group(card, "TimeHeader", Place.Top(30, 1100, 190));
        hud.img_TimeSeriesReward = timeHeader.GameObject;
        ui.Text(timeHeader, "Title", "TIME TRIAL", Place.Top(0, 1100, 80), 64f, color: RaceHudStyle.Muted);
        hud.txt_Total_RaceTime = ui.Text(timeHeader, "Time", "", Place.Top(80, 1100, 110), 110f, color: RaceHudStyle.Accent);
        // The race header is the one left active by default; a time trial has to swap the two.
        timeHeader.GameObject.SetActive(false);

        var box = ui.Panel(card, "PosBox", Place.TopLeft(60, 250, 300, 300), Color32.White, RaceHudStyle.Board(), blocksPointer: false);
        hud.txt_racePos_Box = ui.Text(box, "Pos", "", Place.Center(-30, 0, 160, 170), 150f, TextAnchor.MiddleRight);
        hud.txt_racePossubtext_Box = ui.Text(box, "Suffix", "", Place.Center(85, 30, 100, 80), 60f, TextAnchor.MiddleLeft);

        // The number passed to Line is the row, counted from 0 at the top; two rows with the same
        // number would overlap.
        hud.txt_RacePos_Credit = Line(ui, card, 0, "Position credit");
        hud.txt_SpeedBonus_Credit = Line(ui, card, 1, "Speed bonus");
        hud.txt_Total_Credit = Line(ui, card, 2, "Total coins", RaceHudStyle.Accent);
        hud.txt_Total_Experience = Line(ui, card, 3, "Experience");
        hud.txt_PlayerLevel = Line(ui, card, 4, "Player level");
        // Outside drift this method leaves txt_ScorePoint unassigned, so code that uses the field
        // has to allow for that.
        if (isDrift)
            hud.txt_ScorePoint = Line(ui, card, 5, "Drift score");

        // The button's own caption is empty because two separate texts make it up: a fixed label
        // shifted 110 to the left, and an amount on the right that can change alone.
        hud.btn_3XReward = ui.Button(card, "Triple", Place.Bottom(160, 700, 110), "", hud.Onclick_3XReward, RaceHudStyle.MenuButton(Gold));
        ui.Text(hud.btn_3XReward, "Label", "WATCH AD:  x3 =", Place.Fill(12) with { Position = new System.Numerics.Vector2(-110, 0) }, 46f);
        hud.txt_Total_Credit_reward = ui.Text(hud.btn_3XReward, "Amount", "", Place.Right(30, 220, 90), 52f, TextAnchor.MiddleRight);
        hud.raceComplete_btn_restart = ui.Button(card, "Restart", Place.BottomLeft(60, 36, 330, 100), "RESTART", hud.OnClick_Restart);
        ui.Button(card, "Home", Place.Bottom(36, 330, 100), "HOME", hud.OnClick_Home);
        var next = ui.Button(card, "Continue", Place.BottomRight(60, 36, 330, 100), "CONTINUE  (ENTER)", hud.Onclick_Continue, RaceHudStyle.MenuButton(Green), fontSize: 36f);
        // Enter is also bound to the home button of the championship panel below; both buttons sit
        // on panels that start inactive.
        keys.Bind(InputKey.Enter, next);
        // Hidden only once its content is complete; panel_GameCompleted is the handle for showing
        // it.
        screen.GameObject.SetActive(false);

        BuildChampionshipWon(ui, canvas, hud, keys);
    }

    /// <summary>
    /// Mirrors the results card with its own texts and button fields, but its triple button calls
    /// the same Onclick_3XReward as the other panel. Rows start at 200 here instead of 250.
    /// </summary>
    private static void BuildChampionshipWon(UiBuilder ui, Canvas canvas, Racing_UIManager hud, KeyInput keys)
    {
        var screen = ui.Panel(canvas, "ChampionshipWon", Place.Fill(), RaceHudStyle.Dim);
        hud.panel_ChapionShipWon = screen.GameObject;
        var card = ui.Panel(screen, "Card", Place.Center(0, 0, 1000, 760), Color32.White, RaceHudStyle.Panel());
        ui.Text(card, "Title", "CHAMPIONSHIP WON", Place.Top(40, 940, 110), 80f, color: RaceHudStyle.Accent);
        hud.txt_Champ_Total_Credit = Line(ui, card, 0, "Total coins", RaceHudStyle.Accent, top: 200);
        hud.txt_Champ_Total_Exp = Line(ui, card, 1, "Experience", top: 200);
        hud.btn_Champ_3XReward = ui.Button(card, "Triple", Place.Bottom(170, 700, 110), "", hud.Onclick_3XReward, RaceHudStyle.MenuButton(Gold));
        ui.Text(hud.btn_Champ_3XReward, "Label", "WATCH AD:  x3 =", Place.Fill(12) with { Position = new System.Numerics.Vector2(-110, 0) }, 46f);
        hud.txt_Champ_RewardCredit = ui.Text(hud.btn_Champ_3XReward, "Amount", "", Place.Right(30, 220, 90), 52f, TextAnchor.MiddleRight);
        var home = ui.Button(card, "Home", Place.Bottom(40, 400, 100), "HOME  (ENTER)", hud.OnClick_Home, fontSize: 38f);
        keys.Bind(InputKey.Enter, home);
        screen.GameObject.SetActive(false);
    }

    /// <summary>
    /// Adds one row and returns only its value text, as the label never changes. The label string
    /// also names both objects.
    /// </summary>
    private static Text Line(UiBuilder ui, Image card, int row, string label, Color32? color = null, float top = 250)
    {
        // Rows are 72 apart and 64 high, which leaves a gap of 8: row 3 from a top of 250 starts
        // at 466.
        var y = top + row * 72;
        ui.Text(card, label, label, Place.TopLeft(420, y, 420, 64), 42f, TextAnchor.MiddleLeft, RaceHudStyle.Muted);
        return ui.Text(card, label + " value", "", Place.TopRight(60, y, 300, 64), 46f, TextAnchor.MiddleRight, color);
    }
}
