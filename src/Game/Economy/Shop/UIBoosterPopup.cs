using System.Globalization;
using System.Numerics;
using Pelloria.Game.Match3;
using Pelloria.Game.Progress;
using Pelloria.Game.Shell.Audio;
using Pelloria.Game.Shell.Popups;
using Pelloria.Game.Shell.UiKit;
using Pelloria.Platform.Core;
using Pelloria.Platform.UI;
using Pelloria.Game.Progress.Moments;

namespace Pelloria.Game.Economy.Shop;

/// <summary>
/// The purchase popup of one booster type: its picture, name and description and two packages.
/// A purchase takes the coins, adds the stock and tells <see cref="onBought"/> (the level popup's
/// begin slot or the booster bar in play); too few coins open the coin shop instead.
/// </summary>
public sealed class UIBoosterPopup : Component
{
    public BOOSTER_TYPE booster;
    public Label? cost1;
    public Label? cost2;
    public Label? cost1Text;
    public Label? cost2Text;
    public Label? boosterName;
    public Label? boosterDescription;

    /// <summary>Told the type and its new stock after each purchase.</summary>
    public Action<BOOSTER_TYPE, int>? onBought;

    private readonly ClickGuard _guard = new();

    public bool clicking => _guard.Holding(Engine);

    public override void Start()
    {
        if (cost1Text is not null)
            cost1Text.text = BoosterTexts.BuyCaption(BoosterPrices.Amount(1));
        if (cost2Text is not null)
            cost2Text.text = BoosterTexts.BuyCaption(BoosterPrices.Amount(2));
        if (cost1 is not null)
            cost1.text = BoosterPrices.Price(booster, 1).ToString(CultureInfo.InvariantCulture);
        if (cost2 is not null)
            cost2.text = BoosterPrices.Price(booster, 2).ToString(CultureInfo.InvariantCulture);
        if (boosterName is not null)
            boosterName.text = BoosterTexts.Name(booster);
        if (boosterDescription is not null)
            boosterDescription.text = BoosterTexts.Description(booster);
    }

    /// <summary>Buys package 1 (small) or 2 (large).</summary>
    public PurchaseOutcome BuyButtonClick(int package)
    {
        if (!_guard.TryPass(Engine) || GameData.instance is not { } data)
            return PurchaseOutcome.Ignored;
        int amount = BoosterPrices.Amount(package);
        int price = BoosterPrices.Price(booster, package);
        if (!CoinPurse.TrySpend(Engine, price))
        {
            EconomyPopups.OpenCoinShop(Engine);
            return PurchaseOutcome.NotEnoughCoins;
        }
        AudioManager.instance?.CoinPayAudio();
        int stock = Wallet.AddStock(data, booster, amount);
        onBought?.Invoke(booster, stock);
        GetComponent<Popup>()?.Close();
        // Bought in play, the booster is armed by the bar (onBought) and the board takes swaps again.
        if (!BoosterStock.IsBeginBooster(booster))
            ResumeBoard();
        return PurchaseOutcome.Bought;
    }

    public void CloseButtonClick()
    {
        ResumeBoard();
        GetComponent<Popup>()?.Close();
    }

    // Only a board that exists is touched: the map's booster shop sells in-play boosters too.
    private void ResumeBoard()
    {
        if (Engine.Find("Board")?.GetComponent<Match3.Board>() is { } board && board.state == GAME_STATE.OPENING_POPUP)
            board.state = GAME_STATE.WAITING_USER_SWAP;
    }

    public static void Build(SceneObject root, BOOSTER_TYPE type)
    {
        PopupBuilder p = PopupBuilder.Create(root, new Vector2(620f, 820f));
        UIBoosterPopup ui = root.AddComponent<UIBoosterPopup>();
        ui.booster = type;
        ui.boosterName = p.Title(BoosterTexts.Name(type));
        UiFactory.CloseButton(p.Panel, p.Popup).onClick.AddListener(ui.ResumeBoard);

        p.Icon(EconomyArt.Booster(type), new Vector2(0f, 210f), 190f, "BoosterIcon");
        ui.boosterDescription = p.Text(BoosterTexts.Description(type), 50f, 110f, UiStyle.BodyFontSize, "Description");
        IconCounter owned = p.IconCount(EconomyArt.Booster(type), "", new Vector2(0f, -40f), "Owned");
        owned.Count.SceneObject.AddComponent<StockLabel>().booster = type;

        (ui.cost1Text, ui.cost1) = Package(p, ui, 1, -175f);
        (ui.cost2Text, ui.cost2) = Package(p, ui, 2, -305f);
    }

    private static (Label caption, Label price) Package(PopupBuilder p, UIBoosterPopup ui, int package, float y)
    {
        var button = p.Button(BoosterTexts.BuyCaption(BoosterPrices.Amount(package)), package == 1 ? ButtonColor.Green : ButtonColor.Pink,
            y, () => ui.BuyButtonClick(package), 300f, "Buy" + package.ToString(CultureInfo.InvariantCulture));
        button.SceneObject.LocalPosition = new Vector3(-110f, y, 0f);
        Label caption = button.SceneObject.Find("Text")!.GetComponent<Label>()!;
        IconCounter price = p.IconCount(UiArt.Coin, BoosterPrices.Price(ui.booster, package).ToString(CultureInfo.InvariantCulture),
            new Vector2(170f, y), "Price" + package.ToString(CultureInfo.InvariantCulture));
        return (caption, price.Count);
    }
}
