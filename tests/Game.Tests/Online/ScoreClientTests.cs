/*
 * Runs the score client against scripted HTTP: the post address, the merge of the player's own
 * record with the save, failed requests and friends' scores. Each test scripts answers by full
 * address, runs a client routine to its end and checks the save, the posts, the client's fields or
 * the log. A record in an answer is an id, a score and a star count joined by underscores, and
 * spaces separate the records of several friends.
 */
using Pelloria.Game.Online.Score;
using Pelloria.Game.Tests.Match3;
using Pelloria.Platform.Services;

namespace Pelloria.Game.Tests.Online;

public sealed class ScoreClientTests : IDisposable
{
    private readonly OnlineStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void The_post_address_and_check_value_follow_the_wire_format()
    {
        string url = _stage.Score.PostUrl("1234567890", 12, 4560, 2);
        Assert.Equal(OnlineStage.Server + "Games/Pelloria/api/score/addscore.php?fb_id=1234567890&level=12&score=4560&star=2&hash="
            + Md5Check.Md5Sum("1234567890124560" + OnlineStage.Secret), url);

        // Taking the text after the last equals sign works because the hash is the final
        // parameter. The two checks below show that changing the stars keeps the hash, while
        // changing the score by one alters it.
        string Hash(string u) => u[(u.LastIndexOf('=') + 1)..];
        Assert.Equal(Hash(url), Hash(_stage.Score.PostUrl("1234567890", 12, 4560, 3)));
        Assert.NotEqual(Hash(url), Hash(_stage.Score.PostUrl("1234567890", 12, 4561, 2)));
        // The other expectations call Md5Sum themselves and would follow any change in it. This
        // fixed digest ties it to standard MD5 in lower-case hex.
        Assert.Equal("5d41402abc4b2a76b9719d911017c592", Md5Check.Md5Sum("hello"));
    }

    /// <summary>
    /// The higher score wins and brings its own stars: 5000 on the server replaces a local 3000,
    /// while a local 5000 is posted over a server 3000. On a tie nothing moves, so 4000 keeps its 2
    /// stars although the server reports 3. An empty answer means no server record, so a local
    /// score above zero is posted. A refused answer changes nothing and also posts nothing.
    /// </summary>
    public static TheoryData<int, int, string, int, int, string?, int> Reconciling => new()
    {
        // local score, local stars, server answer, local score after, local stars after, post expected, myScore
        { 0, 0, "", 0, 0, null, 0 },
        { 5000, 2, "1000_3000_1", 5000, 2, OnlineStage.PostUrl("1000", 7, 5000, 2), 5000 },
        { 3000, 1, "1000_5000_3", 5000, 3, null, 5000 },
        { 4000, 2, "", 4000, 2, OnlineStage.PostUrl("1000", 7, 4000, 2), 4000 },
        { 4000, 2, "1000_4000_3\n", 4000, 2, null, 4000 },
        // Records that are not the player's, or out of range, are refused: the local record stands.
        { 3000, 1, "999_5000_3", 3000, 1, null, 3000 },
        { 3000, 1, "1000_5000_4", 3000, 1, null, 3000 },
        { 3000, 1, "1000_-5_1", 3000, 1, null, 3000 },
        { 3000, 1, "1000_5000", 3000, 1, null, 3000 },
    };

    [Theory]
    [MemberData(nameof(Reconciling))]
    public void The_own_record_is_reconciled_with_the_save(int localScore, int localStar, string answer, int scoreAfter, int starAfter, string? post, int myScore)
    {
        // A local score of 0 stands for a level never played, so no record is written to the save.
        if (localScore > 0)
            _stage.Data.SaveLevelStatistics(7, localScore, localStar);
        _stage.Answer(OnlineStage.ReadUrl("1000", 7), answer);
        // These are the two posts that the table expects, and both get an empty body as their
        // answer.
        foreach (string url in new[] { OnlineStage.PostUrl("1000", 7, 5000, 2), OnlineStage.PostUrl("1000", 7, 4000, 2) })
            _stage.Answer(url, "");

        _stage.Run(_stage.Score.GetMyScoreStar("1000", 7));

        Assert.Equal((scoreAfter, starAfter), (_stage.Data.GetLevelScore(7), _stage.Data.GetLevelStar(7)));
        // The full list is compared, so an unexpected or repeated post fails the row as well.
        Assert.Equal(post is null ? [] : [post], _stage.Posts);
        Assert.Equal(myScore, _stage.Score.myScore);
    }

    [Theory]
    [InlineData(403, "There was an error posting the high score: HTTP 403")]
    [InlineData(500, "There was an error posting the high score: HTTP 500")]
    [InlineData(0, "There was an error posting the high score: Connection refused")]
    public void A_refused_post_is_an_error_in_the_log(int status, string logged)
    {
        _stage.Host.Http.FailWithStatus[OnlineStage.PostUrl("1000", 3, 900, 1)] = status;
        _stage.Run(_stage.Score.PostScoreStar("1000", 3, 900, 1));
        Assert.True(_stage.Host.Log.Contains(logged, LogLevel.Warning));
        // Only status 0, a connection that failed, may bring the offline note. A server that
        // replies 403 or 500 has been reached.
        Assert.Equal(status == 0, _stage.Host.Log.Contains("cannot be reached; playing offline"));
    }

