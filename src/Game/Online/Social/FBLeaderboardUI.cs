using System.Globalization;
using System.Numerics;
using Pelloria.Game.Online.Score;
using Pelloria.Game.Progress;
using Pelloria.Game.Levels;
using Pelloria.Game.Shell;
using Pelloria.Game.Shell.Audio;
using Pelloria.Game.Shell.Buttons;
using Pelloria.Game.Shell.UiKit;
using Pelloria.Platform.Core;
using Pelloria.Platform.Graphics;
using Pelloria.Platform.Mathematics;
using Pelloria.Platform.Services;
using Pelloria.Platform.Social;
using Pelloria.Platform.Timing;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Online.Social;

/// <summary>
/// The friends' leaderboard of the level popup: the player and the two best friends on the level,
/// with pictures, names and scores; before a log-in, the log-in button with the first-login
/// reward. Pictures are awaited for a bounded time, each through its own request, and a missing
/// one shows the placeholder. One per scene: a second panel removes itself.
/// </summary>
public sealed class FBLeaderboardUI : Component
{
    public const string ObjectName = "FBLeaderboard";
    public const string PlaceholderArt = "UI/avatar_placeholder";
    public const float PictureWaitSeconds = 5f;
    public const int Rows = 3;
    private static readonly Vector2 PanelSize = new(600f, 330f);

    public static FBLeaderboardUI? instance => SharedInstance.Current<FBLeaderboardUI>();

    public SceneObject? loginButton;
    public Label? loadingText;
    public Label? getCoinText;

    /// <summary>The coin in front of the reward line; hidden when the line says the friends are offline.</summary>
    public Image? coinIcon;

    /// <summary>The player's friend code, shown under the rows while fewer than three are filled.</summary>
    public Label? friendCodeText;

    /// <summary>The "+" on the panel's corner while logged in: adds a friend by their friend code.</summary>
    public SceneObject? addFriendButton;
    public List<FBTopPlayerUI> fbTopPlayerUI = [];

    /// <summary>Set when the rows are filled (tests and the level popup wait for it).</summary>
    public bool Filled { get; private set; }

    private FBController? _controller;
    private Routine? _fill;

