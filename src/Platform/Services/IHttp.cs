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

/// <summary>
/// A scripted HTTP stand-in for tests: answers come from a table, are delivered on the next frame,
/// and every requested address is recorded.
/// </summary>
public sealed class ScriptedHttp : IHttp
{
    private readonly Queue<Action> _completed = new();

    public Dictionary<string, byte[]> Answers { get; } = [];
    public List<string> Requested { get; } = [];

    /// <summary>Answers to form posts by address; a missing address answers 404.</summary>
    public Dictionary<string, Func<IReadOnlyDictionary<string, string>, HttpResult<string>>> PostAnswers { get; } = [];

    /// <summary>Every form posted, with its address.</summary>
    public List<(string url, IReadOnlyDictionary<string, string> form)> Posted { get; } = [];

    /// <summary>Addresses answered with an error status instead of <see cref="Answers"/>.</summary>
    public Dictionary<string, int> FailWithStatus { get; } = [];

    public void PostForm(string url, IReadOnlyDictionary<string, string> form, Action<HttpResult<string>> done)
    {
        Posted.Add((url, form));
        HttpResult<string> r = PostAnswers.TryGetValue(url, out var answer) ? answer(form) : new HttpResult<string>(false, default, "HTTP 404", 404);
        _completed.Enqueue(() => done(r));
    }

    public void GetText(string url, Action<HttpResult<string>> done) =>
        Answer(url, done, static b => System.Text.Encoding.UTF8.GetString(b));

    public void GetBytes(string url, Action<HttpResult<byte[]>> done) => Answer(url, done, static b => b);

    public void GetPicture(string url, Action<HttpResult<Texture>> done) =>
        Answer(url, done, static b => PictureDecoder.Decode(b) ?? throw new InvalidDataException("not a picture"));

    private void Answer<T>(string url, Action<HttpResult<T>> done, Func<byte[], T> convert)
    {
        Requested.Add(url);
        HttpResult<T> r;
        if (FailWithStatus.TryGetValue(url, out int status))
        {
            r = new HttpResult<T>(false, default, status == 0 ? "Connection refused" : $"HTTP {status}", status);
        }
        else if (Answers.TryGetValue(url, out byte[]? body))
        {
            try
            {
                r = new HttpResult<T>(true, convert(body), null, 200);
            }
            catch (InvalidDataException e)
            {
                r = new HttpResult<T>(false, default, e.Message, 200);
            }
        }
        else
        {
            r = new HttpResult<T>(false, default, "HTTP 404", 404);
        }
        _completed.Enqueue(() => done(r));
    }

    public void DeliverCompleted()
    {
        int n = _completed.Count;
        for (int i = 0; i < n; i++)
            _completed.Dequeue()();
    }
}