    [Fact]
    public void An_unreachable_server_leaves_the_local_record_and_is_noted_once()
    {
        _stage.Data.SaveLevelStatistics(2, 1500, 2);
        _stage.Host.Http.FailWithStatus[OnlineStage.ReadUrl("1000", 2)] = 0;
        _stage.Run(_stage.Score.GetMyScoreStar("1000", 2));
        _stage.Run(_stage.Score.GetMyScoreStar("1000", 2));

        Assert.Equal(1500, _stage.Score.myScore);
        Assert.Equal(1500, _stage.Data.GetLevelScore(2));
        // Both runs above fail in the same way, yet the offline note may appear just once.
        Assert.Single(_stage.Host.Log.Recent, l => l.text.Contains("playing offline", StringComparison.Ordinal));
        Assert.True(_stage.Host.Log.Contains("There was an error getting my high score: Connection refused"));
    }

    [Fact]
    public void Friend_records_are_replaced_per_request_and_only_the_last_request_fills_the_shared_list()
    {
        // The space after the last record must not be taken for an empty third record, which would
        // get the whole answer refused.
        _stage.Answer(OnlineStage.ReadUrl("111_222", 4), "111_900_2 222_1500_3 ");
        _stage.Answer(OnlineStage.ReadUrl("111_222", 5), "222_700_1");
        var first = new FriendRecordsAnswer();
        var second = new FriendRecordsAnswer();

        // The first request is started but not waited for, so the second begins before a frame has
        // passed. Each must still fill its own answer object, while friendScores ends up with the
        // records of the later request.
        _stage.Host.Engine.Routines.Start(_stage.Score, _stage.Score.GetFriendScoresStars(["111", "222"], 4, first));
        _stage.Run(_stage.Score.GetFriendScoresStars(["111", "222"], 5, second));

        Assert.Equal([(111ul, 900ul), (222ul, 1500ul)], first.Records);
        Assert.Equal([(222ul, 700ul)], second.Records);
        Assert.Equal([(222ul, 700ul)], _stage.Score.friendScores);

        // Running the same request twice must leave two records, not four: the shared list is
        // replaced and never appended to.
        _stage.Run(_stage.Score.GetFriendScoresStars(["111", "222"], 4));
        _stage.Run(_stage.Score.GetFriendScoresStars(["111", "222"], 4));
        Assert.Equal([(111ul, 900ul), (222ul, 1500ul)], _stage.Score.friendScores);
    }

    /// <summary>
    /// The rows hold an id that was not asked for, a score that is no number, a star count of 9 and
    /// a record cut off after the id. In the first row the good record for 111 is dropped together
    /// with the bad one.
    /// </summary>
    [Theory]
    [InlineData("111_900_2 333_5000_3")]
    [InlineData("111_abc_2")]
    [InlineData("111_900_9")]
    [InlineData("111")]
    public void A_friend_answer_with_a_bad_record_is_refused_whole(string answer)
    {
        _stage.Answer(OnlineStage.ReadUrl("111_222", 4), answer);
        var result = new FriendRecordsAnswer();
        _stage.Run(_stage.Score.GetFriendScoresStars(["111", "222"], 4, result));
        Assert.True(result.Failed);
        Assert.Empty(_stage.Score.friendScores);
        Assert.True(_stage.Host.Log.Contains(WWWServer.FriendErrorText));
    }

    [Fact]
    public void A_saved_level_result_is_posted_only_while_logged_in()
    {
        _stage.Data.SaveLevelStatistics(5, 2000, 3);
        // This call comes before the login and must leave no post behind, which the single
        // expected address at the end confirms.
        WWWServer.PostLevelResult(_stage.Host.Engine, 5);
        _stage.Social.IsLoggedIn = true;
        // A worse result is saved on top of 2000 points and 3 stars. The post must still carry
        // 2000 and 3, because the save keeps the best record and the post is built from the save,
        // not from the last result.
        _stage.Data.SaveLevelStatistics(5, 1500, 1);
        WWWServer.PostLevelResult(_stage.Host.Engine, 5);
        _stage.Host.RunFrames(3);
        Assert.Equal([OnlineStage.PostUrl("1000", 5, 2000, 3)], _stage.Posts);
    }

    [Fact]
    public void Without_a_check_secret_nothing_is_sent_and_the_local_record_stands()
    {
        using var stage = new OnlineStage(secret: "");
        stage.Data.SaveLevelStatistics(1, 800, 1);
        stage.Run(stage.Score.GetMyScoreStar("1000", 1));
        stage.Run(stage.Score.PostScoreStar("1000", 1, 800, 1));
        // The list of requests is empty after a read and a post, so both stop before reaching the
        // network; myScore is still filled from the save.
        Assert.Empty(stage.Host.Http.Requested);
        Assert.Equal(800, stage.Score.myScore);
        Assert.DoesNotContain(stage.Host.Log.Recent, l => l.text.Contains(OnlineStage.Secret, StringComparison.Ordinal));
    }
}
