/*
 * Drives the social network client against scripted HTTP answers and a scripted log-in prompt. A
 * log-in asks the prompt, posts the choice to the server and keeps the session in the data folder,
 * where the next client finds it. Answers arrive only when DeliverCompleted is called, so a test
 * makes its request first, delivers, and then looks at the result.
 */
using System.Text;
using Pelloria.Platform.Services;
using Pelloria.Platform.Social;
using Pelloria.Platform.Storage;

namespace Pelloria.Platform.Tests.Social;

public sealed class CompanionSocialNetworkTests : IDisposable
{
    private const string Server = "http://friends.test/";
    private readonly DataFolder _data = new(Path.Combine(Path.GetTempPath(), "pelloria-social-" + Guid.NewGuid().ToString("N")));
    private readonly Log _log = new(console: false);
    private readonly ScriptedHttp _http = new();

    /// <summary>
    /// Stands in for the log-in window and gives its fixed choice at once, inside Ask.
    /// </summary>
    private sealed class Answering(SocialLoginChoice choice) : ISocialLoginPrompt
    {
        public int Asked { get; private set; }

        public void Ask(Action<SocialLoginChoice> answer)
        {
            Asked++;
            answer(choice);
        }
    }

    public void Dispose()
    {
        _log.Dispose();
        Directory.Delete(_data.Path, recursive: true);
    }

    /// <summary>
    /// Each call makes a new client over the same data folder, which is how a test plays the next
    /// run of the game.
    /// </summary>
    private CompanionSocialNetwork Network(SocialLoginChoice choice) =>
        new(_http, _data, _log, Server) { Prompt = new Answering(choice) };

    /// <summary>
    /// Returns null if the client never called back, so a lost answer cannot pass for a refusal.
    /// </summary>
    private SocialLoginResult? LogIn(CompanionSocialNetwork network)
    {
        SocialLoginResult? result = null;
        network.LogInWithReadPermissions(["public_profile"], r => result = r);
        _http.DeliverCompleted();
        return result;
    }

    [Fact]
    public void Signing_in_is_remembered_for_the_next_run_and_an_expired_token_signs_out()
    {
        // Answers by the form's content, so the log-in succeeds only if the client sends the code
        // and the password under these names.
        _http.PostAnswers[Server + "social/api/signin"] = form => form["friend_code"] == "ABCD2345" && form["password"] == "pw"
            ? new HttpResult<string>(true, """{"id":"42","access_token":"tok"}""", null, 200)
            : new HttpResult<string>(false, null, "HTTP 403", 403);
        Assert.Equal(new SocialLoginResult(true, false, null), LogIn(Network(new SocialLoginChoice(SocialLoginKind.SignIn, FriendCode: "ABCD2345", Password: "pw"))));

        // The prompt of this client would cancel, so a token here can only come from the stored
        // session.
        var nextRun = Network(SocialLoginChoice.Cancelled);
        Assert.Equal("42", nextRun.CurrentToken?.UserId);
        // The access token must not show up when the object is printed, for instance into a log.
        Assert.DoesNotContain("tok", nextRun.CurrentToken!.ToString(), StringComparison.Ordinal);

        // The key has to equal the requested address exactly, including the escaped slash (%2F) of
        // the path.
        _http.FailWithStatus[Server + "social/api/graph?access_token=tok&path=%2Fme"] = 401;
        nextRun.GraphGet("/me", _ => { });
        _http.DeliverCompleted();
        Assert.False(nextRun.IsLoggedIn);
        // Another new client is logged out too, so the stored session went away along with the one
        // in memory.
        Assert.False(Network(SocialLoginChoice.Cancelled).IsLoggedIn);
    }

    [Fact]
    public void A_cancelled_or_refused_log_in_stays_logged_out()
    {
        Assert.Equal(new SocialLoginResult(false, true, null), LogIn(Network(SocialLoginChoice.Cancelled)));
        // No answer is scripted for signing in within this test, so the request cannot bring back
        // a token.
        SocialLoginResult? refused = LogIn(Network(new SocialLoginChoice(SocialLoginKind.SignIn, FriendCode: "X", Password: "bad")));
        Assert.False(refused!.LoggedIn);
        // A session file left here would make the next run look logged in.
        Assert.False(File.Exists(_data.PathOf(CompanionSocialNetwork.SessionFile)));
    }

    [Fact]
    public void Picture_answers_that_are_too_big_or_not_pictures_are_refused()
    {
        _http.PostAnswers[Server + "social/api/profiles"] = _ => new HttpResult<string>(true, """{"id":"7","access_token":"t"}""", null, 200);
        CompanionSocialNetwork network = Network(new SocialLoginChoice(SocialLoginKind.CreateProfile, Name: "Ada"));
        LogIn(network);
        // Builds the address the client is expected to ask for. The picture's own query is part of
        // the path and is escaped with it, so "?" and "&" do not split the outer query.
        string Url(string id) => Server + "social/api/graph?access_token=t&path=" + Uri.EscapeDataString($"/{id}/picture?g&width=128");
        // One byte over the limit, the smallest size that has to be refused.
        _http.Answers[Url("1")] = new byte[CompanionSocialNetwork.MaxPictureBytes + 1];
        // Small enough, but the bytes are no image, so this one gets past the size check and fails
        // at decoding.
        _http.Answers[Url("2")] = Encoding.UTF8.GetBytes("<html>");
        var errors = new List<string?>();
        foreach (string id in new[] { "1", "2" })
            network.GraphGet($"/{id}/picture?g&width=128", r => errors.Add(r.Texture is null ? r.Error : "a picture"));
        _http.DeliverCompleted();
        Assert.Equal([$"picture of {CompanionSocialNetwork.MaxPictureBytes + 1} bytes refused", "the answer is not a picture"], errors);
    }
}
