/*
 * Plays the tutorial in a headless host, either with the autopilot or with simulated pointer and
 * key presses, and reads progress from both TutorialRun and the HUD objects. Start goes straight
 * into the drive through the same arguments a command line would give, while the menu tests reach
 * it by pressing buttons. Waiting is done with RunUntil on a condition, and the asserts that
 * follow depend on the state at that moment. Several of them also check what must stay unchanged:
 * coins, experience and the player's chosen control type.
 */
using Skidline.Engine.Hosting;
using Skidline.Engine.UI;
using Skidline.Game.Harness;
using Skidline.Game.Profile;
using Skidline.Game.Race.Hud;
using Skidline.Game.Scenes;
using Skidline.Game.Tests.Menu;
using Skidline.Game.Tests.Race;
using Skidline.Game.Tutorial;

namespace Skidline.Game.Tests.Tutorial;

/// <summary>
/// The tutorial track's guided drive: its prompts are asked one at a time in their order and
/// ticked off when done, the finish panel leads home, and it is reached from the menu's card.
/// </summary>
public sealed class TutorialDriveTests
{
    private const string Hud = "TutorialHud/";

    private static TutorialRun Start(HeadlessHost host, bool autopilot)
    {
        var args = autopilot ? new[] { "--mode", "tutorial", "--autopilot" } : ["--mode", "tutorial"];
        DirectStart.Begin(host.Runtime, RunArgs.Parse(args), null);
        return host.Runtime.FindObjectOfType<TutorialRun>()!;
    }

    [Fact]
    public void TheAutopilotIsAskedEveryPromptInOrderAndTheFinishPanelLeadsHome()
    {
        using var host = new HeadlessHost(GameInstaller.Install);
        var run = Start(host, autopilot: true);
        host.Step();
        // After a single step the drive has not begun asking, so the prompt list is hidden and
        // Asking is null.
        Assert.False(host.Get(Hud + "Prompts").ActiveInHierarchy);
        Assert.Null(run.Asking);

        var asked = new List<TutorialStep>();
        var hints = new List<string>();
        host.RunUntil(() =>
        {
            // Asking is polled each frame, so a step is added when it differs from the last one
            // noted; null between prompts is skipped. A step asked again later would be added a
            // second time and break the comparison with the enum's order below.
            if (run.Asking is { } step && (asked.Count == 0 || asked[^1] != step))
            {
                asked.Add(step);
                hints.Add(host.Get(Hud + "Hint/Text").GetComponent<Text>()!.Value);
            }
            return run.IsCompleted;
        }, 60 * 300, "the tutorial to end");

        // GetValues returns the steps sorted by value, so this demands that each one is asked
        // exactly once and in that order.
        Assert.Equal(Enum.GetValues<TutorialStep>(), asked);
        // The hint is read in the frame its step first shows up, so a text left over from the step
        // before would appear here as a duplicate.
        Assert.Equal(hints.Count, hints.Distinct().Count());
        Assert.Equal(6, run.Ticked);
        Assert.True(host.Get(Hud + "Finish").ActiveInHierarchy);
        Assert.False(host.Get(Hud + "Hint").ActiveSelf);
        Assert.False(run.MyCar!.CanControl);
        Assert.Equal(0, host.Runtime.Prefs.GetInt(PrefKeys.TotalCoin));

        // Enter is the finish panel's main key: home.
        KeyInput.Of(host.Runtime).Tap(InputKey.Enter);
        host.RunUntil(() => host.Runtime.Scenes.ActiveBuildIndex == BuildIndex.Menu, 60 * 20, "the menu");
    }

