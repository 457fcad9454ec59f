namespace Skidline.Desktop.Tests;

/// <summary>The current folder is process-wide, so the test that moves it runs alone.</summary>
[CollectionDefinition(nameof(CurrentFolderCollection), DisableParallelization = true)]
public sealed class CurrentFolderCollection;

/// <summary>Raylib's own F12 copy goes into a private folder and is removed, never into the folder the player started the game from.</summary>
[Collection(nameof(CurrentFolderCollection))]
public sealed class RaylibCaptureFolderTests
{
    [Fact]
    public void TheWindowOpensInAPrivateFolderWhoseCopiesAreRemoved()
    {
        var started = Directory.GetCurrentDirectory();
        string? during = null;
        using (var captures = new RaylibCaptureFolder())
        {
            captures.OpenWindowIn(() =>
            {
                during = Directory.GetCurrentDirectory();
                File.WriteAllText(Path.Combine(during, "screenshot000.png"), "raylib's copy");
            });
            Assert.Equal(started, Directory.GetCurrentDirectory());
            Assert.NotNull(during);
            Assert.NotEqual(started, during);
            Assert.False(File.Exists(Path.Combine(started, "screenshot000.png")));

            captures.Empty();
            Assert.Empty(Directory.GetFiles(during!));
        }
        Assert.False(Directory.Exists(during));
    }
}
