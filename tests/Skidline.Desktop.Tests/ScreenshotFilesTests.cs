/*
 * Checks the two steps that place an F12 picture: Folder picks the directory from the pictures
 * setting and the data folder, and NewPath picks a free file name in a directory for a given time.
 */
namespace Skidline.Desktop.Tests;

/// <summary>Where F12 puts its pictures: the pictures folder when it is a real path, else the data folder; never two files on one name.</summary>
public sealed class ScreenshotFilesTests
{
    private const string Data = "/home/player/.local/share/Skidline";

    /// <summary>
    /// Null, empty, relative and unexpanded $HOME values fall back to the data folder. The last row
    /// is an absolute path, so its odd characters are kept as they stand.
    /// </summary>
    [Theory]
    [InlineData(null, Data + "/screenshots")]
    [InlineData("", Data + "/screenshots")]
    [InlineData("Pictures", Data + "/screenshots")]
    [InlineData("$HOME/Pictures", Data + "/screenshots")]
    [InlineData("/home/player/Pictures", "/home/player/Pictures/Skidline")]
    [InlineData("/tmp/a;rm -rf ~", "/tmp/a;rm -rf ~/Skidline")]
    public void ThePicturesFolderIsUsedOnlyAsAnAbsolutePath(string? pictures, string folder) =>
        Assert.Equal(folder, ScreenshotFiles.Folder(pictures, Data));

    [Fact]
    public void EachPictureIsNamedByTheLocalDateAndTimeAndNeverOverwritesAnother()
    {
        var folder = Directory.CreateTempSubdirectory("skidline-shots-").FullName;
        try
        {
            var at = new DateTime(2026, 12, 25, 4, 7, 9);
            var first = ScreenshotFiles.NewPath(folder, at);
            Assert.Equal(Path.Combine(folder, "Skidline-2026-12-25_04-07-09.png"), first);
            // NewPath goes by the files on disk, so each name has to be taken by writing it before
            // the next call moves on to -2 and then -3.
            File.WriteAllText(first, "");
            var second = ScreenshotFiles.NewPath(folder, at);
            Assert.Equal(Path.Combine(folder, "Skidline-2026-12-25_04-07-09-2.png"), second);
            File.WriteAllText(second, "");
            Assert.EndsWith("-3.png", ScreenshotFiles.NewPath(folder, at));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
