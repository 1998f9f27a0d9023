using System.Globalization;
using Pelloria.Platform.Core;
using Pelloria.Platform.Storage;

namespace Pelloria.Game.Progress;

/// <summary>
/// The game's settings and the state several scenes share: fixed text keys (class-wide), the
/// interface language, the validated tuning values of the settings file (<see cref="settings"/>),
/// and run-time state such as the lives, the level popup the map opens next and the begin boosters
/// chosen for the next level. One exists per engine for the whole run. It writes the life state when the app is paused or closed and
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

    /// <summary>
    /// The interface language of the engine running on this thread: "en", "tr" or "de". Taken from
    /// the stored preference at start; set by the splash scene and the language popup.
    /// </summary>
    public static string language
    {
        get => InterfaceLanguage.Of(Engine.Current);
        set => InterfaceLanguage.Set(Engine.Current ?? throw new InvalidOperationException("No engine runs on this thread to take the language."), value);
    }

    public static string exit_date_time => PreferenceKeys.StringExitDateTime.Name;
    public static string stringLife => PreferenceKeys.StringLife.Name;
    public static string stringTimer => PreferenceKeys.StringTimer.Name;
    public static string last_video_time => PreferenceKeys.LastVideoTime.Name;
    public static string last_video_5_move_time => PreferenceKeys.LastVideo5MoveTime.Name;
    public static string last_video_life_time => PreferenceKeys.LastVideoLifeTime.Name;
    public static string last_video_lucky_spin_time => PreferenceKeys.LastVideoLuckySpinTime.Name;

    /// <summary>The instance of the engine running on this thread (each engine has its own).</summary>
    public static Configure? instance => SharedInstance.Current<Configure>();

    // ---- Run-time state; the tuning values are read from settings (ConfigureTuning.cs) -----------

    public int plusMoves = 5;
    public int autoPopup;
    public bool beginFiveMoves;
    public bool beginRainbow;
    public bool beginBombBreaker;
    public bool touchIsSwallowed;
    public int maxLevel = 100;
    public int life;
    public float timer;
    public string exitDateTime = "";
    /// <summary>Life capacity: the configured one, or the stored upgrade.</summary>
    public int maxLife;
    /// <summary>Minutes per life: the configured ones, or the stored upgrade.</summary>
    public int lifeRecoveryMinute;
    /// <summary>Hours and seconds of the recovery period; the life shop's "Reduce Time" sets them to 0.</summary>
    public int lifeRecoveryHour;
    public int lifeRecoverySecond;
    public bool keep_playing_coin = true;
    /// <summary>Declines of each self-opening offer so far; they start from the configured counts.</summary>
    public int video5MoveNoCount;
    public int videoLifeNoCount;
    public int videoLuckySpinNoCount;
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

    /// <summary>
    /// The tuning values in force, including what a new player starts with. Tools and tests may put
    /// other values in force (<c>settings with { ... }</c>); the game itself only reads them.
    /// </summary>
    public GameSettings settings { get; set; } = GameSettings.Defaults;

    public override void Awake()
    {
        if (!SharedInstance.Claim(this))
            return;

        settings = _given ?? GameSettings.Load(Engine.Resources, Engine.Log);
        maxLife = settings.maxLife;
        lifeRecoveryMinute = settings.lifeRecoveryMinute;
        lifeRecoveryHour = settings.lifeRecoveryHour;
        lifeRecoverySecond = settings.lifeRecoverySecond;
        video5MoveNoCount = settings.video5MoveNoCount;
        videoLifeNoCount = settings.videoLifeNoCount;
        videoLuckySpinNoCount = settings.videoLuckySpinNoCount;
        rateNoCount = settings.rateNoCount;

        // The life shop's upgrades are stored; without them the configured values stand.
        IPreferences prefs = Engine.Prefs;
        lifeRecoveryMinute = PreferenceKeys.LifeRecoveryMinute.Get(prefs, lifeRecoveryMinute);
        maxLife = PreferenceKeys.MaxLife.Get(prefs, maxLife);
        videoRate = PreferenceKeys.RatePopup.Get(prefs) != 0;
        rewardedAds = PreferenceKeys.RewardedAds.Get(prefs) != 0;
        facebookFollow = PreferenceKeys.FacebookFollow.Get(prefs) != 0;
        instagramFollow = PreferenceKeys.InstagramFollow.Get(prefs) != 0;

        // The life checkpoint as stored (a new player has every life): quitting before the map has
        // read it, on the title say, must write back what was there, not zero lives and "now".
        life = PreferenceKeys.StringLife.Get(prefs, maxLife);
        timer = PreferenceKeys.StringTimer.Get(prefs);
        if (PreferenceKeys.StringExitDateTime.Exists(prefs))
            exitDateTime = PreferenceKeys.StringExitDateTime.Get(prefs);
    }

    public override void OnDestroy()
    {
        SharedInstance.Release(this);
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
}
