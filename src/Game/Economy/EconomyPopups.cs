using Pelloria.Game.Economy.DailyRewards;
using Pelloria.Game.Economy.LuckySpin;
using Pelloria.Game.Economy.Shop;
using Pelloria.Game.Match3;
using Pelloria.Game.Shell.Popups;
using Pelloria.Game.Videos;
using Pelloria.Platform.Core;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Economy;

/// <summary>
/// Registers the economy's popup templates and opens them the way a screen does: through an opener
/// under the scene's "Canvas", unless one of that name is open already.
/// </summary>
public static class EconomyPopups
{
    /// <summary>The object that carries the openers of the economy's popups.</summary>
    public const string OpenerHostName = "EconomyPopupOpeners";

    public static void Register(Engine engine)
    {
        if (engine.Templates.Exists(EconomyPopupNames.DailyRewards))
            return;
        engine.Templates.Register(EconomyPopupNames.DailyRewards, DailyRewardsInterface.Build);
        engine.Templates.Register(EconomyPopupNames.LuckySpin, LuckySpinPopup.Build);
        engine.Templates.Register(EconomyPopupNames.BoosterShop, Package.Build);
        engine.Templates.Register(EconomyPopupNames.CoinShopMap, UIShopPopupMap.Build);
        engine.Templates.Register(EconomyPopupNames.CoinShopPlay, UIShopPopupPlay.Build);
        foreach (BOOSTER_TYPE type in BoosterStock.All)
            engine.Templates.Register(EconomyPopupNames.BoosterPopup(type), root => UIBoosterPopup.Build(root, type));
        VideoPopups.Register(engine);
    }

    /// <summary>Opens the template's popup unless it is open; null when nothing opened.</summary>
    public static SceneObject? Open(Engine engine, string template)
    {
        Register(engine);
        return OpenerFor(engine, template).OpenIfClosed();
    }

    /// <summary>The opener of <paramref name="template"/> on the economy's opener object (made when missing).</summary>
    public static PopupOpener OpenerFor(Engine engine, string template)
    {
        if (engine.Find(PopupOpener.CanvasName) is null)
            Canvas.Create(engine, PopupOpener.CanvasName, sortingOrder: 100);
        SceneObject host = engine.Find(OpenerHostName) ?? engine.CreateObject(OpenerHostName);
        var openers = new List<PopupOpener>();
        host.GetComponents(openers);
        foreach (PopupOpener opener in openers)
            if (opener.popupTemplate == template)
                return opener;
        return host.AddComponent(new PopupOpener { popupTemplate = template });
    }

    public static DailyRewardsInterface? OpenDailyRewards(Engine engine) =>
        Open(engine, EconomyPopupNames.DailyRewards)?.GetComponent<DailyRewardsInterface>();

    public static FortuneWheelManager? OpenLuckySpin(Engine engine) =>
        Open(engine, EconomyPopupNames.LuckySpin)?.GetComponent<FortuneWheelManager>();

    public static Package? OpenBoosterShop(Engine engine) =>
        Open(engine, EconomyPopupNames.BoosterShop)?.GetComponent<Package>();

    /// <summary>The coin shop of the scene: the play-scene one while a board exists, the map's otherwise.</summary>
    public static ShopManager? OpenCoinShop(Engine engine) =>
        Open(engine, engine.Find("Board") is null ? EconomyPopupNames.CoinShopMap : EconomyPopupNames.CoinShopPlay)?.GetComponent<ShopManager>();

    /// <summary>
    /// The purchase popup of one booster. <paramref name="onBought"/> hears the type and its new stock
    /// after a purchase: the level popup's begin slot selects itself, the booster bar arms the booster.
    /// </summary>
    public static UIBoosterPopup? OpenBoosterPopup(Engine engine, BOOSTER_TYPE type, Action<BOOSTER_TYPE, int>? onBought = null)
    {
        UIBoosterPopup? popup = Open(engine, EconomyPopupNames.BoosterPopup(type))?.GetComponent<UIBoosterPopup>();
        if (popup is not null)
            popup.onBought = onBought;
        return popup;
    }
}
