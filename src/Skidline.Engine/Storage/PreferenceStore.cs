using System.Text.Json;

namespace Skidline.Engine.Storage;

/// <summary>
/// Key → 32-bit integer store kept in one JSON file. A missing key reads 0. Changes are
/// saved at the end of the frame that made them, atomically.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly List<string> order = new();
    private readonly DataFolder folder;
    private readonly GameLog log;

    public PreferenceStore(DataFolder folder, GameLog log)
    {
        this.folder = folder;
        this.log = log;
        Load();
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
    }

    public void Save()
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>(256);
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            foreach (var key in order)
                writer.WriteNumber(key, values[key]);
            writer.WriteEndObject();
        }
        AtomicFile.WriteAllBytes(folder.PathOf(FileName), buffer.WrittenSpan);
        IsDirty = false;
        SaveCount++;
    }

    private void Load()
    {
        var path = folder.PathOf(FileName);
        if (!File.Exists(path))
            return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("the file is not a JSON object");
            var dropped = 0;
            foreach (var prop in doc.RootElement.EnumerateObject())
            {
                if (prop.Value.ValueKind == JsonValueKind.Number && prop.Value.TryGetInt32(out var v))
                {
                    if (!values.ContainsKey(prop.Name))
                        order.Add(prop.Name);
                    values[prop.Name] = v;
                }
                else
                    dropped++;
            }
            if (dropped > 0)
            {
                log.Write($"{FileName}: dropped {dropped} value(s) that are not 32-bit integers");
                IsDirty = true;
            }
        }
        catch (JsonException e)
        {
            values.Clear();
            order.Clear();
            folder.MoveAside(FileName, "it did not parse (" + e.Message.Split('\n')[0] + "), preferences start empty");
        }
    }
}
