using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Data.Tracks;
using Skidline.Game.Profile;
using Skidline.Game.Scenes.Tracks;
using Skidline.Game.Scenes;

namespace Skidline.Game.Tutorial;

/// <summary>Sets the tutorial drive up on its track: the race HUD and its controls, the prompt boards, the run on the start/finish line.</summary>
public static class TutorialSetup
{
    public static void Add(Runtime runtime, TrackScene track, TrackData data)
    {
        var context = GameContext.Of(runtime);
        // The drive teaches the pedals too, which the automatic layout has not got; the menu puts the stored layout back.
        if (context.Config.SelectedControl == ControlType.Auto)
            context.Config.SetControl(ControlType.ManualRight);
        var run = RaceRunSetup.Begin(runtime, track, data, isDrift: false, timeTrial: true);
        var view = TutorialHudBuilder.Build(runtime, context.Content.Tutorial, run.Hud.Manager);
        var tutorial = track.TimeTrialFinishLine.AddComponent(new TutorialRun
        {
            RacingUIManager = run.Hud.Manager,
            Data = context.Content.Tutorial,
            View = view,
            Hints = TutorialHints.For(context.Content.Tutorial, KeyInput.Of(runtime).Bindings),
            CountDownText = run.Hud.Countdown,
        });
        RaceRunSetup.AddBootstrap(runtime, run, track, tutorial);
    }
}
