using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Race.Hud;

namespace Skidline.Game.Tutorial;

/// <summary>The tutorial's boards: the list of prompts with their ticks, the hint of the one asked with its progress, and the finish panel.</summary>
public sealed class TutorialView
{
    private static readonly Color32 Pending = new(150, 158, 176);

    public required GameObject Prompts { private get; init; }
    public required Text[] Titles { private get; init; }
    public required Image[] Ticks { private get; init; }
    public required Sprite TickDone { private get; init; }
    public required Sprite TickAsked { private get; init; }
    public required Sprite TickPending { private get; init; }
    public required GameObject HintBoard { private get; init; }
    public required Text Hint { private get; init; }
    public required Image Progress { private get; init; }
    public required GameObject Finish { private get; init; }

    /// <summary>Ticks every prompt before <paramref name="asked"/>, marks it as the one asked and shows its hint.</summary>
    public void Ask(int asked, string hint)
    {
        for (var i = 0; i < Titles.Length; i++)
        {
            Ticks[i].Sprite = i < asked ? TickDone : i == asked ? TickAsked : TickPending;
            Titles[i].Color = i < asked ? RaceHudStyle.Muted : i == asked ? RaceHudStyle.Accent : Pending;
        }
        Hint.Value = hint;
        Progress.FillAmount = 0f;
    }

    public void ShowProgress(float fraction) => Progress.FillAmount = Math.Clamp(fraction, 0f, 1f);

    /// <summary>Shows or hides the list and the hint (hidden during the countdown).</summary>
    public void ShowBoards(bool shown)
    {
        Prompts.SetActive(shown);
        HintBoard.SetActive(shown);
    }

    /// <summary>Every prompt ticked: the hint goes and the finish panel shows.</summary>
    public void ShowFinish()
    {
        Ask(Titles.Length, "");
        HintBoard.SetActive(false);
        Finish.SetActive(true);
    }
}
