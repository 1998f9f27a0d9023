/*
 * Builds and runs the popup of a lost level. Build lays out the controls, stores them in the
 * fields and wires the clicks; Start then fills in texts, prices and the keep-playing state. Each
 * click handler checks the shared OneAction guard first. Buying moves changes the board and closes
 * the popup, while skip, replay and exit all end in Leave, which goes to the map. Coins come from
 * GameData; prices, the once-per-level flag and the level to offer on the map go through
 * Configure.
 */
using System.Globalization;
using System.Numerics;
using Pelloria.Game.Hud;
using Pelloria.Game.LevelEnd;
using Pelloria.Game.Levels;
using Pelloria.Game.Match3;
using Pelloria.Game.Progress;
using Pelloria.Game.Progress.Moments;
using Pelloria.Game.Shell.Buttons;
using Pelloria.Game.Shell.Popups;
using Pelloria.Game.Shell.UiKit;
using Pelloria.Platform.Core;
using Pelloria.Platform.Mathematics;
using Pelloria.Platform.Tweening;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Screens.Results;

/// <summary>
/// Out of moves: five more moves for coins (once per level), skip the level for coins, replay it or
/// leave. Only one of these is taken per popup. Without enough coins the coin counter says so and
/// nothing is charged.
/// </summary>
public sealed class UILosePopup : Component, ICoinLabel
{
    /// <summary>
    /// Build assigns these fields after adding the component. Start and the handlers tolerate a
    /// null in any of them, so a partly built popup still works.
    /// </summary>
    public Label? keepCost;
    public Label? skipCost;
    public Label? coinText;
    public Label? outOfMoves;
    public Label? keepPlayingText;
    public Label? keepPlaying;
    public Label? skipLevelText;
    public Label? skipLevel;
    public Label? replay;
    public Label? exit;
    public SceneObject? btnKeepPlaying;
    public SceneObject? keepPlayingNotAvailable;

    /// <summary>
    /// Shared by the keep, skip, replay and exit handlers: once one has taken it, later clicks on
    /// the others return at once, so a quick double tap cannot charge twice.
    /// </summary>
    private readonly OneAction _action = new();

    /// <summary>
    /// The shared instance counts only while it is alive and belongs to this component's engine;
    /// otherwise this is null and callers use their fallback.
    /// </summary>
    private Configure? Config => Configure.instance is { IsDestroyed: false } c && c.Engine == Engine ? c : null;
    private GameData? Data => GameData.instance is { IsDestroyed: false } d && d.Engine == Engine ? d : null;
    /// <summary>
    /// Both prices fall back to the default settings when there is no usable Configure, so the
    /// labels and the charge read the same number.
    /// </summary>
    private int KeepPlayingCost => Config?.keepPlayingCost ?? GameSettings.Defaults.keepPlayingCost;
    private int SkipLevelCost => Config?.skipLevelCost ?? GameSettings.Defaults.skipLevelCost;

    public override void Start()
    {
        ShowCoins();
        Set(keepCost, KeepPlayingCost.ToString(CultureInfo.InvariantCulture));
        Set(skipCost, SkipLevelCost.ToString(CultureInfo.InvariantCulture));
        Set(outOfMoves, ResultTexts.OutOfMoves);
        Set(keepPlayingText, ResultTexts.KeepPlayingText);
        Set(keepPlaying, ResultTexts.KeepPlaying);
        Set(skipLevelText, ResultTexts.SkipLevelText);
        Set(skipLevel, ResultTexts.SkipLevel);
        Set(replay, ResultTexts.Replay);
        Set(exit, ResultTexts.Exit);
        // The flag turns false once the extra moves are bought, so a second loss of the same level
        // shows the button disabled under its lock overlay.
        bool available = Config?.keep_playing_coin ?? true;
        if (btnKeepPlaying?.GetComponent<AnimatedButton>() is { } button)
            button.interactable = available;
        keepPlayingNotAvailable?.SetActive(!available);
    }

