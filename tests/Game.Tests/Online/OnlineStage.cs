/*
 * Builds the scene for the online tests: a headless engine, settings aimed at a made-up server, a
 * save and the score client. A test registers a body under a full address with Answer, drives a
 * client routine through Run, then looks at Posts, the save or the log. Because the hash is part
 * of the address, a client that hashes differently asks for an address that was given no answer.
 */
using Pelloria.Game.Online;
using Pelloria.Game.Online.Score;
using Pelloria.Game.Progress;
using Pelloria.Platform.Core;
using Pelloria.Platform.Hosting;
using Pelloria.Platform.Social.Testing;
using Pelloria.Platform.Timing;

namespace Pelloria.Game.Tests.Online;

/// <summary>A headless game with a save file, the score client and a scripted social network, against scripted HTTP.</summary>
internal sealed class OnlineStage : IDisposable
{
    public const string Server = "http://scores.test/";
    public const string Secret = "s3cret";

    public OnlineStage(string secret = Secret)
    {
        Host = new HeadlessHost();
        Settings = new OnlineSettings { serverUrl = Server, secret = secret, gamesUrl = Server + "games/list.json" };
        OnlineServices.Install(Host.Engine, Settings, Social);
        Data = Host.Engine.CreateObject("GameData").AddComponent(new GameData(new NewPlayerSettings { startCoins = 100 }));
        Score = Host.Engine.CreateObject("WWWServer").AddComponent<WWWServer>();
    }

    public HeadlessHost Host { get; }
    public OnlineSettings Settings { get; }
    public ScriptedSocialNetwork Social { get; } = new() { UserId = "1000" };
    public GameData Data { get; }
    public WWWServer Score { get; }

    /// <summary>
    /// The hash covers the level followed by the secret and leaves the ids out. Escaping keeps
    /// underscores, so a joined list such as 111_222 appears unchanged in the address.
    /// </summary>
    public static string ReadUrl(string ids, int level) =>
        $"{Server}Games/Pelloria/api/score/getscore.php?fb_ids={Uri.EscapeDataString(ids)}&level={level}&hash={Md5Check.Md5Sum(level + Secret)}";

    /// <summary>
    /// The hashed parts are joined without separators: id 1000, level 7 and score 5000 give
    /// 100075000, then the secret. The stars travel in the address but not in the hash.
    /// </summary>
    public static string PostUrl(string id, int level, int score, int star) =>
        $"{Server}Games/Pelloria/api/score/addscore.php?fb_id={id}&level={level}&score={score}&star={star}&hash={Md5Check.Md5Sum($"{id}{level}{score}{Secret}")}";

    public void Answer(string url, string body) => Host.Http.Answers[url] = System.Text.Encoding.UTF8.GetBytes(body);

    public void Answer(string url, byte[] body) => Host.Http.Answers[url] = body;

    /// <summary>Runs a routine on the score client until it ends.</summary>
    public void Run(IEnumerator<Wait> routine)
    {
        Routine r = Host.Engine.Routines.Start(Score, routine);
        Host.RunUntil(() => r.IsDone, 5f, "the request");
        // Two more frames pass after the routine ends, so effects that land a frame later are in
        // place before the caller asserts.
        Host.RunFrames(2);
    }

    /// <summary>
    /// The filter is lazy: each enumeration reads Requested again and so includes posts made since
    /// the last one.
    /// </summary>
    public IEnumerable<string> Posts => Host.Http.Requested.Where(u => u.Contains("addscore.php", StringComparison.Ordinal));

    public void Dispose()
    {
        Host.Engine.Destroy(Score.SceneObject);
        Host.Engine.Destroy(Data.SceneObject);
        // This frame runs while the host is still alive, so teardown that the engine defers to a
        // frame happens before the host goes.
        Host.RunFrames(1);
        Host.Dispose();
    }
}
