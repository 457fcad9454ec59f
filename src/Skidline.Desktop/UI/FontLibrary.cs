using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Skidline.Desktop.UI;

/// <summary>
/// The UI font: a bold sans-serif TTF found on the system, rasterised large and filtered, or
/// raylib's built-in font when none is found.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private const int RasterSize = 64;

    private static readonly string[] Candidates =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSansBold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
        "C:/Windows/Fonts/arialbd.ttf",
    };

    private readonly bool owned;

    public FontLibrary()
    {
        Path = Find();
        if (Path != null)
        {
            var codepoints = Codepoints();
            Font = LoadFontEx(Path, RasterSize, codepoints, codepoints.Length);
            owned = IsFontValid(Font) && Font.GlyphCount > 0;
        }
        if (!owned)
        {
            Font = GetFontDefault();
            Path = null;
        }
        else
            SetTextureFilter(Font.Texture, TextureFilter.Bilinear);
    }

    public Font Font { get; }

    /// <summary>The TTF in use; null when the built-in font is drawn.</summary>
    public string? Path { get; }

    /// <summary>Letter spacing for a font size.</summary>
    public float Spacing(float size) => owned ? size * 0.02f : size / 10f;

    public void Dispose()
    {
        if (owned)
            UnloadFont(Font);
    }

    private static string? Find()
    {
        foreach (var c in Candidates)
            if (File.Exists(c))
                return c;
        foreach (var dir in new[] { "/usr/share/fonts", "/usr/local/share/fonts" })
        {
            if (!Directory.Exists(dir))
                continue;
            foreach (var f in Directory.EnumerateFiles(dir, "*.ttf", SearchOption.AllDirectories))
            {
                var name = System.IO.Path.GetFileName(f);
                if (name.Contains("Sans", StringComparison.OrdinalIgnoreCase) && name.Contains("Bold", StringComparison.OrdinalIgnoreCase))
                    return f;
            }
        }
        return null;
    }

    // Printable ASCII, Latin-1 (accents, middle dot, ×) and the dashes, quotes, arrows and signs texts use.
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
            list.Add(c);
        for (var c = 0xA1; c <= 0xFF; c++)
            list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2212, 0x2190, 0x2191, 0x2192, 0x2193, 0x2713 });
        return list.ToArray();
    }
}
