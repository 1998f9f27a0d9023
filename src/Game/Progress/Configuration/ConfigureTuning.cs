/*
 * Forwards each read to whatever settings object is in force at that moment; nothing is cached
 * here, so putting a changed copy into settings shows in the very next read. Until Awake has run,
 * the built-in GameSettings.Defaults answer. Values such as maxLife and lifeRecoveryMinute take
 * another path: Awake copies them into fields, where a stored upgrade may override them, so
 * replacing settings later leaves those fields unchanged.
 */
namespace Pelloria.Game.Progress;

// The tuning values under the names the rest of the game reads (Configure.instance.swapTime). Each
// reads the validated settings; a new value needs only its entry in GameSettings and settings.json
// and is read as Configure.instance.settings.name.
public sealed partial class Configure
{
    /// <summary>
    /// These are instance members without setters: callers go through Configure.instance, which can
    /// be null, and a different value comes in only by replacing settings as a whole.
    /// </summary>
    public float swapTime => settings.swapTime;
    public float destroyTime => settings.destroyTime;
    public float dropTime => settings.dropTime;
    public float changingTime => settings.changingTime;
    public float hintDelay => settings.hintDelay;
    public int scoreItem => settings.scoreItem;
    public int finishedScoreItem => settings.finishedScoreItem;
    public int bonus1Star => settings.bonus1Star;
    public int bonus2Star => settings.bonus2Star;
    public int bonus3Star => settings.bonus3Star;
    public int package1Amount => settings.package1Amount;
    public int package2Amount => settings.package2Amount;
    public int beginFiveMovesLevel => settings.beginFiveMovesLevel;
    public int beginRainbowLevel => settings.beginRainbowLevel;
    public int beginBombBreakerLevel => settings.beginBombBreakerLevel;
    public int beginFiveMovesCost1 => settings.beginFiveMovesCost1;
    public int beginFiveMovesCost2 => settings.beginFiveMovesCost2;
    public int beginRainbowCost1 => settings.beginRainbowCost1;
    public int beginRainbowCost2 => settings.beginRainbowCost2;
    public int beginBombBreakerCost1 => settings.beginBombBreakerCost1;
    public int beginBombBreakerCost2 => settings.beginBombBreakerCost2;
    public int keepPlayingCost => settings.keepPlayingCost;
    public int skipLevelCost => settings.skipLevelCost;
    public int singleBreakerCost1 => settings.singleBreakerCost1;
    public int singleBreakerCost2 => settings.singleBreakerCost2;
    public int rowBreakerCost1 => settings.rowBreakerCost1;
    public int rowBreakerCost2 => settings.rowBreakerCost2;
    public int columnBreakerCost1 => settings.columnBreakerCost1;
    public int columnBreakerCost2 => settings.columnBreakerCost2;
    public int rainbowBreakerCost1 => settings.rainbowBreakerCost1;
    public int rainbowBreakerCost2 => settings.rainbowBreakerCost2;
    public int ovenBreakerCost1 => settings.ovenBreakerCost1;
    public int ovenBreakerCost2 => settings.ovenBreakerCost2;
    public bool showHint => settings.showHint;
    public int watchVideoCoin => settings.watchVideoCoin;
    public bool checkSwap => settings.checkSwap;
    public int FBLoginCoin => settings.FBLoginCoin;
    public int encouragingPopup => settings.encouragingPopup;
    public int recoveryCostPerLife => settings.recoveryCostPerLife;
    /// <summary>
    /// Distinct from video5MoveNoCount, a writable field that Awake fills once from a setting of
    /// its own. This one follows settings and cannot be counted up; the same holds for videoLifeNo,
    /// videoLuckySpinNo and rateNo beside their NoCount fields.
    /// </summary>
    public int video5MoveYes => settings.video5MoveYes;
    public int video5MoveNo => settings.video5MoveNo;
    public int videoLifeYes => settings.videoLifeYes;
    public int videoLifeNo => settings.videoLifeNo;
    public int videoLuckySpinYes => settings.videoLuckySpinYes;
    public int videoLuckySpinNo => settings.videoLuckySpinNo;
    public int rateYes => settings.rateYes;
    public int rateNo => settings.rateNo;
}
