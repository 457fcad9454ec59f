using Skidline.Engine.Render;

namespace Skidline.Engine.UI;

/// <summary>
/// Builds UI in code: canvases, panels, texts, buttons, bars, lists and rows, each one call.
/// Every method returns the component that matters; its object is named as given, so tests and
/// handlers can find it by path.
/// </summary>
public sealed class UiBuilder
{
    private readonly Runtime runtime;

    public UiBuilder(Runtime runtime)
    {
        this.runtime = runtime;
    }

    /// <summary>Colour of button labels and texts when none is given.</summary>
    public Color32 TextColor { get; set; } = Color32.White;

    /// <summary>Sprite of buttons when none is given.</summary>
    public Sprite ButtonSprite { get; set; } = new("button", SpriteShape.RoundedRectangle, new Color32(40, 120, 220))
    {
        FillBottom = new Color32(24, 78, 160),
        Border = new Color32(255, 255, 255, 90),
        BorderWidth = 3f,
    };

    public Canvas Canvas(string name, int sortOrder = 0, Component? parent = null)
    {
        var go = parent == null ? runtime.CreateObject(name) : parent.GameObject.CreateChild(name);
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty rectangle (a group to show and hide together).</summary>
    public RectTransform Group(Component parent, string name, Place place)
    {
        var rect = parent.GameObject.CreateChild(name).AddComponent<RectTransform>();
        place.ApplyTo(rect);
        return rect;
    }

    /// <summary>A coloured rectangle (a background); it swallows presses unless made see-through to the pointer.</summary>
    public Image Panel(Component parent, string name, Place place, Color32 color, Sprite? sprite = null, bool blocksPointer = true)
    {
        var img = Image(parent, name, place, color, sprite);
        img.RaycastTarget = blocksPointer;
        return img;
    }

    public Image Image(Component parent, string name, Place place, Color32 color, Sprite? sprite = null)
    {
        var img = Group(parent, name, place).GameObject.AddComponent<Image>();
        img.Color = color;
        img.Sprite = sprite;
        return img;
    }

    public Text Text(Component parent, string name, string value, Place place, float fontSize = 40f,
        TextAnchor alignment = TextAnchor.MiddleCenter, Color32? color = null)
    {
        var text = Group(parent, name, place).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Alignment = alignment;
        text.Color = color ?? TextColor;
        return text;
    }

    /// <summary>A button with a label (empty for none) and an optional click handler; the label is its child "Text".</summary>
    public Button Button(Component parent, string name, Place place, string label, Action? onClick = null,
        Sprite? sprite = null, Color32? tint = null, float fontSize = 40f)
    {
        var img = Image(parent, name, place, tint ?? Color32.White, sprite ?? ButtonSprite);
        var button = img.GameObject.AddComponent<Button>();
        if (label.Length > 0)
            Text(img, "Text", label, Place.Fill(8f), fontSize);
        if (onClick != null)
            button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A button that reports press (true) and release (false), as driving controls do.</summary>
    public Button HoldButton(Component parent, string name, Place place, Action<bool> handler, Sprite? sprite = null, Color32? tint = null)
    {
        var button = Button(parent, name, place, "", null, sprite, tint);
        button.AddHoldListener(handler);
        return button;
    }

    /// <summary>A fill bar: a background with a horizontally filled child "Fill", which is returned.</summary>
    public Image Bar(Component parent, string name, Place place, Color32 fill, Color32 background, float value = 1f, Sprite? sprite = null)
    {
        var back = Panel(parent, name, place, background, sprite, blocksPointer: false);
        var bar = Image(back, "Fill", Place.Fill(4f), fill, sprite);
        bar.RaycastTarget = false;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = value;
        return bar;
    }

    public Slider Slider(Component parent, string name, Place place, float min, float max, float value, Action<float>? onChange = null)
    {
        var track = Panel(parent, name, place, new Color32(30, 34, 46), new Sprite("slider", SpriteShape.RoundedRectangle, Color32.White) { Roundness = 1f });
        var fill = Image(track, "Fill", Place.Fill(4f), new Color32(60, 170, 255), track.Sprite);
        fill.RaycastTarget = false;
        fill.FillMethod = FillMethod.Horizontal;
        var handle = Image(track, "Handle", Place.Center(0, 0, place.Size.Y * 1.3f, place.Size.Y * 1.3f), Color32.White,
            new Sprite("knob", SpriteShape.Circle, Color32.White) { Border = new Color32(0, 0, 0, 120), BorderWidth = 3f });
        handle.RaycastTarget = false;
        var slider = track.GameObject.AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.FillImage = fill;
        slider.Handle = handle.RectTransform;
        slider.SetValueWithoutNotify(value);
        if (onChange != null)
            slider.OnValueChanged.AddListener(onChange);
        return slider;
    }

    /// <summary>A list that stacks rows from the top; scrollable lists clip and scroll.</summary>
    public VerticalList List(Component parent, string name, Place place, float spacing = 12f, bool scrollable = true)
    {
        var rect = Group(parent, name, place);
        var list = rect.GameObject.AddComponent<VerticalList>();
        list.Spacing = spacing;
        list.Scrollable = scrollable;
        // An invisible backing so drags between rows still scroll the list.
        var hit = rect.GameObject.AddComponent<Image>();
        hit.Color = Color32.Clear;
        return list;
    }

    /// <summary>A new row of the given height at the bottom of a list, with an optional background.</summary>
    public RectTransform Row(VerticalList list, string name, float height, Color32? background = null, Sprite? sprite = null)
    {
        var rect = list.GameObject.CreateChild(name).AddComponent<RectTransform>();
        rect.SizeDelta = new System.Numerics.Vector2(0, height);
        if (background is { } bg)
        {
            var img = rect.GameObject.AddComponent<Image>();
            img.Color = bg;
            img.Sprite = sprite;
            img.RaycastTarget = false;
        }
        list.Layout();
        return rect;
    }
}
