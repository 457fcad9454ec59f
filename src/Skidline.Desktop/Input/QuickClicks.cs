namespace Skidline.Desktop.Input;

/// <summary>
/// Finds the clicks the window's once-a-frame button state misses: a press and a release that both
/// came between two frames (a touchpad tap sends them together), counted from the system's own events.
/// </summary>
public sealed class QuickClicks
{
    private int presses, releases;

    public void Pressed() => presses++;

    public void Released() => releases++;

    /// <summary>
    /// True when a whole click came since the last call and the window's state shows no trace of the
    /// button (not pressed, held or released this frame); the counts start again either way.
    /// </summary>
    public bool TakeMissed(bool windowSawButton)
    {
        var missed = !windowSawButton && presses > 0 && releases >= presses;
        presses = releases = 0;
        return missed;
    }
}
