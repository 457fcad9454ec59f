using Skidline.Engine.UI;
using Skidline.Game.Profile;
using Skidline.Game.Race.Hud;

namespace Skidline.Game.Pursuit.Hud;

/// <summary>What the pursuit HUD shows while driving: speed, health, the survival clock and the cops in play, and the distance driven.</summary>
public sealed class PursuitDisplays
{
    private float mileConverter = 1f;

    public required DriveDistance Distance { private get; init; }
    public required Text SpeedText { private get; init; }
    public required Text SpeedUnitText { private get; init; }
    public required Text DamageText { get; init; }
    public required Text SurviveTimeText { get; init; }
    public required Text CopsText { get; init; }

    /// <summary>Sets the unit and gives the changing texts their room, so writing them later allocates nothing.</summary>
    public void SetUp(SpeedMeter unit)
    {
        (SpeedUnitText.Value, mileConverter) = unit == SpeedMeter.MPH ? ("MPH", 0.62f) : ("KMH", 1f);
        foreach (var text in (ReadOnlySpan<Text>)[SpeedText, DamageText, SurviveTimeText, CopsText])
            text.ReserveChars(TextLine.Capacity);
        ShowSurviveTime(0);
        ShowCops(0);
    }

    public void ShowSpeed(float deltaTime, float speed)
    {
        SpeedText.SetNumber(HudTexts.SpeedValue(speed, mileConverter));
        Distance.Step(deltaTime, speed);
    }

    public void ShowDamage(int current, int maximum) =>
        DamageText.SetChars(PursuitTexts.Health(stackalloc char[TextLine.Capacity], current, maximum));

    public void ShowSurviveTime(int seconds) =>
        SurviveTimeText.SetChars(PursuitTexts.SurvivalClock(stackalloc char[TextLine.Capacity], seconds));

    public void ShowCops(int count) => CopsText.SetNumber(count);
}
