/*
 * Runs web requests on the thread pool and queues their outcomes, so callbacks run on the thread
 * that calls DeliverCompleted. The public request methods differ in how they convert the body's
 * bytes, and Fetch does the shared work. Refused addresses, HTTP error statuses and exceptions
 * arrive as a result with Ok false.
 */
using System.Collections.Concurrent;
using Pelloria.Platform.Graphics;

namespace Pelloria.Platform.Services;

/// <summary>The real client. Only http and https addresses are fetched.</summary>
public sealed class NetHttp : IHttp, IDisposable
{
    private readonly HttpClient _client = new() { Timeout = TimeSpan.FromSeconds(15) };
    private readonly ConcurrentQueue<Action> _completed = new();

    public void GetText(string url, Action<HttpResult<string>> done) =>
        Fetch(url, done, static bytes => System.Text.Encoding.UTF8.GetString(bytes));

    public void GetBytes(string url, Action<HttpResult<byte[]>> done) => Fetch(url, done, static bytes => bytes);

    /// <summary>
    /// Throwing on undecodable bytes lands in Fetch's catch, so the caller gets a failed result
    /// with status 0 even if the server answered 200.
    /// </summary>
    public void GetPicture(string url, Action<HttpResult<Texture>> done) =>
        Fetch(url, done, static bytes => PictureDecoder.Decode(bytes) ?? throw new InvalidDataException("not a PNG or JPEG picture"));

    public void PostForm(string url, IReadOnlyDictionary<string, string> form, Action<HttpResult<string>> done) =>
        Fetch(url, done, static bytes => System.Text.Encoding.UTF8.GetString(bytes), form);

    private void Fetch<T>(string url, Action<HttpResult<T>> done, Func<byte[], T> convert, IReadOnlyDictionary<string, string>? form = null)
    {
        if (!BrowserAddress.IsAllowed(url))
        {
            // Queued like other outcomes, so done does not run inside the request call itself.
            _completed.Enqueue(() => done(new HttpResult<T>(false, default, $"refused address \"{url}\"", 0)));
            return;
        }
        _ = Task.Run(async () =>
        {
            HttpResult<T> result;
            try
            {
                using HttpResponseMessage response = form is null
                    ? await _client.GetAsync(new Uri(url)).ConfigureAwait(false)
                    : await _client.PostAsync(new Uri(url), new FormUrlEncodedContent(form)).ConfigureAwait(false);
                byte[] body = await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
                // The conversion runs here on the pool thread, and only for a success status.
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
        // Outcomes queued while this loop runs are delivered in the same pass, including a refusal
        // caused by a callback's own request.
        while (_completed.TryDequeue(out Action? a))
            a();
    }

    public void Dispose() => _client.Dispose();
}
