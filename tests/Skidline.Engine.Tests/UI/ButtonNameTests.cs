/*
 * Checks how a button is looked up by its caption, and that the lookup returns it only if a tap at
 * its place would get through. Each test builds buttons on the fixture's canvas through one
 * helper, then asks the pointer system for a name. A lookup that finds nothing usable gives null,
 * whether the button is covered, disabled, hidden or absent.
 */
using Skidline.Engine.Render;
using Skidline.Engine.UI;

namespace Skidline.Engine.Tests.UI;

/// <summary>Buttons found by the name a player reads, and only when a tap would reach them.</summary>
public sealed class ButtonNameTests : IDisposable
{
    private readonly UiFixture f = new();
    private int clicks;

    public void Dispose() => f.Dispose();

    /// <summary>
    /// All buttons made here raise the same counter, so a count of 1 proves that exactly one of
    /// them was clicked, not which one.
    /// </summary>
    private Button Make(string name, string caption, Place place) => f.Ui.Button(f.Canvas, name, place, caption, () => clicks++);

    [Fact]
    public void AButtonIsCalledByItsCaptionOrByThePlainNameItWasGiven()
    {
        var play = Make("Play", "LET'S RACE", Place.Center(0, 0, 200, 100));
        Assert.Equal("LET'S RACE", play.Label);
        Assert.True(play.IsCalled("let's race"));
        Assert.False(play.IsCalled("Play"));
        play.Label = "GO";
        Assert.True(play.IsCalled("GO"));
        Assert.False(play.IsCalled("LET'S RACE"));
        Assert.Equal("", Make("Icon", "", Place.Center(300, 0, 100, 100)).Label);
    }

    [Fact]
    public void TheCaptionIsReadAsItNowShows()
    {
        var toggle = Make("Toggle", "SOUND ON", Place.Center(0, 0, 200, 100));
        // Writes to the text component directly, bypassing the button's Label, so the lookup has
        // to read the characters now held there.
        toggle.GetComponentInChildren<Text>()!.SetChars("SOUND OFF");
        Assert.True(toggle.IsCalled("SOUND OFF"));
        Assert.NotNull(f.Pointer.PressableButton("sound off"));
    }

    [Fact]
    public void OnlyAButtonATapWouldReachIsPressable()
    {
        var back = Make("Back", "BACK", Place.Center(0, 0, 200, 100));
        Assert.Same(back, f.Pointer.PressableButton("BACK"));

        var cover = f.Ui.Panel(f.Canvas, "Cover", Place.Fill(), Color32.White);
        Assert.Null(f.Pointer.PressableButton("BACK"));
        // Each obstacle is undone before the next is set up, so every null below has a single
        // cause.
        cover.GameObject.SetActive(false);

        back.Interactable = false;
        Assert.Null(f.Pointer.PressableButton("BACK"));
        back.Interactable = true;
        back.GameObject.SetActive(false);
        Assert.Null(f.Pointer.PressableButton("BACK"));
        Assert.Null(f.Pointer.PressableButton("NOT THERE"));
    }

    [Fact]
    public void OfTwoWithOneNameTheUncoveredOneIsPressedAndOnlyOnce()
    {
        // The covered one is drawn later, so it is met first.
        var over = Make("Over", "OK", Place.Center(500, 0, 200, 100));
        var under = Make("Under", "OK", Place.Center(0, 0, 200, 100));
        // Spans x from -150 to 150, which hides the button at 0 and leaves the one at 500 free.
        f.Ui.Panel(f.Canvas, "Cover", Place.Center(0, 0, 300, 200), Color32.White);
        Assert.Same(over, f.Pointer.PressableButton("OK"));
        f.Pointer.Tap(f.Pointer.PressableButton("OK")!);
        Assert.Equal(1, clicks);
        Assert.NotSame(under, f.Pointer.PressableButton("OK"));
    }

    [Fact]
    public void LookingForAButtonAllocatesNothing()
    {
        for (var i = 0; i < 20; i++)
            Make("B" + i, "BUTTON " + i, Place.Center(-900 + i * 90, 0, 80, 80));
        // A first lookup outside the measurement keeps one-time allocations out of the count.
        f.Pointer.PressableButton("BUTTON 19");
        var before = GC.GetAllocatedBytesForCurrentThread();
        // A name that matches nothing cannot end the search early, so all twenty captions are
        // compared on each pass.
        for (var i = 0; i < 100; i++)
            f.Pointer.PressableButton("NOT THERE");
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
