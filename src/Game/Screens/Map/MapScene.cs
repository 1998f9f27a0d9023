using System.Numerics;
using Pelloria.Game.Levels;
using Pelloria.Game.Progress;
using Pelloria.Game.Progress.Lives;
using Pelloria.Game.Progress.Moments;
using Pelloria.Game.Shell;
using Pelloria.Game.Shell.Audio;
using Pelloria.Game.Shell.Popups;
using Pelloria.Game.Shell.Scenes;
using Pelloria.Platform.Core;
using Pelloria.Platform.Mathematics;
using Pelloria.Platform.Timing;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Screens.Map;

/// <summary>
/// The map between levels (the object "MapScene"): the scrolling path of level buttons, the
/// marker on the current level, coins, stars and lives in the top bar, and the buttons that open
/// the popups. It centres the level just played, re-opens the next level's popup by itself after
/// a level ended (<see cref="Configure.autoPopup"/>), and Escape closes the open popup or quits.
/// </summary>
public sealed class MapScene : Component, ICoinLabel
{
    public const string SceneName = "Map";
    public const string ObjectName = "MapScene";

    /// <summary>Seconds between the map opening and the automatic level popup, and again before the tutorial check.</summary>
    public const float AutoPopupDelay = 0.5f;

    public PopupOpener? levelPopup;
    public PopupOpener? lifePopup;
    public PopupOpener? languagePopup;
    public PopupOpener? shopPopup;
    public PopupOpener? ratePopup;
    public PopupOpener? menuPopup;
    public Label? coinText;
    public Label? starText;
    public SceneObject? foundTarget;
    public SceneObject? levels;
    public SceneObject? scrollContent;

    /// <summary>Badge on the daily-rewards button; placed by the daily rewards when they exist.</summary>
    public SceneObject? dailyRewardsNotification;

    /// <summary>Badge on the lucky-spin button; placed by the lucky spin when it exists.</summary>
    public SceneObject? luckySpinNotification;

    /// <summary>Whether a daily reward can be claimed; set by the daily rewards, asked once a second.</summary>
    public Func<bool>? dailyRewardAvailable;

    public float canvasHeight;

    public readonly List<UILevel> buttons = [];

    /// <summary>Closes the game (the window); set when the scene is registered.</summary>
    public Action? quit;

    public MapScroll? Scroll { get; set; }

    private float _badgeCheckIn;

    /// <summary>
    /// The way back to the map from anywhere (the result and pause popups): through the fade, with
    /// <paramref name="autoPopupLevel"/>'s popup opening by itself when it is above 0. False when a
    /// scene change is already under way.
    /// </summary>
    public static bool GoToMap(Engine engine, int autoPopupLevel = 0)
    {
        if (Transition.IsRunning(engine))
            return false;
        if (Configure.instance is { } c && autoPopupLevel > 0)
            c.autoPopup = autoPopupLevel;
        return Transition.LoadLevel(engine, SceneName, SceneTransition.DefaultDuration, ColorF.Black);
    }

    public override void Start()
    {
        Configure? c = Configure.instance;
        if (c is not null && c.lastPopup == DateTime.MinValue)
            c.lastPopup = Engine.Clock.Now.AddMinutes(10);
        canvasHeight = Engine.Find(PopupOpener.CanvasName)?.GetComponent<Canvas>()?.Height ?? 1280f;
        UpdateCoinAmountLabel();
        UpdateStarLabel();
        if (c is not null && c.autoPopup > 0 && c.autoPopup <= Math.Min(c.maxLevel, buttons.Count))
            StartRoutine(OpenLevelPopup(), nameof(OpenLevelPopup));

        // Back from a level: centre it; otherwise (or for a level the map has no button for) the current one.
        int back = LevelLoader.instance?.level ?? 0;
        Vector2 position = back >= 1 && back <= buttons.Count ? MapLayout.LevelPosition(back) : TargetPosition();
        if (Scroll is not null)
        {
            Scroll.Offset = MapLayout.CentreOffset(position.Y);
            Scroll.Cull(force: true);
        }
        RefreshBadges();
    }

    public override void Update()
    {
        UpdateFoundTarget();
        if (Engine.Input.BackPressed && !Transition.IsRunning(Engine))
            Back();
        Menu.RatePrompt.CheckMapPopups(Engine, ratePopup);
        _badgeCheckIn -= Engine.Time.deltaTime;
        if (_badgeCheckIn <= 0f)
            RefreshBadges();
    }

    /// <summary>Escape: closes the level popup (or another open one); with none open, quits.</summary>
    public void Back()
    {
        if (OpenPopups.Close(Engine, PopupNames.LevelPopup))
        {
            if (Engine.Find("Help") is { Children.Count: > 0 } help)
                help.GetChild(0).SetActive(false);
            return;
        }
        // The popups the economy opens from another one first (a booster's purchase from the shop, a video from the spin).
        foreach (string popup in EconomyPopupsTopFirst)
            if (OpenPopups.Close(Engine, popup))
                return;
        foreach (string popup in (string[])[PopupNames.LifePopup, PopupNames.LanguagePopup, PopupNames.CreditsPopup, PopupNames.AboutPopup, PopupNames.MenuPopup, Menu.MenuPopups.RatePopup])
            if (OpenPopups.Close(Engine, popup))
                return;
        // The window's own closing tells every component; without a window the engine does it here.
        if (quit is not null)
            quit();
        else
            Engine.Quit();
    }

    private static readonly string[] EconomyPopupsTopFirst =
    [
        .. Economy.BoosterStock.All.Select(Economy.EconomyPopupNames.BoosterPopup),
        Economy.EconomyPopupNames.VideoWatch, Economy.EconomyPopupNames.VideoLuckySpin, Economy.EconomyPopupNames.VideoLife,
        Economy.EconomyPopupNames.CoinShopMap, Economy.EconomyPopupNames.BoosterShop,
        Economy.EconomyPopupNames.LuckySpin, Economy.EconomyPopupNames.DailyRewards,
    ];

