using System.ComponentModel;
using System.Diagnostics;

namespace Halden.Engine;

/// <summary>Opens web pages.</summary>
public static class Links
{
    /// <summary>Shows a page. The program sets <see cref="SystemBrowser"/>; a test may record the address.</summary>
    public static Action<Uri>? Browser { get; set; }

    /// <summary>Addresses come from servers and mail, so anything but http and https is refused.</summary>
    public static bool Open(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
        {
            Log.Warning($"Not a web address: {url}");
            return false;
        }
        Browser?.Invoke(address);
        return true;
    }

    public static void SystemBrowser(Uri address)
    {
        try
        {
            Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception error)
        {
            Log.Warning($"No browser could open {address}: {error.Message}");
        }
    }
}
