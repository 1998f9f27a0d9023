namespace Pelloria.Platform.Services;

/// <summary>The addresses the game may hand to a browser: absolute http and https ones only.</summary>
public static class BrowserAddress
{
    public static bool IsAllowed(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