    /// <summary>Position on the content of the current level's button; the first level's when there is none.</summary>
    public Vector2 TargetPosition()
    {
        foreach (UILevel b in buttons)
            if (b.status == MAP_LEVEL_STATUS.CURRENT)
                return MapLayout.LevelPosition(b.level);
        return MapLayout.LevelPosition(1);
    }

    /// <summary>
    /// Loads <paramref name="level"/> and opens its popup; nothing opens unless the load produced
    /// that very level (a missing or broken file would leave the previous level's data behind).
    /// </summary>
    public bool OpenLevel(int level)
    {
        if (OpenPopups.IsOpen(Engine, PopupNames.LevelPopup))
            return false;
        if (LevelLoader.instance is not { } loader)
            return false;
        loader.level = level;
        try
        {
            loader.LoadLevel(false);
        }
        catch (LevelLoadException)
        {
            // Logged by the loader.
        }
        if (loader.definition?.level != level)
        {
            Engine.Log.Warning($"Level {level} cannot be opened from the map.");
            return false;
        }
        levelPopup?.OpenIfClosed();
        return true;
    }

    private IEnumerator<Wait> OpenLevelPopup()
    {
        yield return Wait.Seconds(AutoPopupDelay);
        if (Configure.instance is not { } c)
            yield break;
        int level = c.autoPopup;
        c.autoPopup = 0;
        OpenLevel(level);
        yield return Wait.Seconds(AutoPopupDelay);
    }

    public void UpdateCoinAmountLabel()
    {
        if (coinText is not null)
            coinText.text = CoinPurse.Balance.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
    }

    private void UpdateStarLabel()
    {
        if (starText is null || GameData.instance is not { } data)
            return;
        int opened = Math.Max(1, data.openedLevel), sum = 0;
        for (int n = 1; n <= opened; n++)
            sum += data.GetLevelStar(n);
        starText.text = $"{sum}/{opened * 3}";
    }

    private void UpdateFoundTarget()
    {
        if (foundTarget is null || Scroll is null)
            return;
        float c = MapLayout.CentreOffset(TargetPosition().Y), y = Scroll.Offset, half = canvasHeight * 0.5f;
        bool near = c - half + 200f < y && y < c + half - 250f;
        if (foundTarget.ActiveSelf == near)
            foundTarget.SetActive(!near);
    }

    public void FoundTargetButtonClick()
    {
        AudioManager.instance?.ButtonClickAudio();
        StopRoutine(nameof(ScrollContent));
        StartRoutine(ScrollContent(MapLayout.CentreOffset(TargetPosition().Y)), nameof(ScrollContent));
    }

    /// <summary>Glides the content to <paramref name="target"/> in about a second of fixed steps.</summary>
    public IEnumerator<Wait> ScrollContent(float target)
    {
        if (Scroll is null)
            yield break;
        Scroll.Stop();
        float from = Scroll.Offset, step = Engine.Time.fixedDeltaTime, t = step;
        while (t <= 1f)
        {
            Scroll.Offset = from + ((target - from) * t);
            yield return Wait.FixedStep;
            t += step;
        }
        Scroll.Offset = target;
    }

    public void LifeButtonClick()
    {
        if (OpenPopups.IsOpen(Engine, PopupNames.ShopPopupMap))
            return;
        lifePopup?.OpenIfClosed();
    }

    public void LanguagesButtonClick() => languagePopup?.OpenIfClosed();

    public void DailyRewardsButtonClick() => Economy.EconomyPopups.OpenDailyRewards(Engine);

    public void LuckySpinButtonClick() => Economy.EconomyPopups.OpenLuckySpin(Engine);

    /// <summary>The booster shop.</summary>
    public void PackageButtonClick() => Economy.EconomyPopups.OpenBoosterShop(Engine);

    /// <summary>The watch-and-earn offers.</summary>
    public void VideoWatchPopup() => Economy.EconomyPopups.Open(Engine, Economy.EconomyPopupNames.VideoWatch);

    public void InviteFriendClick() => Online.Social.FBInvite.AppInvite();

    /// <summary>The challenge sent to the player's friends.</summary>
    public void RequestFriendClick() => Online.Social.FBRequest.RequestChallenge(Engine);

    public void MenuButtonClick() => menuPopup?.OpenIfClosed();

    /// <summary>Opens the coin shop unless it is open already (over the lives popup too); false when nothing opened.</summary>
    public bool CoinButtonClick() => Economy.EconomyPopups.OpenCoinShop(Engine) is not null;

    public void ButtonClickAudio() => AudioManager.instance?.ButtonClickAudio();

    /// <summary>The free-spin and daily-reward badges, checked once a second rather than every frame.</summary>
    private void RefreshBadges()
    {
        _badgeCheckIn = 1f;
        if (luckySpinNotification is not null)
        {
            DateTime now = Engine.Clock.Now;
            DateTime last = StoredMoment.Read(PreferenceKeys.LastFreeTurnTimeTicks.Get(Engine.Prefs, ""), MomentForm.Ticks, now, now);
            luckySpinNotification.SetActive(StoredMoment.Between(last, now) >= TimeSpan.FromHours(24));
        }
        if (dailyRewardsNotification is not null && dailyRewardAvailable is not null)
            dailyRewardsNotification.SetActive(dailyRewardAvailable());
    }

    /// <summary>The life bar of this map.</summary>
    public Life? LifeBar => Engine.Find(Life.ObjectName)?.GetComponent<Life>();
}
