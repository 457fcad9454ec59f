/*
 * Fills a scrolling debug list from two sources: lines of the runtime log, pulled in when the
 * canvas opens, and rows pushed by callers through the Show_Debug overloads. Both go through
 * AddRow, which records each spawned object in log_list so that OnClick_ClearLog can destroy it.
 */
using Skidline.Engine;

namespace Skidline.Game.Frontend;

/// <summary>The developer's debug log canvas: reward-evaluation rows and message rows, cleared on demand.</summary>
public sealed partial class SplashManger
{
    public GameObject canvas_Debug = null!;
    public Template template_Debug = null!;
    public Transform debug_Content = null!;
    public Template template_Text = null!;
    public readonly List<GameObject> log_list = new();

    private const int LoggedRows = 40;
    /// <summary>
    /// Count of log lines already taken over. Clearing the rows leaves it unchanged, so cleared
    /// lines do not return at the next opening.
    /// </summary>
    private int loggedLines;

    /// <summary>Opening the log also lists the developer log lines written since it was last open (the latest ones).</summary>
    public void OnClick_Debug(bool _isActive)
    {
        canvas_Debug.SetActive(_isActive);
        if (!_isActive)
            return;
        var lines = Runtime.Log.Lines;
        // Starts at the later of the first unseen line and the last 40. With 100 lines and none
        // seen it starts at 60; at 110 lines, with 100 seen, it starts at 100 and adds 10. The
        // limit is per opening, not on the total rows.
        for (var i = Math.Max(loggedLines, lines.Count - LoggedRows); i < lines.Count; i++)
            Show_Debug(lines[i]);
        loggedLines = lines.Count;
    }

    public void Show_Debug(string _lastDate, string _TimeSpan, string _canCollect, string _isCollected, string _day)
    {
        var row = AddRow(template_Debug);
        row.txt_lastDate.Value = _lastDate;
        // template_Debug must have all five texts assigned, while message rows use only
        // txt_lastDate.
        row.txt_timeSpan!.Value = _TimeSpan;
        row.txt_canCollect!.Value = _canCollect;
        row.txt_isCollected!.Value = _isCollected;
        row.txt_Day!.Value = _day;
    }

    public void Show_Debug(string _msg) => AddRow(template_Text).txt_lastDate.Value = _msg;

    public void OnClick_ClearLog()
    {
        foreach (var row in log_list)
            Runtime.Destroy(row);
        log_list.Clear();
    }

    private Debug_Reward AddRow(Template template)
    {
        var go = Runtime.Spawn(template, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity, debug_Content);
        log_list.Add(go);
        // Both templates need a Debug_Reward component on the spawned object, or the callers fail
        // on null.
        return go.GetComponent<Debug_Reward>()!;
    }
}
