/*
 * Spawns text rows under the log canvas and remembers them so they can be destroyed together. Rows
 * come from two sources: callers of the Show overloads, and Open, which pulls new lines from the
 * runtime's log. Both go through AddRow, which fills the shared row list that Clear empties.
 */
using System.Numerics;

using Skidline.Engine;

namespace Skidline.Game.Frontend;

/// <summary>The developer's debug log canvas: reward-evaluation rows and message rows, cleared on demand.</summary>
public sealed class MenuDebugLog
{
    private const int LoggedRows = 40;

    private readonly Runtime runtime;
    private readonly DebugLogView view;
    private readonly List<GameObject> rows = new();
    private int loggedLines;

    public MenuDebugLog(Runtime runtime, DebugLogView view)
    {
        this.runtime = runtime;
        this.view = view;
        view.Clear.OnClick.AddListener(Clear);
        view.Close.OnClick.AddListener(() => Open(false));
    }

    /// <summary>The rows shown, oldest first.</summary>
    public IReadOnlyList<GameObject> Rows => rows;

    /// <summary>Opening the log also lists the developer log lines written since it was last open (the latest ones).</summary>
    public void Open(bool open)
    {
        view.Canvas.SetActive(open);
        if (!open)
            return;
        var lines = runtime.Log.Lines;
        // Starts at the first line not yet listed, but at most 40 from the end: with 10 listed and
        // 100 written it shows 60 to 99 and passes over 10 to 59; with 15 written it shows 10 to
        // 14.
        for (var i = Math.Max(loggedLines, lines.Count - LoggedRows); i < lines.Count; i++)
            Show(lines[i]);
        loggedLines = lines.Count;
    }

    public void Show(string lastDate, string timeSpan, string canCollect, string isCollected, string day)
    {
        var row = AddRow(view.RewardRow);
        row.LastDateText.Value = lastDate;
        row.TimeSpanText!.Value = timeSpan;
        row.CanCollectText!.Value = canCollect;
        row.IsCollectedText!.Value = isCollected;
        row.DayText!.Value = day;
    }

    public void Show(string message) => AddRow(view.TextRow).LastDateText.Value = message;

    /// <summary>
    /// Leaves loggedLines alone, so lines cleared here do not come back at the next opening.
    /// </summary>
    public void Clear()
    {
        foreach (var row in rows)
            runtime.Destroy(row);
        rows.Clear();
    }

    private Debug_Reward AddRow(Template template)
    {
        var go = runtime.Spawn(template, Vector3.Zero, Quaternion.Identity, view.Content);
        rows.Add(go);
        return go.GetComponent<Debug_Reward>()!;
    }
}
