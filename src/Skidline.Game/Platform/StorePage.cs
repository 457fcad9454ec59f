using Skidline.Engine;

namespace Skidline.Game.Platform;

/// <summary>
/// The game's store page, opened by the rate-us prompt. It only ever opens the one address
/// it was configured with, and only when that is an absolute https address.
/// </summary>
public sealed class StorePage : IRuntimeSystem
{
    private readonly Uri address;
    private readonly GameLog log;

    public StorePage(Uri address, IUrlOpener opener, GameLog log)
    {
        if (!IsAllowed(address))
            throw new ArgumentException("The store page must be an absolute https address.", nameof(address));
        this.address = address;
        this.log = log;
        Opener = opener;
    }

    public Uri Address => address;

    /// <summary>What opens the page: the system browser in the program, a recorder in tests.</summary>
    public IUrlOpener Opener { get; set; }

    public static StorePage Of(Runtime runtime) =>
        runtime.GetSystem<StorePage>() ?? throw new InvalidOperationException("No store page is configured in this runtime.");

    /// <summary>An absolute https address naming a host, with no user name or password in it.</summary>
    public static bool IsAllowed(Uri uri) =>
        uri.IsAbsoluteUri && uri.Scheme == Uri.UriSchemeHttps && uri.Host.Length > 0 && uri.UserInfo.Length == 0;

    public void Open()
    {
        if (!Opener.Open(address))
            log.Write("Could not open the store page " + address.AbsoluteUri);
    }
}
