/*
 * Drives the HUD and game over of a PursuitHudFixture directly and reads the results back from
 * text objects, preferences and the host's log. Each test builds its own fixture, so coins and
 * counters start afresh. No chase is played: the seconds survived, damage and cop counts are
 * passed in as numbers, which lets a test hit an exact limit.
 */
using System.Numerics;

using Skidline.Engine.Render;
using Skidline.Engine;
using Skidline.Game.Profile;

namespace Skidline.Game.Tests.Pursuit;

/// <summary>The pursuit HUD as the player reads it: board texts, the coin arrow, pause, and the game over with its payment.</summary>
public class PursuitHudTests
{
    private const string Card = "PursuitHud/Results/Card/";
    private const string Board = "PursuitHud/PursuitBoard/";

    /// <summary>
    /// Result rows are found by their label: "Speed bonus" becomes the path
    /// "PursuitHud/Results/Card/Speed bonus value".
    /// </summary>
    private static string Line(PursuitHudFixture f, string label) => f.TextAt(Card + label + " value");

    /// <summary>
    /// The first three rows sit exactly on or inside a tier of the fixture's level. 20 s reaches
    /// none of its targets and gives tier 4, whose amounts do not come from the level data.
    /// </summary>
    [Theory]
    [InlineData(200, 2, "nd", 1000, 500, 1500, 200)]
    [InlineData(300, 1, "st", 6000, 4000, 10000, 300)]
    [InlineData(60, 3, "rd", 800, 200, 1000, 100)]
    [InlineData(20, 4, "th", 1000, 2000, 3000, 75)]
    public void TheSecondsSurvivedGiveTheTierWhichIsPaidAndShown(int seconds, int tier, string suffix, int credit, int bonus, int total, int exp)
    {
        // Starting from 500 coins shows that the payment is added and does not replace the
        // balance: 200 s leaves 500 + 1500 = 2000.
        using var f = new PursuitHudFixture(beforeLoad: rt => rt.Prefs.SetInt(PrefKeys.TotalCoin, 500));
        f.GameOver.ShowGameOver(seconds);
        f.Host.Step();
        Assert.True(f.GameOver.IsCompleted);
        Assert.Equal(tier, f.GameOver.Tier);
        Assert.True(f.Host.Get("PursuitHud/Results").ActiveInHierarchy);
        Assert.False(f.Host.Get("PursuitHud/Controls").ActiveInHierarchy);
        Assert.Equal(tier.ToString(), f.TextAt(Card + "PosBox/Pos"));
        Assert.Equal(suffix, f.TextAt(Card + "PosBox/Suffix"));
        Assert.Equal(tier.ToString(), f.TextAt(Card + "RaceHeader/Pos"));
        Assert.Equal(suffix, f.TextAt(Card + "RaceHeader/Suffix"));
        Assert.Equal(credit.ToString(), Line(f, "Position credit"));
        Assert.Equal(bonus.ToString(), Line(f, "Speed bonus"));
        Assert.Equal(total.ToString(), Line(f, "Total coins"));
        Assert.Equal(exp.ToString(), Line(f, "Experience"));
        Assert.Equal(seconds.ToString(), Line(f, "Seconds survived"));
        // The triple amount is only an offer on the card, 4500 for a total of 1500; the balance
        // checked next has grown by the single total.
        Assert.Equal((3 * total).ToString(), f.TextAt(Card + "Triple/Amount"));
        Assert.Equal(500 + total, f.Runtime.Prefs.GetInt(PrefKeys.TotalCoin));
        Assert.Equal(exp, f.Runtime.Prefs.GetInt(PrefKeys.CurrentExperiencLevel));
        Assert.Equal(seconds, f.Runtime.Prefs.GetInt(PrefKeys.Counter(AchievmentKeys.TotalEscapeSeconds)));
        Assert.Contains("not Saving data", f.Host.Log);
    }

