using System.Globalization;
using Pelloria.Game.Economy;
using Pelloria.Game.Economy.Shop;
using Pelloria.Game.Levels;
using Pelloria.Game.Match3;
using Pelloria.Game.Progress;
using Pelloria.Game.Shell.Buttons;
using Pelloria.Game.Shell.Popups;
using Pelloria.Platform.Core;
using Pelloria.Platform.Graphics;
using Pelloria.Platform.Tweening;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Boosters;

/// <summary>
/// The booster bar below the board. Each booster the level has reached gets a button with its
/// stock; a tap arms it (its halo shows and the other buttons rest), a second tap disarms it, and
/// an empty stock opens the booster's purchase popup instead. The armed booster's use on the board
/// is <see cref="BoosterPlay"/>'s; the bar then takes one from the stock.
/// </summary>
public sealed class Booster : Component
{
    public const string ActiveName = "Active";
    public const string BadgeName = "Badge";
    public const string AmountName = "Amount";
    private const string HaloPulse = "ArmedPulse";

    /// <summary>Alpha of a button that takes no presses while another booster is armed.</summary>
    public const float RestingAlpha = 0.45f;

    /// <summary>The bar of the play scene running on this thread.</summary>
    public static Booster? instance => Engine.Current?.Shared.Get<Booster>();

    public Board? board;
    public SceneObject? singleBooster, rowBooster, columnBooster, rainbowBooster, ovenBooster;
    public SceneObject? singleActive, rowActive, columnActive, rainbowActive, ovenActive;
    public Label? singleAmount, rowAmount, columnAmount, rainbowAmount, ovenAmount;

    /// <summary>The board operations of the armed booster; the bar attaches it to the board's touch gates.</summary>
    public BoosterPlay? play;

    /// <summary>Space between the centres of two neighbouring buttons, in canvas units.</summary>
    public float spacing = 124f;

    private readonly Dictionary<BOOSTER_TYPE, int> _shownStock = [];
    private SceneObject? _buyPopup;

    public BOOSTER_TYPE booster => play?.booster ?? BOOSTER_TYPE.NONE;

    public override void Awake()
    {
        Booster? held = Engine.Shared.Get<Booster>();
        if (held is not null && held != this && !held.IsDestroyed)
        {
            SceneObject.Destroy();
            return;
        }
        Engine.Shared.Set(this);
    }

    public override void OnDestroy() => Engine.Shared.Remove(this);

    /// <summary>Shows the buttons of the boosters this level has reached, side by side, each with its stock.</summary>
    public override void Start()
    {
        int level = LevelLoader.instance?.level ?? 0;
        var shown = new List<SceneObject>();
        foreach (InPlayBooster b in InPlayBooster.All)
        {
            if (Button(b.Type) is not { } button)
                continue;
            button.SetActive(b.ShownOn(level));
            Active(b.Type)?.SetActive(false);
            if (button.ActiveSelf)
            {
                shown.Add(button);
                ShowStock(b.Type);
            }
        }
        for (int k = 0; k < shown.Count; k++)
            shown[k].LocalPosition = new System.Numerics.Vector3((k - ((shown.Count - 1) / 2f)) * spacing, 0f, 0f);
        if (play is not null)
            play.Used += _ =>
            {
                BoosterComplete();
                // A booster lesson ends once its booster has been used.
                Tutorial.Help.instance?.BoosterUsed();
            };
    }

    public override void Update()
    {
        // A purchase made anywhere (the popup, a shop) shows at once.
        foreach (InPlayBooster b in InPlayBooster.All)
            if (Button(b.Type) is { ActiveSelf: true })
                ShowStock(b.Type);
        WatchBuyPopup();
    }

    public void SingleBoosterClick() => BoosterClick(BOOSTER_TYPE.SINGLE_BREAKER);

    public void RowBoosterClick() => BoosterClick(BOOSTER_TYPE.ROW_BREAKER);

    public void ColumnBoosterClick() => BoosterClick(BOOSTER_TYPE.COLUMN_BREAKER);

    public void RainbowBoosterClick() => BoosterClick(BOOSTER_TYPE.RAINBOW_BREAKER);

    public void OvenBoosterClick() => BoosterClick(BOOSTER_TYPE.OVEN_BREAKER);

    /// <summary>A tap on a button: ignored (without a sound) unless the board waits for the player.</summary>
    public void BoosterClick(BOOSTER_TYPE type)
    {
        if (board is not { state: GAME_STATE.WAITING_USER_SWAP, lockSwap: false } || InPlayBooster.Of(type) is null)
            return;
        board.Sounds?.ButtonClickAudio();
        // A booster lesson moves on to its second step when its button is tapped.
        Tutorial.Help.instance?.BoosterTapped(type);
        if (Stock(type) < 1)
            ShowPopup(type);
        else if (booster == BOOSTER_TYPE.NONE)
            ActiveBooster(type);
        else
            CancelBooster(type);
    }

    /// <summary>
    /// Opens the booster's purchase popup with the board waiting behind it. A purchase arms the
    /// booster; whichever way the popup goes (its buttons, Escape, closed by anything else) the
    /// board takes touches again.
    /// </summary>
    public void ShowPopup(BOOSTER_TYPE check)
    {
        if (InPlayBooster.Of(check) is null || board is null)
            return;
        board.state = GAME_STATE.OPENING_POPUP;
        UIBoosterPopup? popup = EconomyPopups.OpenBoosterPopup(Engine, check, (type, _) =>
        {
            ShowStock(type);
            ActiveBooster(type);
        });
        _buyPopup = popup?.SceneObject;
        if (_buyPopup is null)
            ResumeBoard();
    }

