/*
 * Starts a process that shows a web address, once BrowserAddress has accepted it, and turns a
 * refusal or failed start into a logged warning and false.
 */
using System.Diagnostics;

namespace Pelloria.Platform.Services;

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
            // Windows finds the handler through the shell; elsewhere a launcher program receives
            // the address as one ArgumentList entry, so it needs no quoting.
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
