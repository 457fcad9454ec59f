/*
 * Converts colours between JSON text and Color32, reporting bad input as a JsonException, which
 * ContentJson.Parse turns into a ContentError.
 */
using System.Text.Json.Serialization;
using System.Text.Json;

using Skidline.Engine.Render;

namespace Skidline.Game.Data;

/// <summary>Reads a content colour written "#RRGGBB" or "#RRGGBBAA".</summary>
public sealed class Color32JsonConverter : JsonConverter<Color32>
{
    public override Color32 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // A token that is not a string ends in the same error as text without '#'.
        var text = reader.TokenType == JsonTokenType.String ? reader.GetString() ?? "" : "";
        if (!text.StartsWith('#'))
            throw new JsonException("a colour is written \"#RRGGBB\" or \"#RRGGBBAA\"");
        try
        {
            return Color32.FromHex(text);
        }
        catch (FormatException)
        {
            throw new JsonException("a colour is written \"#RRGGBB\" or \"#RRGGBBAA\"");
        }
    }

    /// <summary>
    /// Alpha is written even when opaque: 255, 0, 0, 255 gives "#FF0000FF".
    /// </summary>
    public override void Write(Utf8JsonWriter writer, Color32 value, JsonSerializerOptions options) =>
        writer.WriteStringValue($"#{value.R:X2}{value.G:X2}{value.B:X2}{value.A:X2}");
}
