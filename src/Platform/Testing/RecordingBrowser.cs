using Pelloria.Platform.Services;

namespace Pelloria.Platform.Testing;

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
