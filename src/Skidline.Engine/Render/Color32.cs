/*
 * Colours are stored as bytes, but products, blends and brightness scaling run on 0–1 floats and
 * come back through FromVector4, which clamps and rounds, so an overbright result saturates at 255
 * instead of wrapping.
 */
namespace Skidline.Engine.Render;

/// <summary>An 8-bit-per-channel RGBA colour, used by materials, vertices, lights and the UI.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color32 White = new(255, 255, 255);
    public static readonly Color32 Black = new(0, 0, 0);
    public static readonly Color32 Clear = new(0, 0, 0, 0);
    public static readonly Color32 Red = new(230, 41, 55);
    public static readonly Color32 Green = new(0, 200, 90);
    public static readonly Color32 Yellow = new(253, 214, 0);
    public static readonly Color32 Grey = new(128, 128, 128);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA" (the leading '#' is optional).</summary>
    public static Color32 FromHex(string hex)
    {
        var s = hex.StartsWith('#') ? hex[1..] : hex;
        // The length is checked because TryParse alone would accept shorter text such as FFF.
        if ((s.Length != 6 && s.Length != 8) || !uint.TryParse(s, System.Globalization.NumberStyles.HexNumber, null, out var v))
            throw new FormatException($"'{hex}' is not a colour of the form #RRGGBB or #RRGGBBAA");
        // Six digits carry no alpha, so they move up one byte and 255 fills the gap: E62937
        // becomes E62937FF.
        if (s.Length == 6)
            v = (v << 8) | 0xFF;
        return new Color32((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    /// <summary>Channels as 0–1 floats.</summary>
    public System.Numerics.Vector4 ToVector4() => new(R / 255f, G / 255f, B / 255f, A / 255f);

    public static Color32 FromVector4(System.Numerics.Vector4 v)
    {
        // The casts below truncate, so adding 0.5 rounds to nearest: a channel of 0.5 gives 127.5,
        // then 128. Clamping first keeps the largest sum at 255.5, which still truncates to 255.
        var c = System.Numerics.Vector4.Clamp(v, System.Numerics.Vector4.Zero, System.Numerics.Vector4.One) * 255f + new System.Numerics.Vector4(0.5f);
        return new Color32((byte)c.X, (byte)c.Y, (byte)c.Z, (byte)c.W);
    }

    public Color32 WithAlpha(byte alpha) => this with { A = alpha };

    /// <summary>Channel-wise product, as a tint multiplies a colour.</summary>
    public static Color32 operator *(Color32 a, Color32 b) => FromVector4(a.ToVector4() * b.ToVector4());

    /// <summary>
    /// Alpha blends too, and t beyond 0–1 gives an end colour; Black to White at 0.5 gives 128 per
    /// colour channel.
    /// </summary>
    public static Color32 Lerp(Color32 a, Color32 b, float t) =>
        FromVector4(System.Numerics.Vector4.Lerp(a.ToVector4(), b.ToVector4(), Math.Clamp(t, 0f, 1f)));

    /// <summary>Scales brightness, keeping alpha.</summary>
    public Color32 Scaled(float factor) =>
        FromVector4(new System.Numerics.Vector4(R / 255f * factor, G / 255f * factor, B / 255f * factor, A / 255f));
}
