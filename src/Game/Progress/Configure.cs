using System.Globalization;
using Pelloria.Game.Shell;
using Pelloria.Platform.Core;
using Pelloria.Platform.Storage;

namespace Pelloria.Game.Progress;

/// <summary>
/// The game's settings and the state several scenes share: fixed text keys and the interface
/// language (class-wide), tuning values from the settings file, and run-time state such as the
/// lives, the level popup the map opens next and the begin boosters chosen for the next level.
/// One exists for the whole run. It writes the life state when the app is paused or closed and
/// reads it back when the app returns to the map.
/// </summary>
public sealed partial class Configure : Component
{
    // ---- Class-wide text values ------------------------------------------------------------------

    public static readonly string game_data = "cookie.dat";
    public static readonly string opened_level = "opened_level";
    public static readonly string level_statistics = "level_statistics";
    public static readonly string level_star = "level_star";
    public static readonly string level_score = "level_score";
    public static readonly string level_number = "level_number";
    public static readonly string player_coin = "player_coin";
    public static readonly string single_breaker = "single_breaker";
    public static readonly string row_breaker = "row_breaker";
    public static readonly string column_breaker = "column_breaker";
    public static readonly string rainbow_breaker = "rainbow_breaker";
    public static readonly string oven_breaker = "oven_breaker";
    public static readonly string begin_five_moves = "begin_five_moves";
    public static readonly string begin_rainbow = "begin_rainbow";
    public static readonly string begin_bomb_breaker = "begin_bomb_breaker";

    /// <summary>The interface language: "en", "tr" or "de". Set by the splash scene and the language popup.</summary>
    public static string language = "en";

    public static readonly string exit_date_time = "string_exit_date_time";
    public static readonly string stringLife = "string_life";
    public static readonly string stringTimer = "string_timer";
    public static readonly string last_video_time = "LastVideoTime";
    public static readonly string last_video_5_move_time = "LastVideo5MoveTime";
    public static readonly string last_video_life_time = "LastVideoLifeTime";
    public static readonly string last_video_lucky_spin_time = "LastVideoLuckySpinTime";

    public static Configure? instance;

    // ---- Instance fields -------------------------------------------------------------------------

    public float swapTime;
    public float destroyTime;
    public float dropTime;
    public float changingTime;
    public float hintDelay;
    public int scoreItem;
    public int finishedScoreItem;
    public int bonus1Star;
    public int bonus2Star;
    public int bonus3Star;
    public int package1Amount;
    public int package2Amount;
    public int beginFiveMovesLevel;
    public int beginRainbowLevel;
    public int beginBombBreakerLevel;
    public int beginFiveMovesCost1;
    public int beginFiveMovesCost2;
    public int beginRainbowCost1;
    public int beginRainbowCost2;
    public int beginBombBreakerCost1;
    public int beginBombBreakerCost2;
    public int keepPlayingCost;
    public int skipLevelCost;
    public int singleBreakerCost1;
    public int singleBreakerCost2;
    public int rowBreakerCost1;
    public int rowBreakerCost2;
    public int columnBreakerCost1;
    public int columnBreakerCost2;
    public int rainbowBreakerCost1;
    public int rainbowBreakerCost2;
    public int ovenBreakerCost1;
    public int ovenBreakerCost2;
    public int plusMoves = 5;
    public bool showHint;
    public int watchVideoCoin;
    public int autoPopup;
    public bool beginFiveMoves;
    public bool beginRainbow;
    public bool beginBombBreaker;
    public bool touchIsSwallowed;
    public int maxLevel = 100;
    public bool checkSwap;
    public int FBLoginCoin;
    public int encouragingPopup;
    public int life;
    public float timer;
    public string exitDateTime = "";
    public int maxLife;
    public int lifeRecoveryHour;
    public int lifeRecoveryMinute;
    public int lifeRecoverySecond;
    public int recoveryCostPerLife;
    public bool keep_playing_coin = true;
    public int video5MoveYes;
    public int video5MoveNo;
    public int video5MoveNoCount;
    public int videoLifeYes;
    public int videoLifeNo;
    public int videoLifeNoCount;
    public int videoLuckySpinYes;
    public int videoLuckySpinNo;
    public int videoLuckySpinNoCount;
    public int rateYes;
    public int rateNo;
    public int rateNoCount;
    public bool videoPopupActive;
    public bool videoSpin;
    public bool videoRate;
    public DateTime lastPopup = DateTime.MinValue;
    public bool rewardedAds;
    public bool facebookFollow;
    public bool instagramFollow;

    private readonly GameSettings? _given;

    /// <summary>Takes its tuning values from resources/settings.json when it wakes up.</summary>
    public Configure()
    {
    }

    /// <summary>Takes its tuning values from <paramref name="settings"/> (tests, tools).</summary>
    public Configure(GameSettings settings) => _given = settings;

    /// <summary>The tuning values in force, including what a new player starts with.</summary>
    public GameSettings settings { get; private set; } = GameSettings.Defaults;

