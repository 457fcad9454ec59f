using Skidline.Desktop.Input;

namespace Skidline.Desktop.Tests;

/// <summary>A press and release between two frames (a touchpad tap) that the window's button state never shows.</summary>
public sealed class QuickClicksTests
{
    [Theory]
    [InlineData(1, 1, false, true)]     // the tap the window missed
    [InlineData(2, 2, false, true)]     // two taps in one frame press once
    [InlineData(1, 1, true, false)]     // the window saw it: its own press and release handle it
    [InlineData(1, 0, false, false)]    // held past the frame: the window shows it next frame
    [InlineData(0, 1, false, false)]    // the release of a press already handled
    [InlineData(0, 0, false, false)]
    public void OnlyAWholeClickTheWindowDidNotSeeCounts(int presses, int releases, bool windowSaw, bool missed)
    {
        var clicks = new QuickClicks();
        for (var i = 0; i < presses; i++)
            clicks.Pressed();
        for (var i = 0; i < releases; i++)
            clicks.Released();
        Assert.Equal(missed, clicks.TakeMissed(windowSaw));
        Assert.False(clicks.TakeMissed(false));
    }
}