    [Fact]
    public void APromptWaitsItsTurn()
    {
        // The key is rebound before the drive starts, and the hint further down must name G in
        // place of the default while keeping the second key, W.
        using var host = new HeadlessHost(GameInstaller.Install);
        // A player who moved the gas to G reads G in the hint.
        Assert.Equal(RebindOutcome.Set, InputBindings.Of(host.Runtime).SetKey(InputAction.Gas, 0, InputKey.G).Outcome);
        var run = Start(host, autopilot: false);
        host.RunUntil(() => run.Asking != null, 60 * 10, "Go");
        Assert.True(host.Get(Hud + "Prompts").ActiveInHierarchy);
        Assert.Equal(TutorialStep.Gas, run.Asking);
        Assert.Equal("Hold the GAS pedal (G / W) to get going", host.Get(Hud + "Hint/Text").GetComponent<Text>()!.Value);

        // Braking before it is asked counts for nothing, and neither does driving straight for the steering.
        var ui = UiSystem.Of(host.Runtime);
        var brake = UiSystem.CenterOf(NamedButton.Find(host.Runtime, "BRAKE"));
        // The brake is held for a full second and let go while the gas prompt is open; the asked
        // step must not move on from it.
        ui.PointerDown(1, brake);
        host.StepSeconds(1f);
        ui.PointerUp(1, brake);
        Assert.Equal(TutorialStep.Gas, run.Asking);
        var gas = UiSystem.CenterOf(NamedButton.Find(host.Runtime, "GAS"));
        // The gas pointer is not lifted again in this test. The car therefore keeps driving
        // straight during the extra second below, which must not tick the steering prompt.
        ui.PointerDown(1, gas);
        host.RunUntil(() => run.Asking == TutorialStep.Steer, 60 * 15, "the gas to be ticked");
        host.StepSeconds(1f);
        Assert.Equal(TutorialStep.Steer, run.Asking);
        Assert.Equal(1, run.Ticked);
        // The three sprites cover the states a tick can show: prompt 0 is done, prompt 1 is being
        // asked and prompt 3 still waits.
        Assert.Equal("tick-done", host.Get(Hud + "Prompts/Tick 0").GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal("tick-asked", host.Get(Hud + "Prompts/Tick 1").GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal("tick-pending", host.Get(Hud + "Prompts/Tick 3").GetComponent<Image>()!.Sprite!.Name);
    }

    [Theory]
    [InlineData("--mode tutorial")]
    [InlineData("--press,I AGREE,--press,SKIP,--press,LET'S RACE,--press,PLAY,--press,TUTORIAL TRACK")]
    public void ARunStartedDirectlyOrFromTheMenuReportsItFinishedWithoutPayingAnything(string start)
    {
        using var host = new HeadlessHost(GameInstaller.Install);
        // Button labels such as I AGREE contain spaces, so an argument string holding a comma is
        // split at commas and keeps them whole; the plain one is split at spaces.
        string[] args = [.. start.Split(start.Contains(',') ? ',' : ' '), "--autopilot", "--until-results"];
        var (report, failure) = HeadlessRunner.Run(host, RunArgs.Parse(args), null);
        Assert.Null(failure);
        Assert.True(report.Finished, report.ToJson());
        Assert.Contains("\"mode\":\"tutorial\"", report.ToJson());
        // Coins and experience both end at zero, so finishing the tutorial must not pay out by
        // either way in.
        Assert.Equal((0, 0), (report.CoinsAfter, report.ExpAfter));
    }

    [Fact]
    public void TheMenuCardOpensTheDriveWithPedalsEvenForAutoGasPlayers()
    {
        // The profile starts with automatic gas. The drive must show the manual controls and a
        // pressable brake all the same, and the last assert checks that the saved choice is still
        // Auto afterwards.
        using var game = new MenuFixture(s => s.Set(PrefKeys.Controll, (int)ControlType.Auto), firstRun: false);
        game.OpenMenu();
        game.Press("PLAY");
        game.Press("TUTORIAL TRACK");
        game.Host.RunUntil(() => game.Runtime.Scenes.ActiveBuildIndex == BuildIndex.Tutorial, 120, "the tutorial track");
        game.Host.StepSeconds(5f);
        Assert.True(game.Host.Get(Hud + "Prompts").ActiveInHierarchy);
        Assert.True(game.Host.Get("RaceHud/Controls/ManualRight").ActiveInHierarchy);
        Assert.NotNull(UiSystem.Of(game.Runtime).PressableButton("BRAKE"));

        KeyInput.Of(game.Runtime).Tap(InputKey.Escape);
        // One step lets the Escape press take effect before the HOME button is looked up.
        game.Host.Step();
        UiSystem.Of(game.Runtime).Tap(NamedButton.Find(game.Runtime, "HOME"));
        game.Host.RunUntil(() => game.Runtime.Scenes.ActiveBuildIndex == BuildIndex.Menu, 300, "the menu");
        game.Host.Step();
        Assert.True(game.Shown("GameMode/ModeSelect"));
        Assert.Equal(ControlType.Auto, game.Config.SelectedControl);
    }
}