    /// <summary>
    /// Builds the panel under <paramref name="parent"/> (the level popup's panel) centred on
    /// <paramref name="position"/>; it starts by itself. The one way the level popup opens it.
    /// </summary>
    public static FBLeaderboardUI Create(SceneObject parent, Vector2 position)
    {
        Engine engine = parent.Engine;
        Image back = UiFactory.Image(parent, ObjectName, UiArt.PanelSprite(engine), position, PanelSize, sliced: true);
        back.color = new ColorF(1f, 0.97f, 0.9f, 1f);
        SceneObject root = back.SceneObject;
        FBController controller = root.AddComponent<FBController>();
        FBLeaderboardUI ui = root.AddComponent<FBLeaderboardUI>();
        ui._controller = controller;

        for (int i = 0; i < Rows; i++)
        {
            SceneObject row = UiFactory.Rect(root, "Row" + (i + 1).ToString(CultureInfo.InvariantCulture), new Vector2(0f, 92f - (i * 92f)), new Vector2(520f, 84f));
            FBTopPlayerUI rowUi = row.AddComponent<FBTopPlayerUI>();
            rowUi.profileImage = UiFactory.Image(row, "Picture", UiArt.Icon(engine, PlaceholderArt), new Vector2(-210f, 0f), new Vector2(76f));
            rowUi.profileImage.preserveAspect = true;
            rowUi.playerNameText = UiFactory.Text(row, "", new Vector2(-20f, 0f), new Vector2(280f, 60f), UiStyle.BodyFontSize, TextAlign.MiddleLeft, "Name");
            rowUi.playerNameText.wrap = false;
            rowUi.scoreText = UiFactory.Text(row, "", new Vector2(190f, 0f), new Vector2(150f, 60f), UiStyle.BodyFontSize, TextAlign.MiddleRight, "Score");
            row.SetActive(false);
            ui.fbTopPlayerUI.Add(rowUi);
        }
        ui.loadingText = UiFactory.Text(root, SocialTexts.Loading, Vector2.Zero, new Vector2(520f, 60f), UiStyle.BodyFontSize, name: "LoadingText");
        AnimatedButton login = UiFactory.Button(root, SocialTexts.LogIn, ButtonColor.Blue, new Vector2(0f, 30f), new Vector2(340f, UiArt.ButtonHeight),
            controller.OnLoginClick, "LoginButton");
        UiFactory.Icon(login.SceneObject, "UI/icon_friends", new Vector2(-130f, 6f), 72f, "FriendsIcon");
        // The caption takes the face right of the icon, so a long word ("Çevrimdışı") shrinks instead of running under it.
        if (login.SceneObject.GetComponentInChildren<Label>() is { } caption)
        {
            caption.SceneObject.LocalPosition = new Vector3(30f, caption.SceneObject.LocalPosition.Y, 0f);
            caption.SceneObject.Size = new Vector2(230f, caption.SceneObject.Size.Y);
        }
        ui.loginButton = login.SceneObject;
        ui.friendCodeText = UiFactory.Text(root, "", new Vector2(0f, -100f), new Vector2(540f, 90f), UiStyle.CaptionFontSize * 0.85f, name: "FriendCodeText");
        ui.friendCodeText.SceneObject.SetActive(false);
        Image add = UiFactory.Image(root, "AddFriendButton", UiArt.Icon(engine, Screens.LevelStart.LevelPopupTemplate.AddArt),
            new Vector2(270f, 150f), new Vector2(64f), catchesPointer: true);
        add.preserveAspect = true;
        AnimatedButton addButton = add.SceneObject.AddComponent<AnimatedButton>();
        addButton.onClick.AddListener(ButtonSounds.PlayClick);
        addButton.onClick.AddListener(ui.OnAddFriendClick);
        ui.addFriendButton = add.SceneObject;
        add.SceneObject.SetActive(false);
        ui.getCoinText = UiFactory.Text(root, "", new Vector2(0f, CoinLineY), new Vector2(CoinLineWidth, 56f), UiStyle.CaptionFontSize, name: "GetCoinText");
        ui.coinIcon = UiFactory.Icon(ui.getCoinText.SceneObject, UiArt.Coin, Vector2.Zero, CoinIconSize, "CoinIcon");
        return ui;
    }

    /// <summary>This engine's panel.</summary>
    public static FBLeaderboardUI? For(Engine engine) => EngineInstances.Of(engine, engine.Shared.Get<FBLeaderboardUI>());

    public override void Awake()
    {
        if (Engine.Shared.Get<FBLeaderboardUI>() is { IsDestroyed: false } held && held != this)
        {
            SceneObject.Destroy();
            return;
        }
        Engine.Shared.Set(this);
    }

    public override void OnDestroy() => SharedInstance.Release(this);

    public override void Start()
    {
        _controller ??= SceneObject.GetComponent<FBController>();
        if (loadingText is not null)
            loadingText.text = SocialTexts.Loading;
        if (getCoinText is not null)
        {
            if (Engine.Prefs.HasKey(PreferenceKeys.FirstTimeFbLogin.Name))
                getCoinText.SceneObject.SetActive(false);
            else
                SetCoinLine(RewardPromise(), withCoin: true);
        }
        ISocialNetwork social = OnlineServices.For(Engine).Social;
        if (social.IsLoggedIn)
            ShowLoading();
        else
            ShowLoginButton();
        if (!social.IsLoggedIn)
            ProbeServer();
    }

    /// <summary>While loading: the text, no log-in button.</summary>
    public void ShowLoading()
    {
        loginButton?.SetActive(false);
        addFriendButton?.SetActive(true);
        getCoinText?.SceneObject.SetActive(false);
        loadingText?.SceneObject.SetActive(true);
    }

    /// <summary>Before a log-in, or after one was declined: the button, no loading text.</summary>
    public void ShowLoginButton()
    {
        loginButton?.SetActive(true);
        addFriendButton?.SetActive(false);
        loadingText?.SceneObject.SetActive(false);
        if (getCoinText is not null && !Engine.Prefs.HasKey(PreferenceKeys.FirstTimeFbLogin.Name))
            getCoinText.SceneObject.SetActive(true);
        SetAvailable(OnlineServices.For(Engine).Social.IsAvailable);
    }

