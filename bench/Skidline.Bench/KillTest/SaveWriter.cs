using Skidline.Engine;
using Skidline.Engine.Hosting;

namespace Skidline.Bench.KillTest;

/// <summary>
/// The writing half of the kill test: saves the game's files in a loop through the game's own
/// stores and prints each completed write, so a killer can check that none is ever lost.
/// </summary>
public static class SaveWriter
{
    public const string Key = "KillTestWrite";

    public static int Write(string dataDir)
    {
        using var host = new HeadlessHost(dataDirectory: dataDir);
        var prefs = host.Runtime.Prefs;
        for (var n = prefs.GetInt(Key) + 1; ; n++)
        {
            prefs.SetInt(Key, n);
            prefs.SetInt("TotalCoin", n * 10);
            host.Step();
            prefs.Flush();
            Console.Out.WriteLine(n);
            Console.Out.Flush();
        }
    }

    /// <summary>Checks the files after a kill: all readable, nothing moved aside, the last completed write present.</summary>
    public static int Verify(string dataDir, int lastCompleted)
    {
        using var host = new HeadlessHost(dataDirectory: dataDir);
        var problems = new List<string>();
        if (Directory.GetFiles(dataDir, "*.corrupt-*").Length > 0)
            problems.Add("a file was unreadable and moved aside");
        var saved = host.Runtime.Prefs.GetInt(Key);
        if (saved < lastCompleted)
            problems.Add($"write {lastCompleted} was completed but the file holds {saved}");
        if (host.Runtime.Prefs.GetInt("TotalCoin") != saved * 10)
            problems.Add("the file holds a half-applied write");
        foreach (var p in problems)
            Console.Out.WriteLine(p);
        return problems.Count == 0 ? 0 : 1;
    }
}
