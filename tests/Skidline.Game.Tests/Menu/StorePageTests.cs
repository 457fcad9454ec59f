using Skidline.Engine;
using Skidline.Game.Platform;

namespace Skidline.Game.Tests.Menu;

public class StorePageTests
{
    [Theory]
    [InlineData("https://skidline.example/store/rate", true)]
    [InlineData("http://skidline.example/store/rate", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://player:secret@skidline.example/", false)]
    [InlineData("/store/rate", false)]
    public void OnlyAnAbsoluteHttpsAddressIsAccepted(string address, bool allowed)
    {
        var parsed = Uri.TryCreate(address, UriKind.RelativeOrAbsolute, out var uri);
        Assert.True(parsed);
        Assert.Equal(allowed, StorePage.IsAllowed(uri!));
        var log = new GameLog(echo: false);
        if (!allowed)
            Assert.Throws<ArgumentException>(() => new StorePage(uri!, new Refusing(), log));
    }

    [Fact]
    public void APageThatCannotBeOpenedIsLoggedOnce()
    {
        var log = new GameLog(echo: false);
        var page = new StorePage(new Uri("https://skidline.example/store/rate"), new Refusing(), log);
        page.Open();
        Assert.Equal(1, log.Count("Could not open the store page https://skidline.example/store/rate"));
    }

    private sealed class Refusing : IUrlOpener
    {
        public bool Open(Uri address) => false;
    }
}
