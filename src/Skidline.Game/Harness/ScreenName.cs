using Skidline.Engine;
using Skidline.Engine.UI;
using Skidline.Game.Scenes;

namespace Skidline.Game.Harness;

/// <summary>
/// Names the screen on top, as the report's "screen" gives it: MAIN for the main screen, RUN
/// while driving, RESULTS on a results panel, else the title the screen on top shows.
/// </summary>
public static class ScreenName
{
    private const string TitleObject = "Title";

    public static string Of(Runtime runtime, bool resultsShown)
    {
        if (runtime.Scenes.ActiveBuildIndex >= BuildIndex.FirstTrack)
            return resultsShown ? "RESULTS" : "RUN";
        var canvases = UiSystem.Of(runtime).Canvases;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i].GameObject;
            if (!TakesPointer(canvas))
                continue;
            if (canvas.Name == "MainScreen")
                return "MAIN";
            var title = LastTitle(canvas);
            return title is { Length: > 0 } ? title : canvas.Name.ToUpperInvariant();
        }
        return "";
    }

    // An intro or overlay that has finished showing leaves an empty canvas, which is not a screen.
    private static bool TakesPointer(GameObject go)
    {
        if (!go.ActiveInHierarchy)
            return false;
        if (go.GetComponent<Graphic>() is { RaycastTarget: true, IsActiveAndEnabled: true })
            return true;
        foreach (var child in go.Transform.Children)
            if (TakesPointer(child.GameObject))
                return true;
        return false;
    }

    // The last title drawn is the one on top (a modal's over its screen's header).
    private static string? LastTitle(GameObject go)
    {
        if (!go.ActiveInHierarchy)
            return null;
        var children = go.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
            if (LastTitle(children[i].GameObject) is { Length: > 0 } title)
                return title;
        return go.Name == TitleObject ? go.GetComponentInChildren<Text>()?.Value : null;
    }
}
