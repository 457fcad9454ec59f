/*
 * Copies the shipped data to a uniquely named temporary folder, where Edit changes single JSON
 * values before Load reads the result. The shipped files stay untouched, and Dispose deletes the
 * copy.
 */
using System.Text.Json.Nodes;

using Skidline.Game.Data;

namespace Skidline.Game.Tests.Content;

/// <summary>A copy of the shipped data folder in a temporary folder, for tests that change one field of it.</summary>
internal sealed class ContentCopy : IDisposable
{
    /// <summary>
    /// Folder already has its value here, because property initialisers run before the constructor
    /// body.
    /// </summary>
    public ContentCopy() => CopyTree(ContentLoader.ShippedDirectory, Folder);

    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "skidline-content-" + Guid.NewGuid().ToString("N"));

    public GameContent Load() => ContentLoader.Load(Folder);

    public void Dispose() => Directory.Delete(Folder, recursive: true);

    /// <summary>Sets the value at a path such as "cars[2].price" or "[1].second_Credit" of a file; "-" removes it.</summary>
    public void Edit(string file, string path, string value)
    {
        var full = Path.Combine(Folder, file);
        var root = JsonNode.Parse(File.ReadAllText(full))!;
        // Walk returns the parent, since a node is replaced or removed through its container. The
        // new value is parsed as JSON, so a string needs its own quotes.
        var (parent, key) = Walk(root, path);
        // Removal works for object members; a path ending in an index fails at the cast.
        if (value == "-")
            ((JsonObject)parent).Remove(key);
        else if (parent is JsonArray array)
            array[int.Parse(key)] = JsonNode.Parse(value);
        else
            parent[key] = JsonNode.Parse(value);
        File.WriteAllText(full, root.ToJsonString());
    }

    private static (JsonNode Parent, string Key) Walk(JsonNode root, string path)
    {
        // "cars[2].price" becomes "cars.[2].price" and splits into cars, [2] and price. A leading
        // index leaves an empty part, which is dropped.
        var parts = path.Replace("[", ".[").Split('.', StringSplitOptions.RemoveEmptyEntries);
        var node = root;
        for (var i = 0; i < parts.Length - 1; i++)
            node = Step(node, parts[i]);
        var last = parts[^1];
        return (node, last.StartsWith('[') ? last.Trim('[', ']') : last);
    }

    private static JsonNode Step(JsonNode node, string part) =>
        part.StartsWith('[') ? node[int.Parse(part.Trim('[', ']'))]! : node[part]!;

    private static void CopyTree(string from, string to)
    {
        // Folders come first, because File.Copy does not create them.
        foreach (var d in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(d.Replace(from, to));
        Directory.CreateDirectory(to);
        foreach (var f in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(f, f.Replace(from, to));
    }
}
