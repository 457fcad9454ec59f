/*
 * Shows log and reward rows on a debug canvas. Opening it copies new lines from the runtime log,
 * AddRow spawns each row from a template under DebugContent, and LogList remembers the rows so
 * that clearing can destroy them.
 */
using Skidline.Engine;

namespace Skidline.Game.Frontend;

/// <summary>The developer's debug log canvas: reward-evaluation rows and message rows, cleared on demand.</summary>
public sealed partial class SplashManger
{
    public GameObject DebugCanvas = null!;
    public Template DebugTemplate = null!;
    public Transform DebugContent = null!;
    public Template TextTemplate = null!;
    public readonly List<GameObject> LogList = new();

    private const int LoggedRows = 40;
    private int loggedLines;

    /// <summary>Opening the log also lists the developer log lines written since it was last open (the latest ones).</summary>
    public void OnClickDebug(bool _isActive)
    {
        DebugCanvas.SetActive(_isActive);
        if (!_isActive)
            return;
        var lines = Runtime.Log.Lines;
        // Starts at the later of the first unshown line and the last 40: with 100 lines and
        // loggedLines at 10 it lists indexes 60 to 99, and with loggedLines at 90 it lists 90 to
        // 99.
        for (var i = Math.Max(loggedLines, lines.Count - LoggedRows); i < lines.Count; i++)
            ShowDebug(lines[i]);
        loggedLines = lines.Count;
    }

    public void ShowDebug(string _lastDate, string _TimeSpan, string _canCollect, string _isCollected, string _day)
    {
        var row = AddRow(DebugTemplate);
        row.LastDateText.Value = _lastDate;
        row.TimeSpanText!.Value = _TimeSpan;
        row.CanCollectText!.Value = _canCollect;
        row.IsCollectedText!.Value = _isCollected;
        row.DayText!.Value = _day;
    }

    public void ShowDebug(string _msg) => AddRow(TextTemplate).LastDateText.Value = _msg;

    public void OnClickClearLog()
    {
        foreach (var row in LogList)
            Runtime.Destroy(row);
        // Destroyed rows must leave the list too, or the next clear would destroy them again;
        // loggedLines stays, so cleared lines don't return.
        LogList.Clear();
    }

    private Debug_Reward AddRow(Template template)
    {
        var go = Runtime.Spawn(template, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity, DebugContent);
        LogList.Add(go);
        return go.GetComponent<Debug_Reward>()!;
    }
}
