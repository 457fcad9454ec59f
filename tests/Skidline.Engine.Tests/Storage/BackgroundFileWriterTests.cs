using System.Text;

using Skidline.Engine.Storage;

namespace Skidline.Engine.Tests.Storage;

/// <summary>A burst of saves lands as its last content, whether the disk is waited for or the writer is closed.</summary>
public sealed class BackgroundFileWriterTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("skidline-writer-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_burst_of_saves_ends_as_its_last_content(bool flush)
    {
        var path = Path.Combine(folder, "prefs.json");
        var writer = new BackgroundFileWriter(path);
        // The first lands at once; the rest come while it is written or within the spacing after it.
        for (var i = 0; i <= 500; i++)
            writer.Submit(Encoding.UTF8.GetBytes($"{{\"Total_Time_Played\":{i}}}"));
        if (flush)
        {
            writer.Flush();
            Assert.Equal("{\"Total_Time_Played\":500}", File.ReadAllText(path));
            writer.Submit("{\"Total_Time_Played\":501}"u8);
            writer.Flush();
            Assert.Equal("{\"Total_Time_Played\":501}", File.ReadAllText(path));
        }
        writer.Dispose();

        Assert.Equal(flush ? "{\"Total_Time_Played\":501}" : "{\"Total_Time_Played\":500}", File.ReadAllText(path));
        Assert.Null(writer.TakeFailure());
        Assert.Equal(new[] { "prefs.json" }, Directory.GetFiles(folder).Select(Path.GetFileName));
    }
}
