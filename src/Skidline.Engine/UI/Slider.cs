/*
 * Turns pointer presses and drags, or values assigned in code, into a number held between two
 * bounds. Both routes end in Set, which clamps, stores, redraws the fill and knob, then raises the
 * change event if asked. The bounds, fill and knob are plain properties, so give them before the
 * value: changing them redraws nothing by itself.
 */
using System.Numerics;

namespace Skidline.Engine.UI;

/// <summary>A horizontal value control between a minimum and a maximum; every value it takes is clamped.</summary>
public sealed class Slider : Component, IPointerHandler
{
    private float value;

    public bool Interactable { get; set; } = true;
    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public bool WholeNumbers { get; set; }
    public UiValueEvent<float> OnValueChanged { get; } = new();

    /// <summary>Image whose horizontal fill shows the value (optional).</summary>
    public Image? FillImage { get; set; }

    /// <summary>Knob moved along the track (optional).</summary>
    public RectTransform? Handle { get; set; }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>Where the value lies between minimum and maximum, 0–1.</summary>
    public float NormalizedValue => MaxValue > MinValue ? (value - MinValue) / (MaxValue - MinValue) : 0f;

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    bool IPointerHandler.AcceptsPointer => Interactable && IsActiveAndEnabled;
    bool IPointerHandler.CapturesDrag => true;

    void IPointerHandler.PointerDown(in PointerEvent e) => SetFromScreen(e.ScreenPosition);
    void IPointerHandler.PointerDrag(in PointerEvent e) => SetFromScreen(e.ScreenPosition);
    void IPointerHandler.PointerUp(in PointerEvent e, bool over) { }

    private void SetFromScreen(Vector2 screen)
    {
        var rect = GetComponent<RectTransform>();
        if (rect == null || !Matrix3x2.Invert(rect.LocalToScreen, out var inv))
            return;
        var size = rect.Size;
        // Local space starts at the pivot, so this shifts x to count from the left edge: width
        // 200, pivot 0.5 and local x 50 give 150, hence t = 0.75.
        var x = Vector2.Transform(screen, inv).X + rect.Pivot.X * size.X;
        var t = size.X > 0 ? Math.Clamp(x / size.X, 0f, 1f) : 0f;
        Value = MinValue + (MaxValue - MinValue) * t;
    }

    private void Set(float v, bool notify)
    {
        // Math.Clamp throws if its lower bound exceeds its upper, so reversed bounds are sorted
        // first.
        var lo = Math.Min(MinValue, MaxValue);
        var hi = Math.Max(MinValue, MaxValue);
        var clamped = float.IsNaN(v) ? lo : Math.Clamp(v, lo, hi);
        if (WholeNumbers)
            clamped = MathF.Round(clamped);
        var changed = clamped != value;
        // Stored before the event, so handlers that read Value see the new number.
        value = clamped;
        UpdateVisuals();
        if (changed && notify)
            OnValueChanged.Invoke(value);
    }

    private void UpdateVisuals()
    {
        if (FillImage != null)
            FillImage.FillAmount = NormalizedValue;
        if (Handle != null)
        {
            var t = NormalizedValue;
            // Both X anchors meet at the fraction, so the knob keeps its width while sliding
            // across its parent.
            Handle.AnchorMin = new Vector2(t, Handle.AnchorMin.Y);
            Handle.AnchorMax = new Vector2(t, Handle.AnchorMax.Y);
        }
    }
}
