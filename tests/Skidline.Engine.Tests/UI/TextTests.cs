/*
 * Checks that a text can be written as a string, as characters or as a number and reads back the
 * same, and that rewriting it need not allocate.
 */
using Skidline.Engine.UI;

namespace Skidline.Engine.Tests.UI;

public class TextTests
{
    [Fact]
    public void Written_characters_read_back_as_the_value_and_only_changes_bump_the_version()
    {
        var text = new Text { Value = "KMH" };
        var version = text.Version;

        text.SetChars("01:05:50");
        Assert.Equal("01:05:50", text.Value);
        // Repeated reads return the same string instance instead of building a new one.
        Assert.Same(text.Value, text.Value);
        Assert.True(text.Version > version);

        version = text.Version;
        text.SetChars("01:05:50");
        Assert.Equal(version, text.Version);

        text.SetNumber(-4);
        Assert.Equal("-4", text.Chars.ToString());
        Assert.Equal("-4", text.Value);

        text.Value = "Go";
        Assert.Equal("Go", text.Chars.ToString());
        text.SetChars("Go");
        Assert.Equal("Go", text.Value);
    }

    [Fact]
    public void A_reserved_text_takes_changing_numbers_without_allocating()
    {
        var text = new Text();
        // Makes room beforehand, so the buffer need not grow inside the measured loop.
        text.ReserveChars(TextLine.Capacity);
        text.SetNumber(1);
        Span<char> room = stackalloc char[TextLine.Capacity];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 500; i++)
        {
            var line = new TextLine(room);
            line.Add(i / 60, 2);
            line.Add(':');
            line.Add(i % 60, 2);
            text.SetChars(line.Written);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The last pass has i = 499, which is 8 minutes and 19 seconds. Value is read only after
        // measuring, because it produces a string.
        Assert.Equal("08:19", text.Value);
    }
}
