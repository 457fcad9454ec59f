using System.Text.Json.Serialization.Metadata;
using System.Text.Json.Serialization;
using System.Text.Json;

using Skidline.Engine.Render;
using Skidline.Game.Data.Championships;
using Skidline.Game.Data.DailyRewards;
using Skidline.Game.Data.Tracks;

namespace Skidline.Game.Data;

/// <summary>
/// Reads one content file strictly: every field present unless marked optional, no unknown
/// fields, no nulls, numbers of the right kind. A failure becomes a <see cref="ContentError"/>.
/// Every root type read must be listed in <see cref="ContentTypes"/>.
/// </summary>
public static class ContentJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNamingPolicy = null,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        NumberHandling = JsonNumberHandling.Strict,
        TypeInfoResolver = ContentTypes.Default.WithAddedModifier(RequireAuthoredFields),
        // One converter per enum the files hold: a native build cannot make them on demand.
        Converters =
        {
            new JsonStringEnumConverter<TrackKind>(allowIntegerValues: false),
            new JsonStringEnumConverter<GroundKind>(allowIntegerValues: false),
            new JsonStringEnumConverter<PropKind>(allowIntegerValues: false),
            new JsonStringEnumConverter<BonusType>(allowIntegerValues: false),
            new JsonStringEnumConverter<Stages>(allowIntegerValues: false),
            new Color32JsonConverter(),
        },
    };

    public static T Parse<T>(string file, string text)
    {
        try
        {
            return JsonSerializer.Deserialize(text, (JsonTypeInfo<T>)Options.GetTypeInfo(typeof(T)))
                ?? throw new ContentError(file, "$", "the file holds null");
        }
        catch (JsonException e)
        {
            throw new ContentError(file, FieldOf(e), ProblemOf(e));
        }
    }

    private static void RequireAuthoredFields(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
            return;
        foreach (var p in info.Properties)
        {
            var optional = p.AttributeProvider?.IsDefined(typeof(OptionalFieldAttribute), false) ?? false;
            // Ignored (runtime) fields have no setter and are never read.
            if (!optional && p.Set != null)
                p.IsRequired = true;
        }
    }

    private static string FieldOf(JsonException e)
    {
        var path = e.Path ?? "$";
        return path.StartsWith("$.", StringComparison.Ordinal) ? path[2..] : path;
    }

    private const string NotConvertedToRecord = "The JSON value could not be converted to Skidline.";

    private static string ProblemOf(JsonException e)
    {
        var message = e.Message;
        var cut = message.IndexOf(" Path: ", StringComparison.Ordinal);
        if (cut >= 0)
            message = message[..cut];
        message = message.Replace("JSON deserialization for type", "a record of type", StringComparison.Ordinal);
        // Read-only records are filled through their constructor, and there the reader names the
        // record being built instead of the field's own type; the field is already in the path.
        if (message.StartsWith(NotConvertedToRecord, StringComparison.Ordinal))
            message = "The JSON value is not of this field's kind.";
        var line = e.LineNumber is { } n ? $" (line {n + 1})" : "";
        return message.Split('\n')[0].TrimEnd() + line;
    }
}
