using System.Text.Json;
using Pelloria.Platform.Services;

namespace Pelloria.Game.Progress;

/// <summary>
/// The game's tuning values from resources/settings.json: animation times, scores, prices,
/// package sizes, unlock levels, life capacity and recovery, offer timings, and what a new player
/// starts with. Read once and never changed; <see cref="Configure"/> copies them into its fields.
/// The initialisers are the built-in defaults that stand in for a missing or faulty entry.
/// </summary>
public sealed record GameSettings
{
    /// <summary>The settings file, relative to the resources folder.</summary>
    public const string ResourcePath = "settings";

    private const int MaxPrice = 100_000;
    private const int MaxMinutes = 24 * 60;

    // Animation times in seconds.
    public float swapTime { get; init; } = 0.2f;
    public float destroyTime { get; init; } = 0.25f;
    public float dropTime { get; init; } = 0.1f;
    public float changingTime { get; init; } = 0.4f;
    public float hintDelay { get; init; } = 5f;

    // Scores and star rewards.
    public int scoreItem { get; init; } = 60;
    public int finishedScoreItem { get; init; } = 120;
    public int bonus1Star { get; init; } = 10;
    public int bonus2Star { get; init; } = 20;
    public int bonus3Star { get; init; } = 30;

    // Shop: package sizes, unlock levels and prices in coins.
    public int package1Amount { get; init; } = 3;
    public int package2Amount { get; init; } = 10;
    public int beginFiveMovesLevel { get; init; } = 10;
    public int beginRainbowLevel { get; init; } = 20;
    public int beginBombBreakerLevel { get; init; } = 23;
    public int beginFiveMovesCost1 { get; init; } = 150;
    public int beginFiveMovesCost2 { get; init; } = 400;
    public int beginRainbowCost1 { get; init; } = 250;
    public int beginRainbowCost2 { get; init; } = 700;
    public int beginBombBreakerCost1 { get; init; } = 200;
    public int beginBombBreakerCost2 { get; init; } = 550;
    public int keepPlayingCost { get; init; } = 300;
    public int skipLevelCost { get; init; } = 900;
    public int singleBreakerCost1 { get; init; } = 150;
    public int singleBreakerCost2 { get; init; } = 400;
    public int rowBreakerCost1 { get; init; } = 200;
    public int rowBreakerCost2 { get; init; } = 550;
    public int columnBreakerCost1 { get; init; } = 200;
    public int columnBreakerCost2 { get; init; } = 550;
    public int rainbowBreakerCost1 { get; init; } = 300;
    public int rainbowBreakerCost2 { get; init; } = 850;
    public int ovenBreakerCost1 { get; init; } = 250;
    public int ovenBreakerCost2 { get; init; } = 700;

    // Play.
    public bool showHint { get; init; } = true;
    public int watchVideoCoin { get; init; } = 30;
    public bool checkSwap { get; init; } = true;
    public int FBLoginCoin { get; init; } = 200;
    public int encouragingPopup { get; init; } = 4;

    // Lives: capacity, time per life and the refill price.
    public int maxLife { get; init; } = 5;
    public int lifeRecoveryHour { get; init; } = 0;
    public int lifeRecoveryMinute { get; init; } = 30;
    public int lifeRecoverySecond { get; init; } = 0;
    public int recoveryCostPerLife { get; init; } = 100;

    // Self-opening offers, in minutes: the wait while not declined, minutes per decline, declines so far.
    public int video5MoveYes { get; init; } = 5;
    public int video5MoveNo { get; init; } = 5;
    public int video5MoveNoCount { get; init; } = 0;
    public int videoLifeYes { get; init; } = 15;
    public int videoLifeNo { get; init; } = 5;
    public int videoLifeNoCount { get; init; } = 0;
    public int videoLuckySpinYes { get; init; } = 30;
    public int videoLuckySpinNo { get; init; } = 10;
    public int videoLuckySpinNoCount { get; init; } = 0;
    public int rateYes { get; init; } = 30;
    public int rateNo { get; init; } = 10;
    public int rateNoCount { get; init; } = 0;

    /// <summary>Coins and booster stocks of a fresh save file.</summary>
    public NewPlayerSettings newPlayer { get; init; } = new();

    /// <summary>The score server, the social module and the other-games list (a per-user online.json overrides them).</summary>
    public Online.OnlineSettings online { get; init; } = new();

    /// <summary>The built-in values.</summary>
    public static GameSettings Defaults { get; } = new();

