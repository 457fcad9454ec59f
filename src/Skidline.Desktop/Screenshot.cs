using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Skidline.Desktop;

/// <summary>Saves the frame just drawn as a PNG, and says whether it shows anything at all.</summary>
public static class Screenshot
{
    /// <summary>Writes the picture; false with a message when it cannot be written or is a blank screen.</summary>
    public static bool Save(string path, out string error) => Write(path, checkBlank: true, out error);

    /// <summary>Writes the picture whatever it shows; false with a message when it cannot be written.</summary>
    public static bool Take(string path, out string error) => Write(path, checkBlank: false, out error);

    private static bool Write(string path, bool checkBlank, out string error)
    {
        var image = LoadImageFromScreen();
        try
        {
            var full = Path.GetFullPath(path);
            if (!ExportImage(image, full))
            {
                error = $"cannot write the screenshot to {full}";
                return false;
            }
            error = checkBlank && CountColours(image) < 16 ? $"the screenshot at {full} is blank" : "";
            return error.Length == 0;
        }
        finally
        {
            UnloadImage(image);
        }
    }

    // Distinct colours on a coarse grid: a cleared or single-colour window has one or two.
    private static int CountColours(Image image)
    {
        var seen = new HashSet<int>();
        for (var y = 0; y < 36; y++)
            for (var x = 0; x < 64; x++)
            {
                var c = GetImageColor(image, x * image.Width / 64, y * image.Height / 36);
                seen.Add(c.R << 16 | c.G << 8 | c.B);
            }
        return seen.Count;
    }
}
