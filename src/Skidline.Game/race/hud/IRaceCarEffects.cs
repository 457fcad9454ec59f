namespace Skidline.Game.Race.Hud;

/// <summary>The car tracker's lights and flames that the HUD's brake and boost switch.</summary>
public interface IRaceCarEffects
{
    void Show_BreaksLight(bool on);

    /// <summary>Both booster flames on or off.</summary>
    void Start_boosting(bool on);
}
