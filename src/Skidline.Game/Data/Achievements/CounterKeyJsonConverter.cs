using System.Text.Json.Serialization;
using System.Text.Json;

using Skidline.Game.Profile;

namespace Skidline.Game.Data.Achievements;

/// <summary>Reads a counter by the key it is stored under, so content names counters as saves do.</summary>
public sealed class CounterKeyJsonConverter : JsonConverter<AchievmentKeys>
{
    public override AchievmentKeys Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var text = reader.TokenType == JsonTokenType.String ? reader.GetString() ?? "" : "";
        if (PrefKeys.TryCounterOf(text, out var counter))
            return counter;
        throw new JsonException($"\"{text}\" is not a counter's stored key, such as \"Total_Won\"");
    }

    public override void Write(Utf8JsonWriter writer, AchievmentKeys value, JsonSerializerOptions options) =>
        writer.WriteStringValue(PrefKeys.Counter(value));
}
