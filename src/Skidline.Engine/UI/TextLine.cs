using System.Globalization;

namespace Skidline.Engine.UI;

/// <summary>
/// Writes a short line of text into a caller's buffer (usually on the stack), so a display that
/// changes every frame can be composed and handed to <see cref="Text.SetChars"/> without a string.
/// </summary>
public ref struct TextLine
{
    /// <summary>Characters enough for any number display.</summary>
    public const int Capacity = 32;

    private readonly Span<char> buffer;
    private int length;

    public TextLine(Span<char> buffer)
    {
        this.buffer = buffer;
        length = 0;
    }

    /// <summary>What has been written so far.</summary>
    public readonly ReadOnlySpan<char> Written => buffer[..length];

    public void Add(char c) => buffer[length++] = c;

    public void Add(string text)
    {
        text.AsSpan().CopyTo(buffer[length..]);
        length += text.Length;
    }

    /// <summary>A whole number in decimal, with leading zeros up to <paramref name="minDigits"/> (1–9) digits.</summary>
    public void Add(int value, int minDigits = 1)
    {
        ReadOnlySpan<char> format = stackalloc char[] { 'D', (char)('0' + Math.Clamp(minDigits, 1, 9)) };
        if (!value.TryFormat(buffer[length..], out var written, format, CultureInfo.InvariantCulture))
            throw new ArgumentException("The text line's buffer is too small.");
        length += written;
    }
}
