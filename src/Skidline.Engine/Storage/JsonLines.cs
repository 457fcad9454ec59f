using System.Text.Encodings.Web;
using System.Text.Json.Serialization.Metadata;
using System.Text.Json.Serialization;
using System.Text.Json;

namespace Skidline.Engine.Storage;

/// <summary>
/// Files of one compact JSON object per line: keys in declaration order, no spaces,
/// true/false, read whole and rewritten whole.
/// </summary>
public static class JsonLines
{
    /// <summary>
    /// The line format of <typeparamref name="T"/>, read from <paramref name="records"/>: a
    /// source-generated context that lists the type and includes fields. Build it once per type.
    /// </summary>
    public static JsonTypeInfo<T> Format<T>(IJsonTypeInfoResolver records)
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = false,
            PropertyNamingPolicy = null,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            NumberHandling = JsonNumberHandling.Strict,
            TypeInfoResolver = records,
        };
        return (JsonTypeInfo<T>)options.GetTypeInfo(typeof(T));
    }

    public static string Serialize<T>(T record, JsonTypeInfo<T> format) => JsonSerializer.Serialize(record, format);

    /// <summary>Parses one line; unknown keys are ignored and missing keys keep their defaults.</summary>
    public static bool TryDeserialize<T>(string line, JsonTypeInfo<T> format, out T record, out string error) where T : new()
    {
        try
        {
            var value = JsonSerializer.Deserialize(line, format);
            if (value == null)
            {
                record = new T();
                error = "the line is null";
                return false;
            }
            record = value;
            error = "";
            return true;
        }
        catch (JsonException e)
        {
            record = new T();
            error = e.Message.Split('\n')[0];
            return false;
        }
    }

    /// <summary>Every line of a file, or null when the file does not exist. A trailing newline adds no line.</summary>
    public static string[]? ReadAllLines(string path)
    {
        if (!File.Exists(path))
            return null;
        var text = File.ReadAllText(path);
        if (text.Length == 0)
            return Array.Empty<string>();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        return text.EndsWith('\n') ? lines[..^1] : lines;
    }

    /// <summary>Rewrites the whole file atomically.</summary>
    public static void WriteAllLines(string path, IEnumerable<string> lines) => AtomicFile.WriteAllLines(path, lines);
}