    public override void Awake()
    {
        if (!SharedInstance.Claim(ref instance, this))
            return;

        ApplySettings(_given ?? GameSettings.Load(Engine.Resources, Engine.Log));

        // The life shop's upgrades are stored; without them the configured values stand.
        IPreferences prefs = Engine.Prefs;
        lifeRecoveryMinute = PreferenceKeys.LifeRecoveryMinute.Get(prefs, lifeRecoveryMinute);
        maxLife = PreferenceKeys.MaxLife.Get(prefs, maxLife);
        videoRate = PreferenceKeys.RatePopup.Get(prefs) != 0;
        rewardedAds = PreferenceKeys.RewardedAds.Get(prefs) != 0;
        facebookFollow = PreferenceKeys.FacebookFollow.Get(prefs) != 0;
        instagramFollow = PreferenceKeys.InstagramFollow.Get(prefs) != 0;
    }

    public override void OnDestroy()
    {
        SharedInstance.Release(ref instance, this);
    }

    public override void OnApplicationPause(bool paused)
    {
        if (paused)
            SaveLifeInfo();
        else
            ReloadLifeInfo();
    }

    public override void OnApplicationQuit() => SaveLifeInfo();

    /// <summary>Writes the life checkpoint: the countdown, the lives and the moment they were exact.</summary>
    public void SaveLifeInfo()
    {
        IPreferences prefs = Engine.Prefs;
        PreferenceKeys.StringTimer.Set(prefs, timer);
        PreferenceKeys.StringLife.Set(prefs, life);
        // The moment the countdown was last exact: in a level it stands still, so that is not now.
        PreferenceKeys.StringExitDateTime.Set(prefs, DateTimeText(Lives.LifeCheckpoint.ExactMoment(this, Engine)));
        prefs.Flush();
    }

    /// <summary>
    /// Back from a pause on the map: reread the checkpoint and let the life bar account for the time
    /// away. Elsewhere the in-memory state is left alone; the map rereads it when it starts.
    /// </summary>
    private void ReloadLifeInfo()
    {
        SceneObject? lifeBar = Engine.Find("LifeBar");
        if (lifeBar is null)
            return;
        IPreferences prefs = Engine.Prefs;
        exitDateTime = PreferenceKeys.StringExitDateTime.Get(prefs);
        timer = PreferenceKeys.StringTimer.Get(prefs);
        life = PreferenceKeys.StringLife.Get(prefs, maxLife);
        lifeBar.GetComponent<ILifeBarCountdown>()?.StopCountdown();
    }

    /// <summary>A moment as the life checkpoint stores it: the general date-time format of the current culture.</summary>
    public static string DateTimeText(DateTime moment) => moment.ToString(CultureInfo.CurrentCulture);

    private void ApplySettings(GameSettings s)
    {
        settings = s;
        swapTime = s.swapTime;
        destroyTime = s.destroyTime;
        dropTime = s.dropTime;
        changingTime = s.changingTime;
        hintDelay = s.hintDelay;
        scoreItem = s.scoreItem;
        finishedScoreItem = s.finishedScoreItem;
        bonus1Star = s.bonus1Star;
        bonus2Star = s.bonus2Star;
        bonus3Star = s.bonus3Star;
        package1Amount = s.package1Amount;
        package2Amount = s.package2Amount;
        beginFiveMovesLevel = s.beginFiveMovesLevel;
        beginRainbowLevel = s.beginRainbowLevel;
        beginBombBreakerLevel = s.beginBombBreakerLevel;
        beginFiveMovesCost1 = s.beginFiveMovesCost1;
        beginFiveMovesCost2 = s.beginFiveMovesCost2;
        beginRainbowCost1 = s.beginRainbowCost1;
        beginRainbowCost2 = s.beginRainbowCost2;
        beginBombBreakerCost1 = s.beginBombBreakerCost1;
        beginBombBreakerCost2 = s.beginBombBreakerCost2;
        keepPlayingCost = s.keepPlayingCost;
        skipLevelCost = s.skipLevelCost;
        singleBreakerCost1 = s.singleBreakerCost1;
        singleBreakerCost2 = s.singleBreakerCost2;
        rowBreakerCost1 = s.rowBreakerCost1;
        rowBreakerCost2 = s.rowBreakerCost2;
        columnBreakerCost1 = s.columnBreakerCost1;
        columnBreakerCost2 = s.columnBreakerCost2;
        rainbowBreakerCost1 = s.rainbowBreakerCost1;
        rainbowBreakerCost2 = s.rainbowBreakerCost2;
        ovenBreakerCost1 = s.ovenBreakerCost1;
        ovenBreakerCost2 = s.ovenBreakerCost2;
        showHint = s.showHint;
        watchVideoCoin = s.watchVideoCoin;
        checkSwap = s.checkSwap;
        FBLoginCoin = s.FBLoginCoin;
        encouragingPopup = s.encouragingPopup;
        maxLife = s.maxLife;
        lifeRecoveryHour = s.lifeRecoveryHour;
        lifeRecoveryMinute = s.lifeRecoveryMinute;
        lifeRecoverySecond = s.lifeRecoverySecond;
        recoveryCostPerLife = s.recoveryCostPerLife;
        video5MoveYes = s.video5MoveYes;
        video5MoveNo = s.video5MoveNo;
        video5MoveNoCount = s.video5MoveNoCount;
        videoLifeYes = s.videoLifeYes;
        videoLifeNo = s.videoLifeNo;
        videoLifeNoCount = s.videoLifeNoCount;
        videoLuckySpinYes = s.videoLuckySpinYes;
        videoLuckySpinNo = s.videoLuckySpinNo;
        videoLuckySpinNoCount = s.videoLuckySpinNoCount;
        rateYes = s.rateYes;
        rateNo = s.rateNo;
        rateNoCount = s.rateNoCount;
    }
}
