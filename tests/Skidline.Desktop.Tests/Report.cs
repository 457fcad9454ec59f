/*
 * Turns the JSON report printed by a run into a record of the fields the tests compare.
 */
using System.Text.Json;

namespace Skidline.Desktop.Tests;

/// <summary>The fields of a run's report the tests read.</summary>
public sealed record Report(string Mode, int Level, bool Finished, string Screen, int CoinsBefore, int CoinsAfter, long Frames)
{
    public static Report Parse(string json)
    {
        using var doc = JsonDocument.Parse(json);
        var r = doc.RootElement;
        // GetProperty throws when a field is missing, so a changed report fails here. The values
        // are read out before the document is disposed.
        return new Report(r.GetProperty("mode").GetString()!, r.GetProperty("level").GetInt32(), r.GetProperty("finished").GetBoolean(),
            r.GetProperty("screen").GetString()!, r.GetProperty("coins_before").GetInt32(), r.GetProperty("coins_after").GetInt32(),
            r.GetProperty("frames").GetInt64());
    }
}
