using System.Text.Json;
using Pelloria.Platform.Services;

namespace Pelloria.Game.Progress;

/// <summary>
/// The game's tuning values from resources/settings.json: animation times, scores, prices,
/// package sizes, unlock levels, life capacity and recovery, offer timings, and what a new player
/// starts with. Read once and never changed; <see cref="Configure"/> exposes them as <c>settings</c>.
/// The initialisers are the built-in defaults that stand in for a missing or faulty entry.
/// </summary>
public sealed record GameSettings
{
    /// <summary>The settings file, relative to the resources folder.</summary>
    public const string ResourcePath = "settings";

    private const int MaxPrice = 100_000;
    private const int MaxMinutes = 24 * 60;

    // Animation times in seconds.
    [Setting(0.01, 2)] public float swapTime { get; init; } = 0.2f;
    [Setting(0.01, 2)] public float destroyTime { get; init; } = 0.25f;
    [Setting(0.01, 1)] public float dropTime { get; init; } = 0.1f;
    [Setting(0.01, 2)] public float changingTime { get; init; } = 0.4f;
    [Setting(0.5, 60)] public float hintDelay { get; init; } = 5f;

    // Scores and star rewards.
    [Setting(1, 10_000)] public int scoreItem { get; init; } = 60;
    [Setting(1, 10_000)] public int finishedScoreItem { get; init; } = 120;
    [Setting(0, MaxPrice)] public int bonus1Star { get; init; } = 10;
    [Setting(0, MaxPrice)] public int bonus2Star { get; init; } = 20;
    [Setting(0, MaxPrice)] public int bonus3Star { get; init; } = 30;

    // Shop: package sizes, unlock levels and prices in coins.
    [Setting(1, 999)] public int package1Amount { get; init; } = 3;
    [Setting(1, 999)] public int package2Amount { get; init; } = 10;
    [Setting(1, 10_000)] public int beginFiveMovesLevel { get; init; } = 10;
    [Setting(1, 10_000)] public int beginRainbowLevel { get; init; } = 20;
    [Setting(1, 10_000)] public int beginBombBreakerLevel { get; init; } = 23;
    [Setting(0, MaxPrice)] public int beginFiveMovesCost1 { get; init; } = 150;
    [Setting(0, MaxPrice)] public int beginFiveMovesCost2 { get; init; } = 400;
    [Setting(0, MaxPrice)] public int beginRainbowCost1 { get; init; } = 250;
    [Setting(0, MaxPrice)] public int beginRainbowCost2 { get; init; } = 700;
    [Setting(0, MaxPrice)] public int beginBombBreakerCost1 { get; init; } = 200;
    [Setting(0, MaxPrice)] public int beginBombBreakerCost2 { get; init; } = 550;
    [Setting(0, MaxPrice)] public int keepPlayingCost { get; init; } = 300;
    [Setting(0, MaxPrice)] public int skipLevelCost { get; init; } = 900;
    [Setting(0, MaxPrice)] public int singleBreakerCost1 { get; init; } = 150;
    [Setting(0, MaxPrice)] public int singleBreakerCost2 { get; init; } = 400;
    [Setting(0, MaxPrice)] public int rowBreakerCost1 { get; init; } = 200;
    [Setting(0, MaxPrice)] public int rowBreakerCost2 { get; init; } = 550;
    [Setting(0, MaxPrice)] public int columnBreakerCost1 { get; init; } = 200;
    [Setting(0, MaxPrice)] public int columnBreakerCost2 { get; init; } = 550;
    [Setting(0, MaxPrice)] public int rainbowBreakerCost1 { get; init; } = 300;
    [Setting(0, MaxPrice)] public int rainbowBreakerCost2 { get; init; } = 850;
    [Setting(0, MaxPrice)] public int ovenBreakerCost1 { get; init; } = 250;
    [Setting(0, MaxPrice)] public int ovenBreakerCost2 { get; init; } = 700;

    // Play.
    [Setting] public bool showHint { get; init; } = true;
    [Setting(0, MaxPrice)] public int watchVideoCoin { get; init; } = 30;
    [Setting] public bool checkSwap { get; init; } = true;
    [Setting(0, MaxPrice)] public int FBLoginCoin { get; init; } = 200;
    [Setting(2, 100)] public int encouragingPopup { get; init; } = 4;

    // Lives: capacity, time per life and the refill price. The life shop sells a capacity of 10 and
    // 15 minutes per life, so a fresh install starts below both.
    [Setting(1, 9)] public int maxLife { get; init; } = 5;
    [Setting(0, 23)] public int lifeRecoveryHour { get; init; } = 0;
    [Setting(16, 59)] public int lifeRecoveryMinute { get; init; } = 30;
    [Setting(0, 59)] public int lifeRecoverySecond { get; init; } = 0;
    [Setting(0, MaxPrice)] public int recoveryCostPerLife { get; init; } = 100;

    // Self-opening offers, in minutes: the wait while not declined, minutes per decline, declines so far.
    [Setting(1, MaxMinutes)] public int video5MoveYes { get; init; } = 5;
    [Setting(1, MaxMinutes)] public int video5MoveNo { get; init; } = 5;
    [Setting(0, 100)] public int video5MoveNoCount { get; init; } = 0;
    [Setting(1, MaxMinutes)] public int videoLifeYes { get; init; } = 15;
    [Setting(1, MaxMinutes)] public int videoLifeNo { get; init; } = 5;
    [Setting(0, 100)] public int videoLifeNoCount { get; init; } = 0;
    [Setting(1, MaxMinutes)] public int videoLuckySpinYes { get; init; } = 30;
    [Setting(1, MaxMinutes)] public int videoLuckySpinNo { get; init; } = 10;
    [Setting(0, 100)] public int videoLuckySpinNoCount { get; init; } = 0;
    [Setting(0, MaxMinutes)] public int rateYes { get; init; } = 30;
    [Setting(0, MaxMinutes)] public int rateNo { get; init; } = 10;
    [Setting(0, 100)] public int rateNoCount { get; init; } = 0;

