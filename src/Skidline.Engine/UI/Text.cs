namespace Skidline.Engine.UI;

/// <summary>
/// A line (or lines, split at '\n') of text. Texts do not take the pointer unless asked to.
/// A display that changes every frame writes its characters with <see cref="SetChars"/>: they
/// go into a buffer the text keeps, and a string is made only when <see cref="Value"/> is read.
/// </summary>
public sealed class Text : Graphic
{
    private const int MinimumBuffer = 16;
    private string value = "";
    private char[] buffer = Array.Empty<char>();
    private int length;
    private bool inBuffer;
    private bool stringStale;

    public Text()
    {
        RaycastTarget = false;
    }

    public string Value
    {
        get
        {
            if (stringStale)
            {
                value = new string(buffer, 0, length);
                stringStale = false;
            }
            return value;
        }
        set
        {
            value ??= "";
            if (!inBuffer && ReferenceEquals(this.value, value))
                return;
            this.value = value;
            inBuffer = false;
            stringStale = false;
            Version++;
        }
    }

    /// <summary>The characters shown, without making a string.</summary>
    public ReadOnlySpan<char> Chars => inBuffer ? buffer.AsSpan(0, length) : value.AsSpan();

    /// <summary>Bumped whenever the characters change, so a renderer re-encodes only then.</summary>
    public int Version { get; private set; }

    /// <summary>Shows <paramref name="chars"/>; the same characters again change nothing.</summary>
    public void SetChars(ReadOnlySpan<char> chars)
    {
        if (Chars.SequenceEqual(chars))
            return;
        if (chars.Length > buffer.Length)
            buffer = new char[Math.Max(chars.Length, MinimumBuffer)];
        chars.CopyTo(buffer);
        length = chars.Length;
        inBuffer = true;
        stringStale = true;
        Version++;
    }

    /// <summary>Shows a whole number in decimal.</summary>
    public void SetNumber(int number)
    {
        var line = new TextLine(stackalloc char[TextLine.Capacity]);
        line.Add(number);
        SetChars(line.Written);
    }

    /// <summary>Makes room for <paramref name="count"/> characters now, so writing them later allocates nothing.</summary>
    public void ReserveChars(int count)
    {
        if (count <= buffer.Length)
            return;
        var bigger = new char[Math.Max(count, MinimumBuffer)];
        buffer.AsSpan(0, length).CopyTo(bigger);
        buffer = bigger;
    }

    /// <summary>Height of a line in reference pixels.</summary>
    public float FontSize { get; set; } = 36f;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>A dark drop shadow that keeps the text legible over the 3D scene.</summary>
    public bool Shadow { get; set; } = true;
}