    /// <summary>Shows the player's coins (the coin shop refreshes it after a purchase).</summary>
    public void ShowCoins() => Set(coinText, (Data?.playerCoin ?? 0).ToString(CultureInfo.InvariantCulture));

    /// <summary>Coins won while the popup waits (a coin video in the shop over it) show on its counter at once.</summary>
    public void UpdateCoinAmountLabel() => ShowCoins();

    public void KeepButtonClick()
    {
        if (_action.Taken || Data is not { } data || Config is not { keep_playing_coin: true } config)
            return;
        // Checked before the action is taken: a player short of coins can buy some in the shop and
        // press again.
        if (data.playerCoin < KeepPlayingCost)
        {
            NotEnoughCoins();
            return;
        }
        _action.Take();
        // Cleared before the moves are granted; ResetKeepPlaying sets it again when the player
        // skips, replays or exits.
        config.keep_playing_coin = false;
        if (btnKeepPlaying?.GetComponent<AnimatedButton>() is { } button)
            button.interactable = false;
        Shell.Audio.AudioManager.instance?.CoinPayAudio();
        data.SavePlayerCoin(data.playerCoin - KeepPlayingCost);
        ShowCoins();
        Add5Moves();
    }

    /// <summary>The board gets exactly five moves (it has none now) and play resumes.</summary>
    public void Add5Moves()
    {
        if (Engine.Find("Board")?.GetComponent<Board>() is { } board)
        {
            // Assigned, not added, so the count is five whatever it was before.
            board.moveLeft = 5;
            PlayOutcome.Of(board).loseOpened = false;
            if (BoardHud.Of(board).UITop is UITop top)
                top.Set5Moves();
            // Set last, after the counter and the loss mark are updated, so swaps are accepted
            // only on a board that is ready.
            board.state = GAME_STATE.WAITING_USER_SWAP;
        }
        OpenPopups.Close(Engine, PopupNames.LosePopup);
    }

    public void SkipButtonClick()
    {
        if (_action.Taken)
            return;
        ResetKeepPlaying();
        // Missing player data is treated like too few coins. Having exactly the price is enough:
        // with a price of 70, 70 coins pass and 69 do not.
        if (Data is not { } data || data.playerCoin < SkipLevelCost)
        {
            NotEnoughCoins();
            return;
        }
        _action.Take();
        Shell.Audio.AudioManager.instance?.CoinPayAudio();
        data.SavePlayerCoin(data.playerCoin - SkipLevelCost);
        // The result is saved while the board still exists, before Leave starts the change to the
        // map.
        if (Engine.Find("Board")?.GetComponent<Board>() is { } board)
            LevelResult.Save(board);
        // The next level is offered on the map: skipping level 12 stores 13. Without a loader the
        // level counts as 0, which gives 1.
        Leave((LevelLoader.instance?.level ?? 0) + 1);
    }

    /// <summary>
    /// Take both tests and claims the action, as nothing here can be refused afterwards. The same
    /// level number is passed on, so the map offers this level again.
    /// </summary>
    public void ReplayButtonClick()
    {
        if (!_action.Take())
            return;
        ResetKeepPlaying();
        Leave(LevelLoader.instance?.level ?? 0);
    }

    /// <summary>
    /// Also the handler of the popup's close button, so closing it means leaving the level.
    /// </summary>
    public void ExitButtonClick()
    {
        if (!_action.Take())
            return;
        ResetKeepPlaying();
        Leave(null);
    }

    public void ResetKeepPlaying()
    {
        if (Config is { } config)
            config.keep_playing_coin = true;
    }

    public void ButtonClickAudio() => Shell.Audio.AudioManager.instance?.ButtonClickAudio();

    /// <summary>
    /// A number is stored as the level whose popup the map opens; null leaves the stored value
    /// untouched, as exit does.
    /// </summary>
    private void Leave(int? autoPopup)
    {
        if (autoPopup is int level && Config is { } config)
            config.autoPopup = level;
        LevelNavigation.ToMap(Engine);
    }

