using System.Diagnostics;

namespace Pelloria.Platform.Services;

/// <summary>Opens a web address in the system browser.</summary>
public interface IBrowser
{
    /// <summary>Opens http and https addresses; anything else is refused and logged. Returns whether it opened.</summary>
    bool Open(string url);
}

/// <summary>Hands the address to the operating system's default handler.</summary>
public sealed class SystemBrowser(ILog log) : IBrowser
{
    public bool Open(string url)
    {
        if (!BrowserAddress.IsAllowed(url))
        {
            log.Warning($"Refused to open \"{url}\": only http and https addresses are opened.");
            return false;
        }
        try
        {
            ProcessStartInfo info = OperatingSystem.IsWindows()
                ? new ProcessStartInfo(url) { UseShellExecute = true }
                : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { ArgumentList = { url }, UseShellExecute = false };
            using Process? p = Process.Start(info);
            return p is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Warning($"Could not open \"{url}\": {e.Message}");
            return false;
        }
    }
}

/// <summary>Records addresses instead of opening them (headless runs and tests).</summary>
public sealed class RecordingBrowser(ILog log) : IBrowser
{
    public List<string> Opened { get; } = [];

    public bool Open(string url)
    {
        if (!BrowserAddress.IsAllowed(url))
        {
            log.Warning($"Refused to open \"{url}\": only http and https addresses are opened.");
            return false;
        }
        Opened.Add(url);
        return true;
    }
}

public static class BrowserAddress
{
    public static bool IsAllowed(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
