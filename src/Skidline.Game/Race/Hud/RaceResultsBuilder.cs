using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Game.Race.Hud;

namespace Skidline.Game.Race.Hud;

/// <summary>The results panel of a finished run and the championship-won panel, centred over a dimmed track.</summary>
public static class RaceResultsBuilder
{
    private static readonly Color32 Gold = new(220, 160, 20);
    private static readonly Color32 Green = new(30, 150, 80);

    public static void Build(UiBuilder ui, Canvas canvas, Racing_UIManager hud, bool isDrift)
    {
        var keys = KeyInput.Of(canvas.Runtime);
        var screen = ui.Panel(canvas, "Results", Place.Fill(), RaceHudStyle.Dim);
        hud.GameCompletedPanel = screen.GameObject;
        var card = ui.Panel(screen, "Card", Place.Center(0, 0, 1180, 940), Color32.White, RaceHudStyle.Panel());

        var raceHeader = ui.Group(card, "RaceHeader", Place.Top(30, 1100, 190));
        hud.RaceDayRewardImage = raceHeader.GameObject;
        ui.Text(raceHeader, "Title", "RACE COMPLETE", Place.Top(0, 1100, 80), 64f, color: RaceHudStyle.Muted);
        hud.RacePosTitleText = ui.Text(raceHeader, "Pos", "", Place.Top(70, 220, 130), 130f, TextAnchor.MiddleRight, RaceHudStyle.Accent);
        hud.RacePosTitleText.RectTransform.AnchoredPosition = new System.Numerics.Vector2(-60, -70);
        hud.RacePosSubtextTitleText = ui.Text(raceHeader, "Suffix", "", Place.Top(90, 160, 80), 64f, TextAnchor.MiddleLeft, RaceHudStyle.Accent);
        hud.RacePosSubtextTitleText.RectTransform.AnchoredPosition = new System.Numerics.Vector2(130, -90);

        var timeHeader = ui.Group(card, "TimeHeader", Place.Top(30, 1100, 190));
        hud.TimeSeriesRewardImage = timeHeader.GameObject;
        ui.Text(timeHeader, "Title", "TIME TRIAL", Place.Top(0, 1100, 80), 64f, color: RaceHudStyle.Muted);
        hud.TotalRaceTimeText = ui.Text(timeHeader, "Time", "", Place.Top(80, 1100, 110), 110f, color: RaceHudStyle.Accent);
        timeHeader.GameObject.SetActive(false);

        var box = ui.Panel(card, "PosBox", Place.TopLeft(60, 250, 300, 300), Color32.White, RaceHudStyle.Board(), blocksPointer: false);
        hud.RacePosBoxText = ui.Text(box, "Pos", "", Place.Center(-30, 0, 160, 170), 150f, TextAnchor.MiddleRight);
        hud.RacePosSubtextBoxText = ui.Text(box, "Suffix", "", Place.Center(85, 30, 100, 80), 60f, TextAnchor.MiddleLeft);

        hud.RacePosCreditText = Line(ui, card, 0, "Position credit");
        hud.SpeedBonusCreditText = Line(ui, card, 1, "Speed bonus");
        hud.TotalCreditText = Line(ui, card, 2, "Total coins", RaceHudStyle.Accent);
        hud.TotalExperienceText = Line(ui, card, 3, "Experience");
        hud.PlayerLevelText = Line(ui, card, 4, "Player level");
        if (isDrift)
            hud.ScorePointText = Line(ui, card, 5, "Drift score");

        hud.TripleRewardButton = ui.Button(card, "Triple", Place.Bottom(160, 700, 110), "", hud.OnClickTripleReward, RaceHudStyle.MenuButton(Gold));
        ui.Text(hud.TripleRewardButton, "Label", "WATCH AD:  x3 =", Place.Fill(12) with { Position = new System.Numerics.Vector2(-110, 0) }, 46f);
        hud.TotalCreditRewardText = ui.Text(hud.TripleRewardButton, "Amount", "", Place.Right(30, 220, 90), 52f, TextAnchor.MiddleRight);
        hud.RestartButton = ui.Button(card, "Restart", Place.BottomLeft(60, 36, 330, 100), "RESTART", hud.OnClickRestart);
        ui.Button(card, "Home", Place.Bottom(36, 330, 100), "HOME", hud.OnClickHome);
        var next = ui.Button(card, "Continue", Place.BottomRight(60, 36, 330, 100), "CONTINUE  (ENTER)", hud.OnClickContinue, RaceHudStyle.MenuButton(Green), fontSize: 36f);
        keys.Bind(InputKey.Enter, next);
        screen.GameObject.SetActive(false);

        BuildChampionshipWon(ui, canvas, hud, keys);
    }

    private static void BuildChampionshipWon(UiBuilder ui, Canvas canvas, Racing_UIManager hud, KeyInput keys)
    {
        var screen = ui.Panel(canvas, "ChampionshipWon", Place.Fill(), RaceHudStyle.Dim);
        hud.ChampionshipWonPanel = screen.GameObject;
        var card = ui.Panel(screen, "Card", Place.Center(0, 0, 1000, 760), Color32.White, RaceHudStyle.Panel());
        ui.Text(card, "Title", "CHAMPIONSHIP WON", Place.Top(40, 940, 110), 80f, color: RaceHudStyle.Accent);
        hud.ChampTotalCreditText = Line(ui, card, 0, "Total coins", RaceHudStyle.Accent, top: 200);
        hud.ChampTotalExpText = Line(ui, card, 1, "Experience", top: 200);
        hud.ChampTripleRewardButton = ui.Button(card, "Triple", Place.Bottom(170, 700, 110), "", hud.OnClickTripleReward, RaceHudStyle.MenuButton(Gold));
        ui.Text(hud.ChampTripleRewardButton, "Label", "WATCH AD:  x3 =", Place.Fill(12) with { Position = new System.Numerics.Vector2(-110, 0) }, 46f);
        hud.ChampRewardCreditText = ui.Text(hud.ChampTripleRewardButton, "Amount", "", Place.Right(30, 220, 90), 52f, TextAnchor.MiddleRight);
        var home = ui.Button(card, "Home", Place.Bottom(40, 400, 100), "HOME  (ENTER)", hud.OnClickHome, fontSize: 38f);
        keys.Bind(InputKey.Enter, home);
        screen.GameObject.SetActive(false);
    }

    private static Text Line(UiBuilder ui, Image card, int row, string label, Color32? color = null, float top = 250)
    {
        var y = top + row * 72;
        ui.Text(card, label, label, Place.TopLeft(420, y, 420, 64), 42f, TextAnchor.MiddleLeft, RaceHudStyle.Muted);
        return ui.Text(card, label + " value", "", Place.TopRight(60, y, 300, 64), 46f, TextAnchor.MiddleRight, color);
    }
}
