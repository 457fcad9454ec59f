using System.Numerics;

namespace Skidline.Engine.UI;

/// <summary>
/// The canvases of the loaded scenes and the pointers on them. A press goes to the top-most
/// active graphic under the pointer (higher canvases first, then later siblings over earlier
/// ones, children over parents) and from there to the nearest control above it; a graphic
/// without a control swallows the press. The program and tests feed pointers the same way.
/// </summary>
public sealed class UiSystem : IRuntimeSystem
{
    private const float DragThreshold = 12f;

    // Room for every canvas a scene shows, so one shown mid-run (the boost streaks) never grows the list.
    private readonly List<Canvas> canvases = new(16);
    private readonly Dictionary<int, PointerState> pointers = new();

    /// <summary>Pointer id the tap helpers use, as a first finger or the mouse would.</summary>
    public const int PrimaryPointer = 0;

    public static UiSystem Of(Runtime runtime) => runtime.GetOrAddSystem(static _ => new UiSystem());

    /// <summary>Active canvases, lowest sort order first (the drawing order).</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    public bool IsPointerDown(int pointerId) => pointers.ContainsKey(pointerId);

    /// <summary>The top-most graphic that takes the pointer at a screen point, or null.</summary>
    public Graphic? HitTest(Vector2 screen)
    {
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var hit = HitIn(canvases[i].GameObject, screen);
            if (hit != null)
                return hit;
        }
        return null;
    }

    /// <summary>The control a press at this point would reach, or null (nothing there, or swallowed).</summary>
    public IPointerHandler? HandlerAt(Vector2 screen)
    {
        var h = HandlerOf(HitTest(screen));
        return h != null && h.AcceptsPointer ? h : null;
    }

    public void PointerDown(int pointerId, Vector2 screen)
    {
        if (pointers.ContainsKey(pointerId))
            PointerUp(pointerId, screen);
        var hit = HitTest(screen);
        var handler = HandlerOf(hit);
        if (handler != null && !handler.AcceptsPointer)
            handler = null;
        pointers[pointerId] = new PointerState(handler, ScrollListOf(hit), screen, screen, false);
        handler?.PointerDown(new PointerEvent(pointerId, screen));
    }

    public void PointerMove(int pointerId, Vector2 screen)
    {
        if (!pointers.TryGetValue(pointerId, out var s))
            return;
        var e = new PointerEvent(pointerId, screen);
        if (s.Handler != null && s.Handler.CapturesDrag)
            s.Handler.PointerDrag(e);
        else if (s.List != null && (s.Dragging || MathF.Abs(screen.Y - s.Start.Y) > DragThreshold))
        {
            if (!s.Dragging)
            {
                // A drag that scrolls a list is not a press of the row it started on.
                s.Handler?.PointerUp(e, false);
                s = s with { Handler = null, Dragging = true };
            }
            var rect = s.List.GetComponent<RectTransform>();
            s.List.ScrollBy((screen.Y - s.Last.Y) / (rect?.ScreenScale ?? 1f));
        }
        pointers[pointerId] = s with { Last = screen };
    }

    public void PointerUp(int pointerId, Vector2 screen)
    {
        if (!pointers.Remove(pointerId, out var s) || s.Handler == null)
            return;
        var over = HandlerOf(HitTest(screen)) == s.Handler;
        s.Handler.PointerUp(new PointerEvent(pointerId, screen), over);
    }

    /// <summary>Mouse wheel: scrolls the scrollable list under the point (positive = wheel up = rows move down).</summary>
    public void Scroll(Vector2 screen, float wheelSteps)
    {
        var list = ScrollListOf(HitTest(screen));
        list?.ScrollBy(-wheelSteps * 80f);
    }

    /// <summary>
    /// The button called <paramref name="label"/> that a tap at its centre would reach now
    /// (shown, interactable, not covered), top-most first; null when there is none.
    /// </summary>
    public Button? PressableButton(string label)
    {
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var found = PressableIn(canvases[i].GameObject, label);
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>Presses a control directly, as a bound key does; it must accept the pointer.</summary>
    public bool PressDirect(IPointerHandler handler, int pointerId, Vector2 screen)
    {
        if (!handler.AcceptsPointer || pointers.ContainsKey(pointerId))
            return false;
        pointers[pointerId] = new PointerState(handler, null, screen, screen, false);
        handler.PointerDown(new PointerEvent(pointerId, screen));
        return true;
    }

    /// <summary>Releases a pointer pressed with <see cref="PressDirect"/>; it counts as over the control.</summary>
    public void ReleaseDirect(int pointerId)
    {
        if (pointers.Remove(pointerId, out var s) && s.Handler != null)
            s.Handler.PointerUp(new PointerEvent(pointerId, s.Last), true);
    }

    /// <summary>Presses and releases at the centre of an element, through hit-testing, as a finger would.</summary>
    public void Tap(Component element)
    {
        var at = CenterOf(element);
        PointerDown(PrimaryPointer, at);
        PointerUp(PrimaryPointer, at);
    }

    public void PressAt(Component element, int pointerId = PrimaryPointer) => PointerDown(pointerId, CenterOf(element));

    public void ReleaseAt(Component element, int pointerId = PrimaryPointer) => PointerUp(pointerId, CenterOf(element));

    public static Vector2 CenterOf(Component element) =>
        (element.GetComponent<RectTransform>() ?? throw new InvalidOperationException($"'{element.Name}' has no RectTransform.")).ScreenCenter;

    internal void Add(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
            canvases.Add(canvas);
        Resort();
    }

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    internal void Resort()
    {
        // Insertion sort: stable, so canvases of equal order keep the order they appeared in.
        for (var i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            var j = i - 1;
            while (j >= 0 && canvases[j].SortOrder > c.SortOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
    }

    private static Graphic? HitIn(GameObject go, Vector2 p)
    {
        if (!go.ActiveInHierarchy)
            return null;
        var list = go.GetComponent<VerticalList>();
        var clipped = list is { Scrollable: true } && go.GetComponent<RectTransform>() is { } r && !r.ContainsScreenPoint(p);
        if (!clipped)
        {
            var children = go.Transform.Children;
            for (var i = children.Count - 1; i >= 0; i--)
            {
                var hit = HitIn(children[i].GameObject, p);
                if (hit != null)
                    return hit;
            }
        }
        var g = go.GetComponent<Graphic>();
        if (g != null && g.RaycastTarget && g.IsActiveAndEnabled && g.RectTransform.ContainsScreenPoint(p))
            return g;
        return null;
    }

    private Button? PressableIn(GameObject go, string label)
    {
        if (!go.ActiveInHierarchy)
            return null;
        var children = go.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var found = PressableIn(children[i].GameObject, label);
            if (found != null)
                return found;
        }
        var button = go.GetComponent<Button>();
        if (button == null || !button.IsActiveAndEnabled || !button.IsCalled(label))
            return null;
        return HandlerAt(CenterOf(button)) == (IPointerHandler)button ? button : null;
    }

    private static IPointerHandler? HandlerOf(Graphic? hit)
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
        {
            var comps = t.GameObject.Components;
            for (var i = 0; i < comps.Count; i++)
                if (comps[i] is IPointerHandler h && comps[i].IsActiveAndEnabled)
                    return h;
            if (t.GameObject.GetComponent<Canvas>() != null)
                break;
        }
        return null;
    }

    private static VerticalList? ScrollListOf(Graphic? hit)
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<VerticalList>() is { Scrollable: true } list)
                return list;
        return null;
    }

    private readonly record struct PointerState(IPointerHandler? Handler, VerticalList? List, Vector2 Start, Vector2 Last, bool Dragging);
}
