/*
 * Builds the map's booster shop and routes a tap on a booster to its purchase popup. Build lays
 * out the panel, the balance and one card per entry of BoosterStock.All, and attaches the Package
 * component that the cards' buttons call through OpenBooster. The stock and coin labels read the
 * save data by themselves, so a purchase needs no call back into this shop.
 */
using System.Numerics;
using Pelloria.Game.Match3;
using Pelloria.Game.Shell.UiKit;
using Pelloria.Platform.Core;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Economy.Shop;

/// <summary>The booster shop on the map: the stock of all eight boosters, each opening its purchase popup.</summary>
public sealed class Package : Component
{
    public Label? title;

    public override void Start()
    {
        if (title is null)
            return;
        title.text = ShopTexts.BoosterShop;
        // Turkish gets a title size of 56 where other languages get 60.
        title.fontSize = Progress.Configure.language == "tr" ? 56f : 60f;
    }

    /// <summary>Opens the purchase popup of <paramref name="type"/> unless it is open.</summary>
    public UIBoosterPopup? OpenBooster(BOOSTER_TYPE type) => EconomyPopups.OpenBoosterPopup(Engine, type);

    public void SingleBoosterClick() => OpenBooster(BOOSTER_TYPE.SINGLE_BREAKER);
    public void RowBoosterClick() => OpenBooster(BOOSTER_TYPE.ROW_BREAKER);
    public void ColumnBoosterClick() => OpenBooster(BOOSTER_TYPE.COLUMN_BREAKER);
    public void RainbowBoosterClick() => OpenBooster(BOOSTER_TYPE.RAINBOW_BREAKER);
    public void OvenBoosterClick() => OpenBooster(BOOSTER_TYPE.OVEN_BREAKER);
    public void BeginBooster1Click() => OpenBooster(BOOSTER_TYPE.BEGIN_FIVE_MOVES);
    public void BeginBooster2Click() => OpenBooster(BOOSTER_TYPE.BEGIN_RAINBOW_BREAKER);
    public void BeginBooster3Click() => OpenBooster(BOOSTER_TYPE.BEGIN_BOMB_BREAKER);

    public static void Build(SceneObject root)
    {
        PopupBuilder p = PopupBuilder.Create(root, new Vector2(660f, 1000f));
        Package shop = root.AddComponent<Package>();
        shop.title = p.Title(ShopTexts.BoosterShop);
        p.CloseButton();

        IconCounter coins = p.IconCount(UiArt.Coin, "", new Vector2(0f, 375f), "Coins");
        coins.Count.SceneObject.AddComponent<CoinLabel>();

        const float cardW = 270f, cardH = 170f, gapX = 24f, gapY = 18f;
        for (int i = 0; i < BoosterStock.All.Length; i++)
        {
            BOOSTER_TYPE type = BoosterStock.All[i];
            // Cards fill two columns from left to right, centred 147 either side of the middle
            // ((270 + 24) / 2), and each row sits 188 lower (170 + 18). Entry 3 is row 1, column
            // 1, so it lands at (147, 42).
            int row = i / 2, col = i % 2;
            float x = (col == 0 ? -1f : 1f) * ((cardW + gapX) / 2f);
            float y = 230f - (row * (cardH + gapY));
            Card(p.Panel, shop, type, new Vector2(x, y), new Vector2(cardW, cardH));
        }
    }

    private static void Card(SceneObject panel, Package shop, BOOSTER_TYPE type, Vector2 position, Vector2 size)
    {
        // The button's own caption stays empty because the picture, name and stock are separate
        // children placed on it below.
        var button = UiFactory.Button(panel, "", ButtonColor.Blue, position, size, () => shop.OpenBooster(type), type.ToString());
        SceneObject card = button.SceneObject;
        UiFactory.Icon(card, EconomyArt.Booster(type), new Vector2(-70f, 14f), 104f, "Icon");
        UiFactory.OutlinedText(card, BoosterTexts.Name(type), new Vector2(50f, 34f), new Vector2(150f, 44f), 28f,
            UiStyle.ButtonTextOutline(ButtonColor.Blue), 2.5f, "Name");
        Label stock = UiFactory.OutlinedText(card, "x0", new Vector2(50f, -16f), new Vector2(150f, 48f), UiStyle.CountFontSize,
            UiStyle.ButtonTextOutline(ButtonColor.Blue), UiStyle.ButtonOutline, "Stock");
        // The "x0" above is only a placeholder: this component overwrites it at its first refresh
        // with the stock of the type set here.
        stock.SceneObject.AddComponent<StockLabel>().booster = type;
    }
}
