using Skidline.Engine.UI;
using Skidline.Engine;

namespace Skidline.Game.Notices;

/// <summary>
/// A short line over every screen, menus and runs alike, gone after a few seconds: a screenshot
/// taken, or progress that could not be saved (each problem once, as it is first met).
/// </summary>
public sealed class PlayerNotice : Component
{
    private const string NotSavedTitle = "PROGRESS NOT SAVED";

    private double hideAt;
    private int problemsShown;

    public required GameObject Panel { private get; init; }
    public required Text Line { private get; init; }

    /// <summary>How long a notice stays up, in real seconds (a paused run still shows it).</summary>
    public required float ShownSeconds { private get; init; }

    /// <summary>The text on screen; empty when no notice is up.</summary>
    public string Shown => Panel.ActiveSelf ? Line.Value : "";

    public static PlayerNotice? Find(Runtime runtime) => runtime.FindObjectOfType<PlayerNotice>();

    public void Show(string text)
    {
        Line.Value = text;
        Panel.SetActive(true);
        hideAt = Time.UnscaledTime + ShownSeconds;
    }

    protected override void OnUpdate()
    {
        var problems = Runtime.SaveFailures.Problems;
        if (problems.Count > problemsShown)
        {
            problemsShown = problems.Count;
            Show(NotSavedTitle + "\n" + problems[^1]);
        }
        else if (Panel.ActiveSelf && Time.UnscaledTime >= hideAt)
            Panel.SetActive(false);
    }
}
