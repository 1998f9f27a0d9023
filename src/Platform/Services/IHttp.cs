using System.Collections.Concurrent;
using Pelloria.Platform.Graphics;

namespace Pelloria.Platform.Services;

/// <summary>Result of one GET request: the body on success, or the failure's message.</summary>
public readonly record struct HttpResult<T>(bool Ok, T? Value, string? Error, int StatusCode);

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

/// <summary>The real client. Only http and https addresses are fetched.</summary>
public sealed class NetHttp : IHttp, IDisposable
{
    private readonly HttpClient _client = new() { Timeout = TimeSpan.FromSeconds(15) };
    private readonly ConcurrentQueue<Action> _completed = new();

    public void GetText(string url, Action<HttpResult<string>> done) =>
        Fetch(url, done, static bytes => System.Text.Encoding.UTF8.GetString(bytes));

    public void GetBytes(string url, Action<HttpResult<byte[]>> done) => Fetch(url, done, static bytes => bytes);

    public void GetPicture(string url, Action<HttpResult<Texture>> done) =>
        Fetch(url, done, static bytes => PictureDecoder.Decode(bytes) ?? throw new InvalidDataException("not a PNG or JPEG picture"));

    public void PostForm(string url, IReadOnlyDictionary<string, string> form, Action<HttpResult<string>> done) =>
        Fetch(url, done, static bytes => System.Text.Encoding.UTF8.GetString(bytes), form);

    private void Fetch<T>(string url, Action<HttpResult<T>> done, Func<byte[], T> convert, IReadOnlyDictionary<string, string>? form = null)
    {
        if (!BrowserAddress.IsAllowed(url))
        {
            _completed.Enqueue(() => done(new HttpResult<T>(false, default, $"refused address \"{url}\"", 0)));
            return;
        }
        _ = Task.Run(async () =>
        {
            HttpResult<T> result;
            try
            {
                using HttpResponseMessage response = form is null
                    ? await _client.GetAsync(url).ConfigureAwait(false)
                    : await _client.PostAsync(url, new FormUrlEncodedContent(form)).ConfigureAwait(false);
                byte[] body = await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
                result = response.IsSuccessStatusCode
                    ? new HttpResult<T>(true, convert(body), null, (int)response.StatusCode)
                    : new HttpResult<T>(false, default, $"HTTP {(int)response.StatusCode}", (int)response.StatusCode);
            }
            catch (Exception e)
            {
                result = new HttpResult<T>(false, default, e.Message, 0);
            }
            _completed.Enqueue(() => done(result));
        });
    }

    public void DeliverCompleted()
    {
        while (_completed.TryDequeue(out Action? a))
            a();
    }

    public void Dispose() => _client.Dispose();
}
