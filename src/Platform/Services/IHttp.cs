using Pelloria.Platform.Graphics;

namespace Pelloria.Platform.Services;

/// <summary>
/// HTTP GET for text and pictures. Requests run in the background; their callbacks are always
/// called on the main loop, at the start of a frame (<see cref="DeliverCompleted"/>).
/// </summary>
public interface IHttp
{
    void GetText(string url, Action<HttpResult<string>> done);

    /// <summary>Downloads a PNG/JPEG picture and decodes it into a texture.</summary>
    void GetPicture(string url, Action<HttpResult<Texture>> done);

    /// <summary>Raw bytes (for caching files as they came).</summary>
    void GetBytes(string url, Action<HttpResult<byte[]>> done);

    /// <summary>Runs the callbacks of finished requests; called by the engine once per frame.</summary>
    void DeliverCompleted();

    /// <summary>POSTs a URL-encoded form and returns the answer's text (social sign-in, shares: nothing secret goes into an address).</summary>
    void PostForm(string url, IReadOnlyDictionary<string, string> form, Action<HttpResult<string>> done) =>
        done(new HttpResult<string>(false, default, "posting forms is not supported here", 0));
}
