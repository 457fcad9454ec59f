namespace Skidline.Engine.UI;

/// <summary>
/// A pressable control. <see cref="OnPress"/> fires when the first pointer (or bound key) goes
/// down on it, <see cref="OnRelease"/> when the last one lets go (wherever that is), and
/// <see cref="OnClick"/> when that release happens over the button while it is interactable.
/// </summary>
public sealed class Button : Component, IPointerHandler
{
    private int holders;
    private string? label;

    public bool Interactable { get; set; } = true;
    public UiEvent OnClick { get; } = new();
    public UiEvent OnPress { get; } = new();
    public UiEvent OnRelease { get; } = new();

    public bool IsPressed => holders > 0;

    /// <summary>
    /// The name a player reads it by, which the menu script and tests press: set for a button
    /// that shows only a pictogram (BACK, CLOSE), else its caption (the first text on it).
    /// </summary>
    public string Label
    {
        get => label ?? Caption?.Value ?? "";
        set => label = value;
    }

    /// <summary>True when <paramref name="name"/> is its label, in any letter case; reads the caption without making a string.</summary>
    public bool IsCalled(string name)
    {
        if (label != null)
            return string.Equals(label, name, StringComparison.OrdinalIgnoreCase);
        var caption = Caption;
        return caption != null && caption.Chars.Equals(name, StringComparison.OrdinalIgnoreCase);
    }

    private Text? Caption => FirstText(Transform);

    /// <summary>The image drawn as the button (the first image on its object).</summary>
    public Image? Image => GetComponent<Image>();

    bool IPointerHandler.AcceptsPointer => Interactable && IsActiveAndEnabled;
    bool IPointerHandler.CapturesDrag => false;

    /// <summary>Calls every handler of both press events: true for press, false for release (the HUD's hold buttons).</summary>
    public void AddHoldListener(Action<bool> handler)
    {
        OnPress.AddListener(() => handler(true));
        OnRelease.AddListener(() => handler(false));
    }

    private static Text? FirstText(Transform t)
    {
        if (t.GameObject.GetComponent<Text>() is { } text)
            return text;
        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
            if (FirstText(children[i]) is { } found)
                return found;
        return null;
    }

    void IPointerHandler.PointerDown(in PointerEvent e)
    {
        holders++;
        if (holders == 1)
            OnPress.Invoke();
    }

    void IPointerHandler.PointerDrag(in PointerEvent e) { }

    void IPointerHandler.PointerUp(in PointerEvent e, bool over)
    {
        if (holders == 0)
            return;
        holders--;
        if (holders > 0)
            return;
        OnRelease.Invoke();
        if (over && Interactable && IsActiveAndEnabled)
            OnClick.Invoke();
    }

    protected internal override void OnDisable()
    {
        // A button hidden while held lets go, so a hold control never sticks down.
        if (holders == 0)
            return;
        holders = 0;
        OnRelease.Invoke();
    }
}