    /// <summary>Without a reachable server the button says so and does nothing.</summary>
    private void SetAvailable(bool available)
    {
        if (loginButton is null)
            return;
        if (loginButton.GetComponent<AnimatedButton>() is { } button)
            button.interactable = available;
        Label? caption = loginButton.GetComponentInChildren<Label>();
        if (caption is not null)
            caption.text = available ? SocialTexts.LogIn : SocialTexts.Offline;
        if (getCoinText is null)
            return;
        if (!available)
        {
            SetCoinLine(SocialTexts.OfflineHint, withCoin: false);
            getCoinText.SceneObject.SetActive(true);
        }
        else if (!Engine.Prefs.HasKey(PreferenceKeys.FirstTimeFbLogin.Name))
            SetCoinLine(RewardPromise(), withCoin: true);
    }

    private const float CoinLineY = -70f;
    private const float CoinLineWidth = 460f;
    private const float CoinIconSize = 48f;
    private const float CoinGap = 8f;

    private string RewardPromise() => SocialTexts.RewardPromise(EngineInstances.Of(Engine, Configure.instance)?.FBLoginCoin ?? GameSettings.Defaults.FBLoginCoin);

    /// <summary>
    /// Puts the text on the line under the button, the coin (when it belongs) just before where the
    /// centred text really starts, and centres coin and text together, whatever the language's length.
    /// </summary>
    private void SetCoinLine(string text, bool withCoin)
    {
        if (getCoinText is null)
            return;
        getCoinText.text = text;
        coinIcon?.SceneObject.SetActive(withCoin);
        float lead = withCoin ? CoinIconSize + CoinGap : 0f;
        getCoinText.SceneObject.LocalPosition = new Vector3(lead / 2f, CoinLineY, 0f);
        float textWidth = Math.Min(getCoinText.Layout.Width, CoinLineWidth);
        coinIcon?.SceneObject.LocalPosition = new Vector3((-textWidth / 2f) - CoinGap - (CoinIconSize / 2f), 0f, 0f);
    }

    private void ProbeServer()
    {
        OnlineServices services = OnlineServices.For(Engine);
        Engine.Http.GetText(services.Settings.serverUrl, r =>
        {
            if (IsDestroyed || r.StatusCode != 0)
                return;
            if (!services.OfflineNoted)
            {
                services.OfflineNoted = true;
                Engine.Log.Info($"The score server at {services.Settings.serverUrl} cannot be reached; playing offline.");
            }
            if (!OnlineServices.For(Engine).Social.IsLoggedIn)
                SetAvailable(false);
        });
    }

    /// <summary>Asks for a friend's code in the typing dialog, adds the friend and fills the rows again.</summary>
    public void OnAddFriendClick()
    {
        ISocialNetwork social = OnlineServices.For(Engine).Social;
        if (!social.IsLoggedIn)
            return;
        if (SocialLoginDialog.Open(Engine) is not { } dialog)
            return;
        dialog.AskFriendCode(code =>
        {
            if (code is null || IsDestroyed)
                return;
            social.AddFriend(code, error =>
            {
                if (IsDestroyed)
                    return;
                if (error is null)
                {
                    FBGraph.GetFriends(Engine, StartShowScoreUI);
                    return;
                }
                Engine.Log.Info("A friend could not be added: " + error);
                if (friendCodeText is not null)
                {
                    friendCodeText.text = SocialTexts.FriendCodeUnknown;
                    friendCodeText.SceneObject.SetActive(true);
                }
            });
        });
    }

    public void StartShowScoreUI()
    {
        if (_fill is not null && !_fill.IsDone)
            Engine.Routines.Stop(_fill);
        _fill = Engine.Routines.Start(this, ShowScoreUI(), nameof(ShowScoreUI));
    }

