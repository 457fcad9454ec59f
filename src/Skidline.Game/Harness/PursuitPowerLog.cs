using System.Globalization;

using Skidline.Engine;
using Skidline.Game.Pursuit.Car;

namespace Skidline.Game.Harness;

/// <summary>
/// Writes a log line when a drawn power shows its label and when a timed power ends, with the
/// clock and the health then, so an unattended run tells what each power did for the car.
/// </summary>
public sealed class PursuitPowerLog
{
    private readonly GameLog log;
    private bool labelShown;
    private Power inEffect;

    public PursuitPowerLog(GameLog log) => this.log = log;

    public void Step(PowerSpawner powers, Player_Car_Manager car)
    {
        var shown = powers.PowerName[powers.PowerIndex].ActiveSelf;
        if (shown && !labelShown)
            Write("drawn", powers.NewPower, car);
        labelShown = shown;
        if (car.CurrentPower != inEffect)
        {
            if (inEffect != Power.None)
                Write("ended", inEffect, car);
            inEffect = car.CurrentPower;
        }
    }

    // Only on a draw or an end, a few times a run: the text is built then.
    private void Write(string what, Power power, Player_Car_Manager car) =>
        log.Write(string.Create(CultureInfo.InvariantCulture,
            $"Autopilot power {power} {what} at {car.TotalSurvivedTime} s, health {car.CurrentDamage} / {car.MaxDamage}, {car.MyCar.Speed:F0} km/h"));
}