    // Economy: daily rewards, the lucky spin, follow rewards and the rewarded videos of the sponsor break.
    /// <summary>Coins for day 1, 2, ... of the daily rewards; the list's length is the cycle.</summary>
    public IReadOnlyList<int> dailyRewards { get; init; } = [20, 30, 40, 50, 60, 80, 150];
    [Setting(0, MaxPrice)] public int spinCost { get; init; } = 25;
    [Setting(1, 99)] public int spinBoosterRewardCount { get; init; } = 2;
    [Setting(0, MaxPrice)] public int followReward { get; init; } = 100;
    public string facebookPageUrl { get; init; } = "https://www.facebook.com/pelloriagame";
    public string instagramPageUrl { get; init; } = "https://www.instagram.com/pelloriagame";
    /// <summary>Length of the sponsor break and the moment its skip button appears, in seconds.</summary>
    [Setting(3, 120)] public int sponsorBreakSeconds { get; init; } = 15;
    [Setting(1, 120)] public int sponsorBreakSkipAfter { get; init; } = 5;
    /// <summary>Seconds after a sponsor break before the next is ready, and breaks per day.</summary>
    [Setting(0, 24 * 3600)] public int videoCooldownSeconds { get; init; } = 30;
    [Setting(1, 1000)] public int videoDailyLimit { get; init; } = 25;

    /// <summary>Coins and booster stocks of a fresh save file.</summary>
    public NewPlayerSettings newPlayer { get; init; } = new();

    /// <summary>The score server, the social module and the other-games list (a per-user online.json overrides them).</summary>
    public Online.OnlineSettings online { get; init; } = new();

    /// <summary>The page the about popup's "Privacy Policy" opens; only http and https addresses are taken.</summary>
    public string privacyPolicyUrl { get; init; } = "https://www.pelloriagame.com/privacy";

    /// <summary>The built-in values.</summary>
    public static GameSettings Defaults { get; } = new();

    /// <summary>
    /// Reads the settings file; a missing or unreadable file gives the built-in values (and says so).
    /// The same text as the last time gives the same settings again, with the same lines in the log:
    /// every engine reads the file, and the level tools build thousands of engines.
    /// </summary>
    public static GameSettings Load(IResources resources, ILog log)
    {
        string? text = resources.LoadText(ResourcePath);
        if (text is null)
        {
            log.Warning("settings.json is missing; using the built-in settings.");
            return Defaults;
        }
        if (s_lastRead is not { } last || !string.Equals(last.Text, text, StringComparison.Ordinal))
        {
            var lines = new LinesLog();
            s_lastRead = last = new SettingsReading(text, Parse(text, lines), lines.Lines);
        }
        foreach ((LogLevel level, string line) in last.Lines)
        {
            if (level == LogLevel.Error)
                log.Error(line);
            else if (level == LogLevel.Warning)
                log.Warning(line);
            else
                log.Info(line);
        }
        return last.Settings;
    }

    /// <summary>The last text read by <see cref="Load"/>, what it gave and what its reading logged (shared by every thread).</summary>
    private static volatile SettingsReading? s_lastRead;

    private sealed record SettingsReading(string Text, GameSettings Settings, IReadOnlyList<(LogLevel level, string line)> Lines);

    /// <summary>Keeps the lines a reading logs, to be told again to each engine's log.</summary>
    private sealed class LinesLog : ILog
    {
        public List<(LogLevel level, string line)> Lines { get; } = [];

        public void Info(string message) => Lines.Add((LogLevel.Info, message));

        public void Warning(string message) => Lines.Add((LogLevel.Warning, message));

        public void Error(string message) => Lines.Add((LogLevel.Error, message));
    }

    /// <summary>Reads settings from JSON text. Each faulty entry is reported and replaced by its built-in value.</summary>
    public static GameSettings Parse(string json, ILog log)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            log.Error($"settings.json is not valid JSON ({e.Message}); using the built-in settings.");
            return Defaults;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Error("settings.json is not a JSON object; using the built-in settings.");
                return Defaults;
            }
            return Read(new SettingsReader(doc.RootElement, "settings.json", log));
        }
    }

    private static GameSettings Read(SettingsReader r)
    {
        GameSettings d = Defaults;
        GameSettings s = r.ReadMarked(Defaults) with
        {
            newPlayer = NewPlayerSettings.Read(r.Section("newPlayer")),
            dailyRewards = r.IntList("dailyRewards", d.dailyRewards, 1, 31, 0, MaxPrice),
            facebookPageUrl = r.Url("facebookPageUrl", d.facebookPageUrl),
            instagramPageUrl = r.Url("instagramPageUrl", d.instagramPageUrl),
            online = Online.OnlineSettings.Read(r.Section("online")),
            privacyPolicyUrl = r.Url("privacyPolicyUrl", d.privacyPolicyUrl),
        };
        r.ReportUnknownKeys();
        return s;
    }
}