    /// <summary>Fills the rows for the level of the loader: my record, the two best friends, ordered by score.</summary>
    public IEnumerator<Wait> ShowScoreUI()
    {
        Filled = false;
        WWWServer server = WWWServer.Ensure(Engine);
        string? myId = OnlineServices.For(Engine).Social.CurrentToken?.UserId;
        if (myId is null)
            yield break;
        int level = EngineInstances.Of(Engine, LevelLoader.instance)?.level ?? 1;

        var mine = new MyRecordAnswer();
        yield return Wait.For(server.GetMyScoreStar(myId, level, mine));

        List<FriendEntry> friendsNow = [.. FBController.friends.Where(f => f.id != myId)];
        var ranked = new List<(string id, ulong score, bool isMe)>();
        if (friendsNow.Count > 0)
        {
            var records = new FriendRecordsAnswer();
            yield return Wait.For(server.GetFriendScoresStars([.. friendsNow.Select(f => f.id)], level, records));
            var known = friendsNow.Select(f => f.id).ToHashSet(StringComparer.Ordinal);
            ranked.AddRange(records.Records
                .Select((r, index) => (r, index))
                .Where(x => known.Contains(x.r.id.ToString(CultureInfo.InvariantCulture)) && x.r.id.ToString(CultureInfo.InvariantCulture) != myId)
                .OrderByDescending(x => x.r.score).ThenByDescending(x => x.index)
                .Take(2)
                .Select(x => (x.r.id.ToString(CultureInfo.InvariantCulture), x.r.score, false)));
        }
        ranked.Add((myId, (ulong)Math.Max(0, mine.Score), true));
        // Highest first; a friend who ties with me ranks above me.
        List<(string id, ulong score, bool isMe)> order = [.. ranked.OrderByDescending(p => p.score).ThenBy(p => p.isMe)];

        for (int i = 0; i < fbTopPlayerUI.Count; i++)
            fbTopPlayerUI[i].SceneObject.SetActive(false);
        for (int i = 0; i < order.Count && i < fbTopPlayerUI.Count; i++)
        {
            (string id, ulong score, bool isMe) = order[i];
            string name;
            Texture? picture = null;
            bool done = false;
            double giveUpAt = Engine.Time.time + PictureWaitSeconds;
            if (isMe)
            {
                name = FBController.playerName.Length > 0 ? FBController.playerName : "?";
                yield return Wait.Until(() => FBController.playerTexture is not null || FBController.playerPictureFailed || Engine.Time.time >= giveUpAt);
                picture = FBController.playerTexture;
            }
            else
            {
                name = FBController.friends.Find(f => f.id == id)?.first_name ?? "?";
                FBGraph.GetFriendPicture(Engine, id, t =>
                {
                    picture = t;
                    done = true;
                });
                yield return Wait.Until(() => done || Engine.Time.time >= giveUpAt);
            }
            if (i == 0)
                loadingText?.SceneObject.SetActive(false);
            fbTopPlayerUI[i].UpdatePlayerUI((i + 1).ToString(CultureInfo.InvariantCulture) + ". " + name,
                picture ?? Placeholder(), score.ToString(CultureInfo.InvariantCulture));
        }
        if (friendCodeText is not null && order.Count < Rows && FBController.playerFriendCode.Length > 0)
        {
            friendCodeText.text = SocialTexts.FriendCodeHint(FBController.playerFriendCode);
            friendCodeText.SceneObject.LocalPosition = new Vector3(0f, order.Count == 1 ? -40f : -110f, 0f);
            friendCodeText.SceneObject.SetActive(true);
        }
        Filled = true;

        yield return Wait.Seconds(0.5f);
        PayFirstLoginReward();
    }

    /// <summary>The one-time coins for the first log-in: paid through the save first, then marked as paid.</summary>
    private void PayFirstLoginReward()
    {
        if (Engine.Prefs.HasKey(PreferenceKeys.FirstTimeFbLogin.Name))
            return;
        GameData? data = EngineInstances.Of(Engine, GameData.instance);
        if (data is null || data.IsDestroyed)
        {
            Engine.Log.Warning("The first log-in reward waits: there is no game data to pay it into.");
            return;
        }
        int coins = EngineInstances.Of(Engine, Configure.instance)?.FBLoginCoin ?? GameSettings.Defaults.FBLoginCoin;
        data.SavePlayerCoin(data.playerCoin + coins);
        PreferenceKeys.FirstTimeFbLogin.Set(Engine.Prefs, 1);
        EngineInstances.Of(Engine, AudioManager.instance)?.CoinAddAudio();
        getCoinText?.SceneObject.SetActive(false);
        CoinsChanged?.Invoke(data.playerCoin);
    }

    /// <summary>Raised with the new total when the first log-in reward is paid (coin labels refresh on it).</summary>
    public static event Action<int>? CoinsChanged;

    private Texture? Placeholder() => UiArt.Icon(Engine, PlaceholderArt).Texture;
}
