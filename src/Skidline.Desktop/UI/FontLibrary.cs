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
            Font = LoadFontEx(Path, RasterSize, Codepoints(), Codepoints().Length);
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

    // Printable ASCII plus the few accented letters and symbols a game text may use.
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
            list.Add(c);
        list.AddRange(new[] { 0xB0, 0xD7, 0xE9, 0xE8, 0xE0, 0xFC, 0xF6, 0xE4, 0x20AC, 0x2022, 0x2013, 0x2192, 0x2190 });
        return list.ToArray();
    }
}