    /// <summary>The coin counter shakes and the coin shop opens; should it not open, the counter says what is missing.</summary>
    private void NotEnoughCoins()
    {
        // Without a coin label the method ends here, and the shop is not opened either.
        if (coinText is null)
            return;
        coinText.SceneObject.Parent?.ShakePosition(new Vector3(12f, 0f, 0f), 0.4f);
        if (LevelNavigation.OpenCoinShop(Engine))
            return;
        coinText.text = ResultTexts.NotEnoughCoins;
        // The message stands in the coin label itself, so the balance is written back after 1.5
        // seconds.
        Invoke(ShowCoins, 1.5f);
    }

    private static void Set(Label? label, string text)
    {
        if (label is not null)
            label.text = text;
    }

    /// <summary>
    /// Labels start empty or at "0" because Start writes the real values. The component is added
    /// before the buttons, since their click handlers are its methods.
    /// </summary>
    public static void Build(SceneObject root)
    {
        PopupBuilder p = PopupBuilder.Create(root, new Vector2(620f, 900f));
        UILosePopup lose = root.AddComponent<UILosePopup>();
        p.Title(ResultTexts.Level(LevelLoader.instance?.level ?? 0));
        p.CloseButton().onClick.AddListener(lose.ExitButtonClick);
        lose.outOfMoves = p.Text("", 300f, 110f, 44f, "OutOfMoves");
        IconCounter coins = p.IconCount(UiArt.Coin, "0", new Vector2(0f, 200f), "Coins");
        lose.coinText = coins.Count;

        lose.keepPlayingText = p.Text("", 120f, 44f, UiStyle.CaptionFontSize, "KeepPlayingText");
        AnimatedButton keep = UiFactory.Button(p.Panel, "", ButtonColor.Green, new Vector2(-90f, 50f), new Vector2(320f, UiArt.ButtonHeight),
            lose.KeepButtonClick, "KeepPlaying");
        lose.btnKeepPlaying = keep.SceneObject;
        lose.keepPlaying = keep.SceneObject.GetComponentInChildren<Label>(includeInactive: true);
        lose.keepCost = UiFactory.IconCount(p.Panel, UiArt.Coin, "0", new Vector2(170f, 50f), 56f, 110f, "KeepCost").Count;
        // Same size as the button, its child and catching the pointer, so while active it covers
        // the button and takes the taps.
        Image overlay = UiFactory.Image(keep.SceneObject, "NotAvailable", null, Vector2.Zero, new Vector2(320f, UiArt.ButtonHeight), catchesPointer: true);
        overlay.color = new ColorF(0.55f, 0.5f, 0.5f, 0.65f);
        UiFactory.Icon(overlay.SceneObject, UiArt.Lock, Vector2.Zero, 64f, "Lock");
        lose.keepPlayingNotAvailable = overlay.SceneObject;

        lose.skipLevelText = p.Text("", -50f, 44f, UiStyle.CaptionFontSize, "SkipLevelText");
        AnimatedButton skip = UiFactory.Button(p.Panel, "", ButtonColor.Pink, new Vector2(-90f, -120f), new Vector2(320f, UiArt.ButtonHeight),
            lose.SkipButtonClick, "Skip");
        lose.skipLevel = skip.SceneObject.GetComponentInChildren<Label>(includeInactive: true);
        lose.skipCost = UiFactory.IconCount(p.Panel, UiArt.Coin, "0", new Vector2(170f, -120f), 56f, 110f, "SkipCost").Count;

        AnimatedButton[] row = p.Buttons(-300f,
            new ButtonSpec("", ButtonColor.Blue, lose.ReplayButtonClick, "Replay"),
            new ButtonSpec("", ButtonColor.Pink, lose.ExitButtonClick, "Exit"));
        // The row comes back in the order of the specs: index 0 is replay, index 1 is exit.
        lose.replay = row[0].SceneObject.GetComponentInChildren<Label>(includeInactive: true);
        lose.exit = row[1].SceneObject.GetComponentInChildren<Label>(includeInactive: true);
    }
}
