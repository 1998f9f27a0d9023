using System.Globalization;
using Pelloria.Game.Progress;
using Pelloria.Game.Shell;
using Pelloria.Platform.Core;
using Pelloria.Platform.Services;
using Pelloria.Platform.Timing;

namespace Pelloria.Game.Online.Score;

/// <summary>
/// The score server client: posts a level's best result, reconciles the player's own record with the
/// local save, and reads the friends' records for the leaderboard. Requests are HTTP GETs whose
/// answers arrive on the main loop; an answer that is not 2xx, or whose record is not the one asked
/// for, counts as an error and is logged. Each request keeps its own answer; the shared fields
/// (<see cref="myScore"/>, <see cref="myStar"/>, <see cref="friendScores"/>) follow the request
/// started last, and an older answer that arrives late is dropped.
/// </summary>
public sealed class WWWServer : Component
{
    public const string PostErrorText = "There was an error posting the high score: ";
    public const string MyScoreErrorText = "There was an error getting my high score: ";
    public const string FriendErrorText = "There was an error getting friend high scores: ";

    public static WWWServer? instance => SharedInstance.Current<WWWServer>();

    public string secretKey = "";
    public string addScoreURL = "";
    public string highscoreURL = "";
    public int myScore;
    public int myStar;
    public List<(ulong id, ulong score)> friendScores = [];

    private int _myRequestsStarted;
    private int _friendRequestsStarted;
    private bool _noSecretNoted;

    public override void Awake()
    {
        if (!SharedInstance.Claim(this))
            return;
        OnlineSettings settings = OnlineServices.For(Engine).Settings;
        secretKey = settings.secret;
        addScoreURL = settings.serverUrl + "Games/Pelloria/api/score/addscore.php?";
        highscoreURL = settings.serverUrl + "Games/Pelloria/api/score/getscore.php?";
    }

    public override void OnDestroy() => SharedInstance.Release(this);

    /// <summary>This engine's score client, made (and kept across scenes) on first use.</summary>
    public static WWWServer Ensure(Engine engine) =>
        EngineInstances.Of(engine, instance) ?? engine.CreateObject(nameof(WWWServer)).AddComponent<WWWServer>();

    /// <summary>
    /// Posts a level's best saved score and stars when the player is logged in; the level end calls
    /// this after the result is saved.
    /// </summary>
    public static void PostLevelResult(Engine engine, int level)
    {
        if (OnlineServices.For(engine).Social.CurrentToken is not { } token)
            return;
        GameData? data = EngineInstances.Of(engine, GameData.instance);
        if (data is null)
            return;
        WWWServer server = Ensure(engine);
        engine.Routines.Start(server, server.PostScoreStar(token.UserId, level, data.GetLevelScore(level), data.GetLevelStar(level)));
    }

    /// <summary>The post address of a result; the check value covers id, level and score (not the stars).</summary>
    public string PostUrl(string fbID, int level, int score, int star) =>
        addScoreURL + "fb_id=" + Uri.EscapeDataString(fbID) + "&level=" + N(level) + "&score=" + N(score) + "&star=" + N(star)
        + "&hash=" + Md5Check.Md5Sum(fbID + N(level) + N(score) + secretKey);

    /// <summary>The read address of one or more players' records on a level; the check value covers the level only.</summary>
    public string ReadUrl(IEnumerable<string> fbIDs, int level) =>
        highscoreURL + "fb_ids=" + Uri.EscapeDataString(string.Join("_", fbIDs)) + "&level=" + N(level) + "&hash=" + Md5Check.Md5Sum(N(level) + secretKey);

    public IEnumerator<Wait> PostScoreStar(string fbID, int level, int score, int star)
    {
        if (!Ready())
            yield break;
        HttpResult<string>? result = null;
        Engine.Http.GetText(PostUrl(fbID, level, score, star) + TokenParameter(), r => result = r);
        yield return Wait.Until(() => result is not null);
        if (!result!.Value.Ok)
            Failed(PostErrorText, result.Value);
    }

