using System.ComponentModel;
using System.Diagnostics;

namespace Skidline.Game.Platform;

/// <summary>
/// Opens an address in the user's browser. The address goes to the opener as one argument,
/// never through a shell command line.
/// </summary>
public sealed class SystemBrowser : IUrlOpener
{
    public bool Open(Uri address)
    {
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        if (!OperatingSystem.IsWindows())
            start.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }
}