    public void ActiveBooster(BOOSTER_TYPE check)
    {
        if (InPlayBooster.Of(check) is null || play is null)
            return;
        play.Arm(check);
        if (Active(check) is { } halo)
        {
            halo.SetActive(true);
            halo.LocalScale = System.Numerics.Vector3.One;
            halo.ScaleTo(new System.Numerics.Vector3(1.08f, 1.08f, 1f), 0.5f, Ease.EaseInOutSine).SetLoops(-1, LoopType.PingPong).SetName(HaloPulse);
        }
        foreach (InPlayBooster other in InPlayBooster.All)
            if (other.Type != check)
                SetInteractable(other.Type, false);
    }

    public void CancelBooster(BOOSTER_TYPE check)
    {
        play?.Disarm();
        if (InPlayBooster.Of(check) is null)
            return;
        if (Active(check) is { } halo)
        {
            halo.StopTween(HaloPulse);
            halo.SetActive(false);
        }
        foreach (InPlayBooster other in InPlayBooster.All)
            if (other.Type != check)
                SetInteractable(other.Type, true);
    }

    /// <summary>After a use: disarms and takes one from the stock, which never goes below 0.</summary>
    public void BoosterComplete()
    {
        BOOSTER_TYPE type = booster;
        if (type == BOOSTER_TYPE.NONE)
            return;
        CancelBooster(type);
        if (GameData.instance is not { } data || BoosterStock.Get(data, type) < 1)
            return;
        BoosterStock.Set(data, type, BoosterStock.Get(data, type) - 1);
        ShowStock(type);
    }

    public SceneObject? Button(BOOSTER_TYPE type) => type switch
    {
        BOOSTER_TYPE.SINGLE_BREAKER => singleBooster,
        BOOSTER_TYPE.ROW_BREAKER => rowBooster,
        BOOSTER_TYPE.COLUMN_BREAKER => columnBooster,
        BOOSTER_TYPE.RAINBOW_BREAKER => rainbowBooster,
        BOOSTER_TYPE.OVEN_BREAKER => ovenBooster,
        _ => null,
    };

    public SceneObject? Active(BOOSTER_TYPE type) => type switch
    {
        BOOSTER_TYPE.SINGLE_BREAKER => singleActive,
        BOOSTER_TYPE.ROW_BREAKER => rowActive,
        BOOSTER_TYPE.COLUMN_BREAKER => columnActive,
        BOOSTER_TYPE.RAINBOW_BREAKER => rainbowActive,
        BOOSTER_TYPE.OVEN_BREAKER => ovenActive,
        _ => null,
    };

    public Label? Amount(BOOSTER_TYPE type) => type switch
    {
        BOOSTER_TYPE.SINGLE_BREAKER => singleAmount,
        BOOSTER_TYPE.ROW_BREAKER => rowAmount,
        BOOSTER_TYPE.COLUMN_BREAKER => columnAmount,
        BOOSTER_TYPE.RAINBOW_BREAKER => rainbowAmount,
        BOOSTER_TYPE.OVEN_BREAKER => ovenAmount,
        _ => null,
    };

    private static int Stock(BOOSTER_TYPE type) => GameData.instance is { } data ? BoosterStock.Get(data, type) : 0;

    /// <summary>
    /// The count on the button's badge. An empty stock shows a green "+" badge instead (tap to buy):
    /// its label still reads 0 but is hidden, so the plus stands alone.
    /// </summary>
    private void ShowStock(BOOSTER_TYPE type)
    {
        int stock = Stock(type);
        if (_shownStock.TryGetValue(type, out int shown) && shown == stock)
            return;
        _shownStock[type] = stock;
        if (Amount(type) is { } label)
        {
            label.text = stock.ToString(CultureInfo.InvariantCulture);
            label.SceneObject.SetActive(stock > 0);
        }
        if (Button(type)?.Find(BadgeName)?.GetComponent<Image>() is { } badge)
            badge.sprite = Engine.Assets.UiSprite(stock > 0 ? BoosterArt.CountBadge : BoosterArt.BuyBadge);
    }

    private void SetInteractable(BOOSTER_TYPE type, bool interactable)
    {
        if (Button(type) is not { } button)
            return;
        if (button.GetComponent<AnimatedButton>() is { } pressable)
            pressable.interactable = interactable;
        var pictures = new List<Graphic>();
        button.GetComponentsInChildren(pictures);
        foreach (Graphic picture in pictures)
            picture.alpha = interactable ? 1f : RestingAlpha;
    }

    private void WatchBuyPopup()
    {
        if (_buyPopup is null)
            return;
        if (!_buyPopup.IsDestroyed && Engine.Input.BackPressed && _buyPopup.GetComponent<UIBoosterPopup>() is { } popup)
            popup.CloseButtonClick();
        if (_buyPopup.IsDestroyed)
        {
            _buyPopup = null;
            ResumeBoard();
        }
    }

    private void ResumeBoard()
    {
        if (board is { state: GAME_STATE.OPENING_POPUP })
            board.state = GAME_STATE.WAITING_USER_SWAP;
    }
}
