using Pelloria.Platform.Graphics;
using Pelloria.Platform.Services;

namespace Pelloria.Platform.Testing;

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
