/*
 * Steps a headless host through tweens and checks the values they leave on UI elements. The frame
 * time is fixed, so elapsed time is steps times frame time and each expected value can be worked
 * out by hand. One test covers the end value and time scaling of a fill, the other the looping and
 * killing of a punch rotation.
 */
using Skidline.Engine.Hosting;
using Skidline.Engine.Render;
using Skidline.Engine.Tweens;
using Skidline.Engine.UI;

namespace Skidline.Engine.Tests.Tweens;

public class TweenTests
{
    [Fact]
    public void A_fill_tween_reaches_its_value_at_the_end_and_waits_while_paused()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var ui = new UiBuilder(host.Runtime);
        var bar = ui.Bar(ui.Canvas("c"), "img_loadingFillBar", Place.Center(0, 0, 800, 40), Color32.Green, Color32.Black, 0f);
        var done = 0;
        bar.TweenFill(0.8f, 1f).OnComplete(() => done++);

        // Five frames of 0.1 s are half of the 1 s tween, so the fill stands halfway from 0 to
        // 0.8.
        host.Step(5);
        Assert.Equal(0.4f, bar.FillAmount, 3);
        host.Runtime.Time.TimeScale = 0f;
        host.Step(5);
        Assert.Equal(0.4f, bar.FillAmount, 3);
        host.Runtime.Time.TimeScale = 1f;
        // Six frames where five would do, so rounding in the summed frame times cannot leave the
        // tween just short of its end.
        host.Step(6);
        Assert.Equal(0.8f, bar.FillAmount);
        Assert.Equal(1, done);
        Assert.False(TweenSystem.Of(host.Runtime).IsTweening(bar));

        bar.TweenFill(0.2f, 1f).SetUpdate(ignoreTimeScale: true);
        host.Runtime.Time.TimeScale = 0f;
        host.Step(10);
        Assert.Equal(0.2f, bar.FillAmount);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_punch_rotation_swings_and_returns_each_loop_until_killed(float elasticity)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var ui = new UiBuilder(host.Runtime);
        var rect = ui.Button(ui.Canvas("c"), "btn_Reward", Place.Center(0, 0, 200, 200), "").GetComponent<RectTransform>()!;
        rect.Rotation = 10f;
        var tween = rect.PunchRotation(0.5f, 5f, vibrato: 5, elasticity).SetLoops(10000, LoopType.Restart);

        var min = float.MaxValue;
        var max = float.MinValue;
        // A 5 s pass at 0.02 s a frame takes 250 frames, so the limit of 260 leaves little slack.
        host.RunUntil(() =>
        {
            min = Math.Min(min, rect.Rotation);
            max = Math.Max(max, rect.Rotation);
            return tween.CompletedLoops == 1;
        }, 260, "one 5 s pass");
        Assert.Equal(10.5f, max, 1);
        if (elasticity == 1f)
            Assert.True(min < 9.7f, $"swings back past the start (min {min})");
        else
            Assert.True(min >= 10f - 1e-4f, $"never past the start (min {min})");
        Assert.Equal(10f, rect.Rotation, 1);

        host.Step(10);
        Assert.NotEqual(10f, rect.Rotation);   // the next pass has begun
        // The call returns how many tweens it stopped: one here, none when it is repeated below.
        Assert.Equal(1, rect.KillTweens());
        var frozen = rect.Rotation;
        host.Step(50);
        Assert.Equal(frozen, rect.Rotation);
        Assert.Equal(0, rect.KillTweens());
    }
}