    /// <summary>
    /// Reads the player's record and reconciles it: a better server record is stored locally (a
    /// reinstall gets its progress back), a better local one is posted. Without an answer the local
    /// record stands.
    /// </summary>
    public IEnumerator<Wait> GetMyScoreStar(string fbID, int level, MyRecordAnswer? answer = null)
    {
        answer ??= new MyRecordAnswer();
        int request = ++_myRequestsStarted;
        GameData? data = EngineInstances.Of(Engine, GameData.instance);
        int localScore = data?.GetLevelScore(level) ?? 0;
        int localStar = data?.GetLevelStar(level) ?? 0;
        answer.Score = localScore;
        answer.Star = localStar;

        if (Ready())
        {
            HttpResult<string>? result = null;
            Engine.Http.GetText(ReadUrl([fbID], level) + TokenParameter(), r => result = r);
            yield return Wait.Until(() => result is not null);
            // The save may have changed while the request was out.
            localScore = data?.GetLevelScore(level) ?? 0;
            localStar = data?.GetLevelStar(level) ?? 0;
            answer.Score = localScore;
            answer.Star = localStar;

            if (!result!.Value.Ok)
            {
                Failed(MyScoreErrorText, result.Value);
            }
            else if (!ScoreAnswers.TryReadOwn(result.Value.Value ?? "", fbID, out (int score, int star)? record))
            {
                Engine.Log.Warning(MyScoreErrorText + "the answer is not this player's record");
            }
            else if (record is null)
            {
                answer.FromServer = true;
                if (localScore >= 1)
                    Engine.Routines.Start(this, PostScoreStar(fbID, level, localScore, localStar));
            }
            else
            {
                answer.FromServer = true;
                (int serverScore, int serverStar) = record.Value;
                if (localScore < serverScore)
                {
                    data?.SaveLevelStatistics(level, serverScore, serverStar);
                    answer.Score = serverScore;
                    answer.Star = Math.Max(serverStar, localStar);
                }
                else if (localScore > serverScore)
                {
                    Engine.Routines.Start(this, PostScoreStar(fbID, level, localScore, localStar));
                    answer.Star = Math.Max(serverStar, localStar);
                }
                else
                {
                    answer.Star = Math.Max(serverStar, localStar);
                }
            }
        }
        answer.Done = true;
        if (request == _myRequestsStarted)
        {
            myScore = answer.Score;
            myStar = answer.Star;
        }
    }

    /// <summary>Reads the friends' records on a level; the list is replaced, never appended to.</summary>
    public IEnumerator<Wait> GetFriendScoresStars(IReadOnlyList<string> fbIDs, int level, FriendRecordsAnswer? answer = null)
    {
        answer ??= new FriendRecordsAnswer();
        answer.Level = level;
        int request = ++_friendRequestsStarted;
        friendScores = [];
        if (!Ready() || fbIDs.Count == 0)
        {
            answer.Failed = fbIDs.Count > 0;
            answer.Done = true;
            yield break;
        }
        HttpResult<string>? result = null;
        Engine.Http.GetText(ReadUrl(fbIDs, level) + TokenParameter(), r => result = r);
        yield return Wait.Until(() => result is not null);
        if (!result!.Value.Ok)
        {
            Failed(FriendErrorText, result.Value);
            answer.Failed = true;
        }
        else if (!ScoreAnswers.TryReadFriends(result.Value.Value ?? "", fbIDs, out List<(ulong id, ulong score)> records))
        {
            Engine.Log.Warning(FriendErrorText + "the answer holds records that were not asked for or cannot be read");
            answer.Failed = true;
        }
        else
        {
            answer.Records.AddRange(records);
        }
        answer.Done = true;
        if (request == _friendRequestsStarted)
            friendScores = [.. answer.Records];
    }

    /// <summary>"&amp;access_token=..." when the settings ask for it and the player is logged in, else nothing.</summary>
    private string TokenParameter()
    {
        OnlineServices services = OnlineServices.For(Engine);
        return services.Settings.sendToken && services.Social.CurrentToken?.Value is { Length: > 0 } token
            ? "&access_token=" + Uri.EscapeDataString(token)
            : "";
    }

    /// <summary>False (said once) when no check secret is set: the server would refuse every request.</summary>
    private bool Ready()
    {
        if (secretKey.Length > 0)
            return true;
        if (!_noSecretNoted)
        {
            _noSecretNoted = true;
            Engine.Log.Info($"No score server check secret is set (\"secret\" in {OnlineSettings.UserFileName}); scores stay on this computer.");
        }
        return false;
    }

    private void Failed(string text, HttpResult<string> result)
    {
        string error = result.Error ?? $"HTTP {result.StatusCode}";
        Engine.Log.Warning(text + error);
        if (result.StatusCode == 0)
        {
            OnlineServices services = OnlineServices.For(Engine);
            if (!services.OfflineNoted)
            {
                services.OfflineNoted = true;
                Engine.Log.Info($"The score server at {services.Settings.serverUrl} cannot be reached; playing offline.");
            }
        }
    }

    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
}
