/*
 * Lets an Autopilot component drive a race and a time trial until the results panel shows, then
 * checks that the player has lost control and holds coins.
 */
using Skidline.Game.Harness;
using Skidline.Game.Profile;
using Skidline.Game.Race;

namespace Skidline.Game.Tests.Race;

public class AutopilotTests
{
    [Theory]
    [InlineData(CurrentMode.RaceDay)]
    [InlineData(CurrentMode.TimeSeries)]
    public void TheAutopilotFinishesARunByPressingTheHudButtons(CurrentMode mode)
    {
        // maxLap reaches only the RaceDay run; the fixture's time trial takes no lap count.
        using var f = new RaceFixture(mode, maxLap: 2);
        f.Runtime.CreateObject("Autopilot").AddComponent<Autopilot>();
        f.RunUntil(() => f.HudObject("Results").ActiveSelf, 240f, "the results");
        Assert.False(f.PlayerVehicle.CanControl);
        Assert.True(f.Runtime.Prefs.GetInt(PrefKeys.TotalCoin) > 0);
    }
}
