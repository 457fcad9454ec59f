namespace Skidline.Engine.UI;

/// <summary>A control that takes presses: the UI system sends it down, drag and up for each pointer that pressed it.</summary>
public interface IPointerHandler
{
    /// <summary>False while the control is not interactable; the press is then swallowed.</summary>
    bool AcceptsPointer { get; }

    /// <summary>Drags go to the control (a slider) instead of scrolling the list around it.</summary>
    bool CapturesDrag { get; }

    void PointerDown(in PointerEvent e);
    void PointerDrag(in PointerEvent e);

    /// <summary><paramref name="over"/> is true when the pointer left the screen over this control.</summary>
    void PointerUp(in PointerEvent e, bool over);
}
