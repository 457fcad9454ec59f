/*
 * Turns colour text into four bytes and back, and plugs that into System.Text.Json. The
 * converter's Read relies on TryParse and turns its false result into a JsonException, while Write
 * goes through ToString, so the text format is defined in ColorRgba alone. The struct is
 * immutable, so Scaled returns a new colour.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Skidline.Game.Data;

/// <summary>A 32-bit colour as content writes it: "#RRGGBB" or "#RRGGBBAA".</summary>
public readonly record struct ColorRgba(byte R, byte G, byte B, byte A = 255)
{
    public static bool TryParse(string text, out ColorRgba color)
    {
        color = default;
        if (text.Length is not (7 or 9) || text[0] != '#'
            || !uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v))
            return false;
        // Six digits get an opaque alpha appended, so both lengths share the byte order below:
        // #102030 becomes 0x102030FF, giving R 0x10 and A 0xFF.
        if (text.Length == 7)
            v = (v << 8) | 0xFF;
        color = new ColorRgba((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    /// <summary>This colour with each channel scaled (alpha kept); shades for details and noise.</summary>
    public ColorRgba Scaled(float factor) =>
        new(Channel(R * factor), Channel(G * factor), Channel(B * factor), A);

    /// <summary>
    /// Alpha is written even when opaque, so #102030 comes back as #102030FF, which parses to the
    /// same colour.
    /// </summary>
    public override string ToString() => $"#{R:X2}{G:X2}{B:X2}{A:X2}";

    /// <summary>
    /// Clamping comes before the cast, so 200 scaled by 1.5 stops at 255.
    /// </summary>
    private static byte Channel(float v) => (byte)Math.Clamp(MathF.Round(v), 0f, 255f);
}

/// <summary>Reads and writes <see cref="ColorRgba"/> as its "#RRGGBB" text.</summary>
public sealed class ColorRgbaJsonConverter : JsonConverter<ColorRgba>
{
    public override ColorRgba Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var text = reader.TokenType == JsonTokenType.String ? reader.GetString() ?? "" : "";
        if (!ColorRgba.TryParse(text, out var color))
            throw new JsonException("a colour is written \"#RRGGBB\" or \"#RRGGBBAA\"");
        return color;
    }

    public override void Write(Utf8JsonWriter writer, ColorRgba value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToString());
}
