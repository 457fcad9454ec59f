using System.Text.Json;

namespace Skidline.Engine.Storage;

/// <summary>
/// Key → 32-bit integer store kept in one JSON file. A missing key reads 0. Changes are
/// handed to the file writer at the end of the frame that made them and written atomically
/// on its thread; <see cref="Flush"/> waits for the disk.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly List<string> order = new();
    private readonly DataFolder folder;
    private readonly SaveFailures failures;
    private readonly System.Buffers.ArrayBufferWriter<byte> buffer = new(1024);
    private readonly Utf8JsonWriter json;
    private readonly BackgroundFileWriter writer;

    public PreferenceStore(DataFolder folder, SaveFailures failures)
    {
        this.folder = folder;
        this.failures = failures;
        json = new Utf8JsonWriter(buffer);
        Load();
        writer = new BackgroundFileWriter(folder.PathOf(FileName));
    }

    public bool IsDirty { get; private set; }
    public int SaveCount { get; private set; }

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        if (values.TryGetValue(key, out var old))
        {
            if (old == value)
                return;
        }
        else
            order.Add(key);
        values[key] = value;
        IsDirty = true;
    }

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
        {
            order.Remove(key);
            IsDirty = true;
        }
    }

    public void SaveIfDirty()
    {
        if (IsDirty)
            Save();
        SayFailure();
    }

    /// <summary>Hands the current values to the file writer.</summary>
    public void Save()
    {
        buffer.ResetWrittenCount();
        json.Reset(buffer);
        json.WriteStartObject();
        foreach (var key in order)
            json.WriteNumber(key, values[key]);
        json.WriteEndObject();
        json.Flush();
        writer.Submit(buffer.WrittenSpan);
        IsDirty = false;
        SaveCount++;
    }

    /// <summary>Waits until every save handed over so far is on disk.</summary>
    public void Flush()
    {
        writer.Flush();
        SayFailure();
    }

    public void Dispose()
    {
        SaveIfDirty();
        writer.Dispose();
        SayFailure();
    }

    // A folder that cannot be written fails every save the same way: it is said once.
    private void SayFailure()
    {
        if (writer.TakeFailure() is { } failure)
            failures.NotSaved(FileName, failure);
    }

    private void Load()
    {
        var path = folder.PathOf(FileName);
        if (!File.Exists(path))
            return;
        var bytes = File.ReadAllBytes(path);
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("the file is not a JSON object");
            var dropped = 0;
            foreach (var prop in doc.RootElement.EnumerateObject())
            {
                if (prop.Value.ValueKind == JsonValueKind.Number && prop.Value.TryGetInt32(out var v))
                    Put(prop.Name, v);
                else
                    dropped++;
            }
            if (dropped > 0)
            {
                folder.MoveAside(FileName, $"dropped {dropped} value(s) that are not 32-bit integers");
                IsDirty = true;
            }
        }
        catch (JsonException e)
        {
            values.Clear();
            order.Clear();
            var kept = Salvage(bytes);
            folder.MoveAside(FileName, "it did not parse (" + e.Message.Split('\n')[0] + "), " +
                (kept > 0 ? $"{kept} value(s) read before the damage were kept" : "preferences start empty"));
            IsDirty = kept > 0;
        }
    }

    private void Put(string key, int value)
    {
        if (!values.ContainsKey(key))
            order.Add(key);
        values[key] = value;
    }

    /// <summary>
    /// Keeps the integer values that come before the damage in a cut-off or garbled file. A value
    /// counts only once a comma or the closing brace follows it, so a number cut short is never read.
    /// </summary>
    private int Salvage(byte[] bytes)
    {
        var reader = new Utf8JsonReader(bytes);
        var kept = 0;
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                return 0;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var key = reader.GetString()!;
                if (!reader.Read())
                    break;
                if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray)
                    reader.Skip();
                else if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var v) && EndsValue(bytes, (int)reader.BytesConsumed))
                {
                    Put(key, v);
                    kept++;
                }
            }
        }
        catch (JsonException)
        {
        }
        return kept;
    }

    private static bool EndsValue(byte[] bytes, int at)
    {
        while (at < bytes.Length && bytes[at] is (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n')
            at++;
        return at < bytes.Length && bytes[at] is (byte)',' or (byte)'}';
    }
}
