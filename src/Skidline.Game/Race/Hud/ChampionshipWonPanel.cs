/*
 * Fills the panel's texts and switches off its offer once paid; HudResults calls it, works out the
 * reward and adds the coins.
 */
using Skidline.Engine.UI;
using Skidline.Engine;

namespace Skidline.Game.Race.Hud;

/// <summary>The championship-won panel: its totals and its own triple offer.</summary>
public sealed class ChampionshipWonPanel
{
    public required GameObject Panel { private get; init; }
    public required Text TotalCreditText { private get; init; }
    public required Text TotalExperienceText { private get; init; }
    public required Text TripleRewardText { private get; init; }
    public required Button TripleRewardButton { private get; init; }

    public void Show(int totalCredit, int exp)
    {
        Panel.SetActive(true);
        TotalCreditText.Value = totalCredit.ToString();
        TotalExperienceText.Value = exp.ToString();
        // HudResults pays its own 3 * totalCredit, so both factors must change together; a total
        // of 500 offers 1500.
        TripleRewardText.Value = (3 * totalCredit).ToString();
    }

    public void ShowTripleReward(int totalReward)
    {
        // The argument is already tripled, so it is shown as it comes.
        TotalCreditText.Value = totalReward.ToString();
        TripleRewardText.Value = "0";
        TripleRewardButton.Interactable = false;
    }
}
