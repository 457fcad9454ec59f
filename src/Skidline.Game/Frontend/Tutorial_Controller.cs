using Skidline.Engine;

namespace Skidline.Game.Frontend;

/// <summary>The first-run guide: a linear chain of full-screen pages, with a skip on the begin page.</summary>
public sealed class Tutorial_Controller : Component
{
    public GameObject AgreementPanel = null!;
    public GameObject BeginPanel = null!;
    public GameObject DailyPrizePanel = null!;
    public GameObject SettingPanel = null!;
    public GameObject GraphicsPanel = null!;
    public GameObject PlayAreaAutoPanel = null!;
    public GameObject PlayAreaManualPanel = null!;
    public GameObject PlayAreaCameraPanel = null!;
    public GameObject GaragePanel = null!;
    public GameObject ShopPanel = null!;
    public GameObject FinishPanel = null!;

    public void OnClickAccept() => Turn(AgreementPanel, BeginPanel);
    public void OnClickBegin(bool _canSkip) => Turn(BeginPanel, _canSkip ? FinishPanel : DailyPrizePanel);
    public void OnClickDailyPrize() => Turn(DailyPrizePanel, SettingPanel);
    public void OnClickSetting() => Turn(SettingPanel, GraphicsPanel);
    public void OnClickGraphics() => Turn(GraphicsPanel, PlayAreaAutoPanel);
    public void OnClickPlayAreaAuto() => Turn(PlayAreaAutoPanel, PlayAreaManualPanel);
    public void OnClickPlayAreaManual() => Turn(PlayAreaManualPanel, PlayAreaCameraPanel);
    public void OnClickPlayAreaCamera() => Turn(PlayAreaCameraPanel, GaragePanel);
    public void OnClickGarage() => Turn(GaragePanel, ShopPanel);
    public void OnClickShop() => Turn(ShopPanel, FinishPanel);

    public void OnClickFinish()
    {
        FinishPanel.SetActive(false);
        GameObject.SetActive(false);
    }

    /// <summary>Opens the guide on the daily-prize page, past the agreement and begin pages.</summary>
    public void ShowHowToPlay()
    {
        AgreementPanel.SetActive(false);
        BeginPanel.SetActive(false);
        DailyPrizePanel.SetActive(true);
    }

    private static void Turn(GameObject from, GameObject to)
    {
        from.SetActive(false);
        to.SetActive(true);
    }
}
