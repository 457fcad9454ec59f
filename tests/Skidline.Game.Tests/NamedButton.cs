using Skidline.Engine.UI;
using Skidline.Engine;
using Xunit.Sdk;

namespace Skidline.Game.Tests;

/// <summary>
/// The button a player reads by a name (its caption, or the plain name of a pictogram), found as
/// the menu script finds it; when none can be pressed the test stops saying which and why.
/// </summary>
internal static class NamedButton
{
    /// <summary>The button called <paramref name="name"/> that a tap at its centre reaches now.</summary>
    public static Button Find(Runtime runtime, string name)
    {
        var ui = UiSystem.Of(runtime);
        return ui.PressableButton(name) ?? throw new XunitException(WhyNot(runtime, ui, name));
    }

    private static string WhyNot(Runtime runtime, UiSystem ui, string name)
    {
        var called = new List<Button>();
        runtime.FindObjectsOfType(called, includeInactive: true);
        called.RemoveAll(b => !b.IsCalled(name));
        if (called.Count == 0)
            return $"No button is called '{name}'.";
        var shown = called.Find(b => b.IsActiveAndEnabled);
        if (shown == null)
            return $"The button '{name}' is not shown ({PathOf(called[0])}).";
        if (!shown.Interactable)
            return $"The button '{name}' is shown but cannot be pressed now ({PathOf(shown)}).";
        var hit = ui.HitTest(UiSystem.CenterOf(shown));
        return $"The button '{name}' ({PathOf(shown)}) is covered by {(hit == null ? "nothing that takes a tap" : PathOf(hit))}.";
    }

    /// <summary>Where a component sits in its scene, such as "AllCanvas/MainScreen/Play".</summary>
    public static string PathOf(Component c)
    {
        var path = c.GameObject.Name;
        for (var t = c.Transform.Parent; t != null; t = t.Parent)
            path = t.GameObject.Name + "/" + path;
        return path;
    }
}