    [Fact]
    public void TheGameOverRunsOnceWhateverCallsItAgain()
    {
        using var f = new PursuitHudFixture();
        f.GameOver.ShowGameOver(200);
        // On its own, 400 s would reach the first tier and pay 10000. The 1500 coins and 200 s
        // checked below show that this second call changes neither the payment nor the counter.
        f.GameOver.ShowGameOver(400);
        f.Host.Step();
        Assert.Equal(1500, f.Runtime.Prefs.GetInt(PrefKeys.TotalCoin));
        Assert.Equal(200, f.Runtime.Prefs.GetInt(PrefKeys.Counter(AchievmentKeys.TotalEscapeSeconds)));
        Assert.Equal(-1, f.Runtime.Prefs.GetInt(PrefKeys.LastRate));
        Assert.Equal("200", Line(f, "Seconds survived"));
        Assert.Single(f.Host.Log, l => l == "not Saving data");
    }

    [Fact]
    public void TheBoardShowsHealthTheClockAndTheCops()
    {
        using var f = new PursuitHudFixture();
        Assert.Equal("00:00", f.TextAt(Board + "TIME"));
        f.Hud.ShowDamage(2, 5);
        f.Hud.ShowSurviveTime(3599);
        f.Hud.ShowCops(4);
        Assert.Equal("2 / 5", f.TextAt(Board + "HEALTH"));
        Assert.Equal("59:59", f.TextAt(Board + "TIME"));
        Assert.Equal("4", f.TextAt(Board + "COPS"));
        // Minutes go on past 59 with no hours field, so one second after 59:59 the clock reads
        // 60:00.
        f.Hud.ShowSurviveTime(3600);
        Assert.Equal("60:00", f.TextAt(Board + "TIME"));
        // No game over is called in this test, so the chase counts as played once it is set up,
        // not when it finishes.
        Assert.Equal(1, f.Runtime.Prefs.GetInt(PrefKeys.Counter(AchievmentKeys.TotalPursuitPlayed)));
    }

    [Fact]
    public void TheCoinArrowFollowsTheWindowsCentreWhenItIsResized()
    {
        using var f = new PursuitHudFixture(coinPlaces: 1);
        // The camera looks straight at the coin, 37.9 m from the car.
        f.Player.Transform.Position = new Vector3(0, 1, 12.1f);
        // Kinematic, the car is not moved by gravity, so it stays 50 - 12.1 = 37.9 m from the coin
        // at z = 50. The label drops the fraction and reads 37.
        f.Player.GetComponent<Skidline.Engine.Physics.Rigidbody>()!.IsKinematic = true;
        f.Camera.Transform.Position = new Vector3(0, 1, 0);
        f.Camera.Transform.LookAt(new Vector3(0, 1, 50));
        f.Host.StepSeconds(0.3f);
        Assert.True(f.Arrow.ArrowImage.Enabled);
        Assert.Equal("37", f.Arrow.DistanceText.Value);
        AssertHovering(f, 1280, 720);
        RenderWorld.Of(f.Runtime).Screen.Resize(1920, 1080);
        f.Host.Step();
        AssertHovering(f, 1920, 1080);
    }

    /// <summary>
    /// The arrow must sit above the window's centre by 80 units times the current screen scale, so
    /// the expected offset follows a resize: the centre moves from (640, 360) to (960, 540). The
    /// label's 90 degrees cancel the arrow's -90.
    /// </summary>
    private static void AssertHovering(PursuitHudFixture f, int width, int height)
    {
        var arrow = f.Arrow.ArrowImage.RectTransform;
        var hover = 80f * arrow.ScreenScale;
        Assert.Equal(width / 2f, arrow.ScreenPosition.X, 1);
        Assert.Equal(height / 2f + hover, arrow.ScreenPosition.Y, 1);
        Assert.Equal(-90f, arrow.Rotation, 2);
        Assert.Equal(90f, f.Arrow.DistanceText.RectTransform.Rotation, 2);
    }

    [Fact]
    public void TheSoundSwitchReachesTheSiren()
    {
        using var f = new PursuitHudFixture();
        var heard = new List<bool>();
        f.Hud.SirenSwitch = heard.Add;
        var before = f.Hud.IsSoundOn;
        f.Tap("PAUSE");
        // The button to tap depends on the state found, so the test holds whether sound starts on
        // or off. The siren must hear exactly one call, carrying the new state.
        f.Tap(before ? "Sound On" : "Sound Off");
        Assert.Equal([!before], heard);
        Assert.Equal(!before, f.Hud.IsSoundOn);
    }
}
