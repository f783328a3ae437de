using System.Diagnostics;

namespace CardTable.Host;

/// <summary>Shows a web page to the user.</summary>
public interface IWebBrowser
{
    /// <summary>False when the page could not be handed to a browser.</summary>
    bool Open(Uri page);
}

/// <summary>
/// Hands the address to the desktop's own opener as a single argument, with no shell in between, so
/// nothing in an address can run as a command.
/// </summary>
public sealed class SystemWebBrowser : IWebBrowser
{
    public bool Open(Uri page)
    {
        var start = new ProcessStartInfo { UseShellExecute = false };
        if (OperatingSystem.IsWindows())
        {
            start.FileName = "rundll32";
            start.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else
        {
            start.FileName = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        }
        start.ArgumentList.Add(page.AbsoluteUri);
        try
        {
            using Process? process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Error($"Couldn't open {page.AbsoluteUri}: {e.Message}");
            return false;
        }
    }
}

/// <summary>Remembers the pages it was asked to open, for headless runs.</summary>
public sealed class RecordingWebBrowser : IWebBrowser
{
    public List<Uri> Opened { get; } = [];

    public bool Open(Uri page)
    {
        Opened.Add(page);
        return true;
    }
}

internal static class WebPage
{
    /// <summary>Accepts only absolute http and https addresses.</summary>
    public static Uri? Parse(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            ? uri
            : null;
}