    /// <summary>Reads the settings file; a missing or unreadable file gives the built-in values (and says so).</summary>
    public static GameSettings Load(IResources resources, ILog log)
    {
        string? text = resources.LoadText(ResourcePath);
        if (text is null)
        {
            log.Warning("settings.json is missing; using the built-in settings.");
            return Defaults;
        }
        return Parse(text, log);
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
        var s = new GameSettings
        {
            swapTime = r.Float("swapTime", d.swapTime, 0.01f, 2f),
            destroyTime = r.Float("destroyTime", d.destroyTime, 0.01f, 2f),
            dropTime = r.Float("dropTime", d.dropTime, 0.01f, 1f),
            changingTime = r.Float("changingTime", d.changingTime, 0.01f, 2f),
            hintDelay = r.Float("hintDelay", d.hintDelay, 0.5f, 60f),
            scoreItem = r.Int("scoreItem", d.scoreItem, 1, 10_000),
            finishedScoreItem = r.Int("finishedScoreItem", d.finishedScoreItem, 1, 10_000),
            bonus1Star = r.Int("bonus1Star", d.bonus1Star, 0, MaxPrice),
            bonus2Star = r.Int("bonus2Star", d.bonus2Star, 0, MaxPrice),
            bonus3Star = r.Int("bonus3Star", d.bonus3Star, 0, MaxPrice),
            package1Amount = r.Int("package1Amount", d.package1Amount, 1, 999),
            package2Amount = r.Int("package2Amount", d.package2Amount, 1, 999),
            beginFiveMovesLevel = r.Int("beginFiveMovesLevel", d.beginFiveMovesLevel, 1, 10_000),
            beginRainbowLevel = r.Int("beginRainbowLevel", d.beginRainbowLevel, 1, 10_000),
            beginBombBreakerLevel = r.Int("beginBombBreakerLevel", d.beginBombBreakerLevel, 1, 10_000),
            beginFiveMovesCost1 = r.Int("beginFiveMovesCost1", d.beginFiveMovesCost1, 0, MaxPrice),
            beginFiveMovesCost2 = r.Int("beginFiveMovesCost2", d.beginFiveMovesCost2, 0, MaxPrice),
            beginRainbowCost1 = r.Int("beginRainbowCost1", d.beginRainbowCost1, 0, MaxPrice),
            beginRainbowCost2 = r.Int("beginRainbowCost2", d.beginRainbowCost2, 0, MaxPrice),
            beginBombBreakerCost1 = r.Int("beginBombBreakerCost1", d.beginBombBreakerCost1, 0, MaxPrice),
            beginBombBreakerCost2 = r.Int("beginBombBreakerCost2", d.beginBombBreakerCost2, 0, MaxPrice),
            keepPlayingCost = r.Int("keepPlayingCost", d.keepPlayingCost, 0, MaxPrice),
            skipLevelCost = r.Int("skipLevelCost", d.skipLevelCost, 0, MaxPrice),
            singleBreakerCost1 = r.Int("singleBreakerCost1", d.singleBreakerCost1, 0, MaxPrice),
            singleBreakerCost2 = r.Int("singleBreakerCost2", d.singleBreakerCost2, 0, MaxPrice),
            rowBreakerCost1 = r.Int("rowBreakerCost1", d.rowBreakerCost1, 0, MaxPrice),
            rowBreakerCost2 = r.Int("rowBreakerCost2", d.rowBreakerCost2, 0, MaxPrice),
            columnBreakerCost1 = r.Int("columnBreakerCost1", d.columnBreakerCost1, 0, MaxPrice),
            columnBreakerCost2 = r.Int("columnBreakerCost2", d.columnBreakerCost2, 0, MaxPrice),
            rainbowBreakerCost1 = r.Int("rainbowBreakerCost1", d.rainbowBreakerCost1, 0, MaxPrice),
            rainbowBreakerCost2 = r.Int("rainbowBreakerCost2", d.rainbowBreakerCost2, 0, MaxPrice),
            ovenBreakerCost1 = r.Int("ovenBreakerCost1", d.ovenBreakerCost1, 0, MaxPrice),
            ovenBreakerCost2 = r.Int("ovenBreakerCost2", d.ovenBreakerCost2, 0, MaxPrice),
            showHint = r.Bool("showHint", d.showHint),
            watchVideoCoin = r.Int("watchVideoCoin", d.watchVideoCoin, 0, MaxPrice),
            checkSwap = r.Bool("checkSwap", d.checkSwap),
            FBLoginCoin = r.Int("FBLoginCoin", d.FBLoginCoin, 0, MaxPrice),
            encouragingPopup = r.Int("encouragingPopup", d.encouragingPopup, 2, 100),
            // The life shop sells a capacity of 10 and 15 minutes per life, so a fresh install starts below both.
            maxLife = r.Int("maxLife", d.maxLife, 1, 9),
            lifeRecoveryHour = r.Int("lifeRecoveryHour", d.lifeRecoveryHour, 0, 23),
            lifeRecoveryMinute = r.Int("lifeRecoveryMinute", d.lifeRecoveryMinute, 16, 59),
            lifeRecoverySecond = r.Int("lifeRecoverySecond", d.lifeRecoverySecond, 0, 59),
            recoveryCostPerLife = r.Int("recoveryCostPerLife", d.recoveryCostPerLife, 0, MaxPrice),
            video5MoveYes = r.Int("video5MoveYes", d.video5MoveYes, 0, MaxMinutes),
            video5MoveNo = r.Int("video5MoveNo", d.video5MoveNo, 0, MaxMinutes),
            video5MoveNoCount = r.Int("video5MoveNoCount", d.video5MoveNoCount, 0, 100),
            videoLifeYes = r.Int("videoLifeYes", d.videoLifeYes, 0, MaxMinutes),
            videoLifeNo = r.Int("videoLifeNo", d.videoLifeNo, 0, MaxMinutes),
            videoLifeNoCount = r.Int("videoLifeNoCount", d.videoLifeNoCount, 0, 100),
            videoLuckySpinYes = r.Int("videoLuckySpinYes", d.videoLuckySpinYes, 0, MaxMinutes),
            videoLuckySpinNo = r.Int("videoLuckySpinNo", d.videoLuckySpinNo, 0, MaxMinutes),
            videoLuckySpinNoCount = r.Int("videoLuckySpinNoCount", d.videoLuckySpinNoCount, 0, 100),
            rateYes = r.Int("rateYes", d.rateYes, 0, MaxMinutes),
            rateNo = r.Int("rateNo", d.rateNo, 0, MaxMinutes),
            rateNoCount = r.Int("rateNoCount", d.rateNoCount, 0, 100),
            newPlayer = NewPlayerSettings.Read(r.Section("newPlayer")),
            online = Online.OnlineSettings.Read(r.Section("online")),
        };
        r.ReportUnknownKeys();
        return s;
    }
}
