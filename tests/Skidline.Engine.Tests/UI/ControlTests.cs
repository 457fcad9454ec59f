/*
 * Exercises hold buttons, key bindings, screen-level keys, list dragging and sliders through
 * simulated pointers and keys. Callbacks append to a log or counter, and the tests compare the
 * whole log, so a missing, extra or misordered event fails as surely as a wrong one. Each test
 * owns its fixture and disposes it at the end, so no held key or pointer carries over.
 */
using System.Numerics;

using Skidline.Engine.Render;
using Skidline.Engine.UI;

namespace Skidline.Engine.Tests.UI;

public class ControlTests
{
    [Fact]
    public void Press_and_release_come_in_pairs_across_pointers_and_keys()
    {
        using var f = new UiFixture();
        var log = new List<bool>();
        var clicks = 0;
        var gas = f.Ui.HoldButton(f.Canvas, "btn_Gas", Place.BottomRight(40, 40, 200, 200), log.Add);
        gas.OnClick.AddListener(() => clicks++);
        f.Keys.Bind(InputKey.Up, gas);
        f.Keys.Bind(InputKey.W, gas);

        f.Pointer.PressAt(gas, pointerId: 0);
        f.Pointer.PressAt(gas, pointerId: 1);   // second finger on the same button
        f.Keys.SetKey(InputKey.Up, true);
        // Two fingers and a key hold the button by now, yet only the first of them reported a
        // press.
        Assert.Equal(new[] { true }, log);
        f.Pointer.PointerUp(0, Vector2.Zero);     // slid off and lifted: no click
        f.Keys.SetKey(InputKey.Up, false);
        Assert.Equal(new[] { true }, log);
        f.Pointer.ReleaseAt(gas, pointerId: 1);
        // The release is reported when the last of the three holders lets go, and all three
        // together yield one click.
        Assert.Equal(new[] { true, false }, log);
        Assert.Equal(1, clicks);

        // A key on its own makes a full cycle: press, release and click.
        f.Keys.SetKey(InputKey.W, true);
        f.Keys.SetKey(InputKey.W, false);
        Assert.Equal(new[] { true, false, true, false }, log);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_key_goes_to_the_visible_button_bound_last_and_a_hidden_held_button_lets_go()
    {
        using var f = new UiFixture();
        var log = new List<string>();
        var pause = f.Ui.Button(f.Canvas, "btn_Pause", Place.TopRight(20, 20, 100, 100), "", () => log.Add("pause"));
        var resume = f.Ui.Button(f.Canvas, "btn_Resume", Place.Center(0, 0, 300, 100), "", () => log.Add("resume"));
        f.Keys.Bind(InputKey.Escape, pause);
        f.Keys.Bind(InputKey.Escape, resume);

        // With the later binding hidden, Escape falls back to the earlier one, and showing the
        // button again gives it the key back.
        resume.GameObject.SetActive(false);
        f.Keys.Tap(InputKey.Escape);
        resume.GameObject.SetActive(true);
        f.Keys.Tap(InputKey.Escape);
        Assert.Equal(new[] { "pause", "resume" }, log);
        Assert.True(f.Keys.WasPressed(InputKey.Escape));
        // A key counts as pressed only until the next frame, so one step clears it.
        f.Host.Step();
        Assert.False(f.Keys.WasPressed(InputKey.Escape));

        var held = new List<bool>();
        var brake = f.Ui.HoldButton(f.Canvas, "btn_Brake", Place.BottomLeft(40, 40, 200, 200), held.Add);
        f.Pointer.PressAt(brake);
        // Hiding a held button reports its release at once. Without that, a control such as this
        // one would stay on with nothing left to turn it off.
        brake.GameObject.SetActive(false);
        Assert.Equal(new[] { true, false }, held);
        // The finger lifts after the button has already let go, and must not add a second release.
        f.Pointer.PointerUp(0, Vector2.Zero);
        Assert.Equal(2, held.Count);
    }

    [Fact]
    public void Back_and_confirm_go_to_the_top_most_screen_and_never_to_a_covered_button()
    {
        using var f = new UiFixture();
        var log = new List<string>();
        Button Named(Component parent, string name, Place place) => f.Ui.Button(parent, name, place, "", () => log.Add(name));
        var main = f.Ui.Group(f.Canvas, "main", Place.Fill());
        // The second argument answers Escape, the third answers Enter and the pad's West button.
        // Either may be null.
        ScreenKeys.Declare(main.GameObject, Named(main, "quit", Place.TopLeft(20, 20, 100, 100)), Named(main, "play", Place.Center(0, 0, 300, 100)));
        var prompt = f.Ui.Panel(f.Canvas, "prompt", Place.Fill(), Color32.White);
        ScreenKeys.Declare(prompt.GameObject, Named(prompt, "stay", Place.Center(-200, 0, 200, 100)), null);
        var side = f.Ui.Group(f.Canvas, "side", Place.Fill());
        ScreenKeys.Declare(side.GameObject, null, Named(side, "hidden", Place.Center(0, 300, 200, 100)));
        // This group was made last and would lie on top, so hiding it shows that inactive screens
        // are passed over.
        side.GameObject.SetActive(false);

        f.Keys.Tap(InputKey.Escape);
        f.Keys.Tap(InputKey.Enter);      // the prompt has no main button, and it covers the one behind it
        prompt.GameObject.SetActive(false);
        f.Keys.Tap(InputKey.Escape);
        f.Keys.SetPad(PadButton.West, true);
        f.Keys.SetPad(PadButton.West, false);
        // Escape gives "stay" while the prompt is up and "quit" once it is hidden, the covered
        // Enter gives nothing, and West gives "play".
        Assert.Equal(new[] { "stay", "quit", "play" }, log);

        // During capture a key press is still recorded, but no button receives it, so the log
        // keeps its three entries.
        f.Keys.BeginCapture();
        f.Keys.Tap(InputKey.Enter);
        f.Keys.EndCapture();
        Assert.Equal(3, log.Count);
        Assert.True(f.Keys.WasPressed(InputKey.Enter));
    }

    [Fact]
    public void Dragging_a_list_scrolls_it_instead_of_pressing_the_row()
    {
        using var f = new UiFixture();
        var list = f.Ui.List(f.Canvas, "list", Place.Center(0, 0, 600, 400));
        var held = new List<bool>();
        var clicks = 0;
        for (var i = 0; i < 6; i++)
        {
            // Only the first row records presses, while clicks on any row are counted.
            var b = f.Ui.HoldButton(f.Ui.Row(list, "row" + i, 120), "btn", Place.Fill(), i == 0 ? held.Add : _ => { });
            b.OnClick.AddListener(() => clicks++);
        }
        var start = UiSystem.CenterOf(f.Host.Get("canvas_Test/list/row0/btn").GetComponent<Button>()!);

        f.Pointer.PointerDown(0, start);
        f.Pointer.PointerMove(0, start + new Vector2(0, 5));     // a shaky tap is still a tap
        Assert.Equal(new[] { true }, held);
        f.Pointer.PointerMove(0, start + new Vector2(0, 60));    // finger moves up: rows follow
        Assert.Equal(new[] { true, false }, held);
        // The drag is measured from the 5 px position, so 60 - 5 = 55 screen pixels, divided by
        // the canvas scale to get canvas units.
        Assert.Equal(55f / f.Canvas.ScaleFactor, list.ScrollOffset, 2);
        f.Pointer.PointerUp(0, start + new Vector2(0, 60));
        Assert.Equal(0, clicks);

        f.Pointer.Scroll(start, -1f);                             // wheel down scrolls on
        Assert.Equal(55f / f.Canvas.ScaleFactor + 80f, list.ScrollOffset, 2);
        // Fifty notches up would go far above the first row, so the offset stops at 0.
        f.Pointer.Scroll(start, 50f);
        Assert.Equal(0f, list.ScrollOffset);
    }

    [Fact]
    public void A_slider_clamps_every_value_it_takes()
    {
        using var f = new UiFixture();
        var seen = new List<float>();
        var s = f.Ui.Slider(f.Canvas, "slider", Place.Center(0, 0, 600, 40), -0.5f, 1.5f, 0f, seen.Add);

        s.Value = 7f;
        Assert.Equal(1.5f, s.Value);
        // NaN compares false with everything and could slip through a plain range check, so it has
        // to end up at the minimum.
        s.Value = float.NaN;
        Assert.Equal(-0.5f, s.Value);
        Assert.Equal(0f, s.FillImage!.FillAmount);

        var rect = s.GetComponent<RectTransform>()!;
        f.Pointer.PointerDown(0, rect.ScreenCenter);
        // The middle of the track is halfway from -0.5 to 1.5, which is 0.5.
        Assert.Equal(0.5f, s.Value, 2);
        f.Pointer.PointerMove(0, rect.ScreenCenter + new Vector2(5000, 0));   // dragged far past the end
        Assert.Equal(1.5f, s.Value);
        Assert.Equal(1f, s.FillImage.FillAmount);
        f.Pointer.PointerUp(0, rect.ScreenCenter);

        s.WholeNumbers = true;
        s.Value = 0.4f;
        Assert.Equal(0f, s.Value);
        // One entry for each change: neither the starting value, the release of the pointer nor
        // the switch to whole numbers was reported. Rounding hides the small error in the value
        // read from the pointer.
        Assert.Equal(new[] { 1.5f, -0.5f, 0.5f, 1.5f, 0f }, seen.Select(v => MathF.Round(v, 2)));
    }
}
