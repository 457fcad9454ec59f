using Skidline.Engine;
using Skidline.Engine.UI;
using Skidline.Game.Scenes;

namespace Skidline.Game.Harness;

/// <summary>
/// Names the screen on top, as the report's "screen" gives it: MAIN for the main screen (the quit
/// question by its title), RESULTS on a results panel (the championship-won panel by its title),
/// else the title the screen on top shows (PAUSED), else RUN while driving.
/// </summary>
public static class ScreenName
{
    private const string TitleObject = "Title";
    private const string QuitPrompt = "QuitPanel";
    private const string ChampionshipWonPanel = "ChampionshipWon";

    public static string Of(Runtime runtime, bool resultsShown)
    {
        var driving = runtime.Scenes.ActiveBuildIndex >= BuildIndex.FirstTrack;
        var canvases = UiSystem.Of(runtime).Canvases;
        if (driving && resultsShown)
            return ChampionshipWonTitle(canvases) ?? "RESULTS";
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i].GameObject;
            if (!TakesPointer(canvas))
                continue;
            if (!driving && canvas.Name == "MainScreen")
                return QuitQuestion(canvas) ?? "MAIN";
            Text? title = null;
            BiggestTitle(canvas, ref title);
            if (title != null)
                return title.Value;
            return driving ? "RUN" : canvas.Name.ToUpperInvariant();
        }
        return driving ? "RUN" : "";
    }

    // After a completing stage, CONTINUE swaps the results for this panel on the same HUD.
    private static string? ChampionshipWonTitle(IReadOnlyList<Canvas> canvases)
    {
        foreach (var canvas in canvases)
        {
            var panel = canvas.GameObject.Transform.Find(ChampionshipWonPanel)?.GameObject;
            if (panel is not { ActiveInHierarchy: true })
                continue;
            Text? title = null;
            BiggestTitle(panel, ref title);
            return title?.Value;
        }
        return null;
    }

    // The quit question is a window on the main screen, not a screen of its own: named by its title while it shows.
    private static string? QuitQuestion(GameObject mainScreen)
    {
        var prompt = mainScreen.Transform.Find(QuitPrompt)?.GameObject;
        if (prompt is not { ActiveInHierarchy: true })
            return null;
        Text? title = null;
        BiggestTitle(prompt, ref title);
        return title?.Value;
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

    // A screen's title is its biggest; a title on a button names the button (a mode card), not
    // the screen. Of equal ones the last drawn is on top.
    private static void BiggestTitle(GameObject go, ref Text? biggest)
    {
        if (!go.ActiveInHierarchy || go.GetComponent<Button>() != null)
            return;
        if (go.Name == TitleObject && go.GetComponentInChildren<Text>() is { Value.Length: > 0 } text
            && (biggest == null || text.FontSize >= biggest.FontSize))
            biggest = text;
        foreach (var child in go.Transform.Children)
            BiggestTitle(child.GameObject, ref biggest);
    }
}
