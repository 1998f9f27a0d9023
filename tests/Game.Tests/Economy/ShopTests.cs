/*
 * Exercises the booster purchase popups, the booster shop list and the coin shop with its follow
 * reward and coin video. Tests open a popup through EconomyPopups, let the host run so that it
 * settles, then tap its objects or call its handlers. Results are read from the save data, the
 * preferences and the visible labels, which have to agree. ShopManager.instance depends on the
 * current engine, so its value changes when another stage is opened or made current.
 */
using Pelloria.Game.Economy;
using Pelloria.Game.Economy.Shop;
using Pelloria.Game.Match3;
using Pelloria.Game.Progress;
using Pelloria.Game.Shell;
using Pelloria.Platform.Ads;
using Pelloria.Platform.Core;

namespace Pelloria.Game.Tests.Economy;

[Collection("Shared game instances")]
public sealed class ShopTests : IDisposable
{
    private readonly EconomyStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The callback is optional: without one, a purchase still has to go through and only the save
    /// data tells of it.
    /// </summary>
    private UIBoosterPopup OpenBooster(BOOSTER_TYPE type, Action<BOOSTER_TYPE, int>? onBought = null)
    {
        UIBoosterPopup popup = EconomyPopups.OpenBoosterPopup(_stage.Engine, type, onBought)!;
        _stage.Host.RunFor(0.6f);
        return popup;
    }

    [Fact]
    public void Buying_the_small_package_adds_it_to_the_stock_and_tells_the_opener_once_for_two_taps()
    {
        // A list rather than a flag, so that a second call for the second tap would show up as a
        // second entry.
        var told = new List<(BOOSTER_TYPE, int)>();
        UIBoosterPopup popup = OpenBooster(BOOSTER_TYPE.RAINBOW_BREAKER, (t, n) => told.Add((t, n)));
        Assert.Equal("Bear Gum", popup.boosterName!.text);
        Assert.Equal("300", popup.cost1!.text);
        int coins = _stage.Data.playerCoin;

        SceneObject buy = _stage.Child(popup.SceneObject, "Panel/Buy1");
        _stage.Host.TapObject(buy);
        // No host step runs between the two taps, so the second one arrives before the popup has
        // had a frame to close or disable its button.
        _stage.Host.TapObject(buy);
        _stage.Host.RunFor(0.3f);

        // A fresh stage holds 2 of these, as the booster shop test shows, so the small package
        // adds 3. The callback's 5 is therefore the new stock and not the amount bought. A second
        // purchase would give 8 and cost 600.
        Assert.Equal(5, _stage.Data.rainbowBreaker);
        Assert.Equal(coins - 300, _stage.Data.playerCoin);
        Assert.Equal([(BOOSTER_TYPE.RAINBOW_BREAKER, 5)], told);

        // Both changes are in the save file after a restart.
        _stage.Restart();
        Assert.Equal(5, _stage.Data.rainbowBreaker);
        Assert.Equal(coins - 300, _stage.Data.playerCoin);
    }

    /// <summary>
    /// The price is 150: exactly that much buys and leaves 0, with the stock going from 1 to 4. One
    /// coin less changes neither number.
    /// </summary>
    [Theory]
    [InlineData(150, PurchaseOutcome.Bought, 0, 4)]
    [InlineData(149, PurchaseOutcome.NotEnoughCoins, 149, 1)]
    public void A_purchase_needs_the_whole_price(int coins, PurchaseOutcome outcome, int coinsAfter, int stockAfter)
    {
        // Stored before the popup opens, so the popup never sees the stage's starting balance.
        _stage.Data.SavePlayerCoin(coins);
        UIBoosterPopup popup = OpenBooster(BOOSTER_TYPE.SINGLE_BREAKER);

        Assert.Equal(outcome, popup.BuyButtonClick(1));
        _stage.Host.RunFor(0.6f);

        Assert.Equal(coinsAfter, _stage.Data.playerCoin);
        Assert.Equal(stockAfter, _stage.Data.singleBreaker);
        // Too few coins open the coin shop of the map (there is no board here).
        Assert.Equal(outcome == PurchaseOutcome.NotEnoughCoins, _stage.IsOpen(EconomyPopupNames.CoinShopMap));
    }

    [Fact]
    public void The_booster_shop_lists_every_stock_and_follows_purchases()
    {
        Package shop = EconomyPopups.OpenBoosterShop(_stage.Engine)!;
        _stage.Host.RunFor(0.6f);
        Assert.Equal("x0", _stage.Text(shop.SceneObject, "Panel/BEGIN_BOMB_BREAKER/Stock"));
        Assert.Equal("x2", _stage.Text(shop.SceneObject, "Panel/RAINBOW_BREAKER/Stock"));

        // An in-play booster bought from the map: no board to arm it on, and nothing breaks.
        _stage.Tap(_stage.Child(shop.SceneObject, "Panel/OVEN_BREAKER"));
        _stage.Host.RunFor(0.6f);
        Assert.True(_stage.IsOpen(EconomyPopupNames.BoosterPopup(BOOSTER_TYPE.OVEN_BREAKER)));
        UIBoosterPopup popup = _stage.Engine.Find("OvenBoosterPopup(Clone)")!.GetComponent<UIBoosterPopup>()!;
        Assert.Equal(PurchaseOutcome.Bought, popup.BuyButtonClick(1));
        // The list stays open beneath the popup, and a single step is enough for its label to show
        // the new stock.
        _stage.Host.Step();

        Assert.Equal(4, _stage.Data.ovenBreaker);
        Assert.Equal("x4", _stage.Text(shop.SceneObject, "Panel/OVEN_BREAKER/Stock"));
    }

    [Fact]
    public void A_follow_reward_is_paid_once_and_the_page_opens_every_time()
    {
        SceneObject shop = EconomyPopups.Open(_stage.Engine, EconomyPopupNames.CoinShopMap)!;
        _stage.Host.RunFor(0.6f);
        int coins = _stage.Data.playerCoin;

        // The passive button carries the reward and hides itself when tapped; the active one that
        // takes its place only opens the page.
        _stage.Tap(_stage.Child(shop, "Panel/Facebook/FacebookPassive"));
        // A second tap soon after still opens the page.
        Assert.False(_stage.Child(shop, "Panel/Facebook/FacebookPassive").ActiveSelf);
        _stage.Tap(_stage.Child(shop, "Panel/Facebook/FacebookActive"));

        Assert.Equal(coins + 100, _stage.Data.playerCoin);
        Assert.Equal(1, PreferenceKeys.FacebookFollow.Get(_stage.Prefs));
        Assert.True(_stage.Configure.facebookFollow);
        // Two equal entries for one payment of 100: opening the page does not depend on the reward
        // still being due.
        Assert.Equal(["https://www.facebook.com/pelloriagame", "https://www.facebook.com/pelloriagame"], _stage.Host.Browser.Opened);
    }

    [Fact]
    public void Each_engine_has_its_own_open_shop()
    {
        // Declared with using, so this stage is disposed when the test method ends, before the
        // class disposes its own.
        using var other = new EconomyStage();
        SceneObject mine = EconomyPopups.Open(_stage.Engine, EconomyPopupNames.CoinShopMap)!;
        _stage.Host.RunFor(0.6f);
        SceneObject theirs = EconomyPopups.Open(other.Engine, EconomyPopupNames.CoinShopMap)!;
        other.Host.RunFor(0.6f);
        Assert.Same(theirs.GetComponent<ShopManager>(), ShopManager.instance);

        theirs.GetComponent<Pelloria.Game.Shell.Popups.Popup>()!.Close();
        other.Host.RunFor(0.6f);
        // Null although the first shop is still open: the second engine is current and its shop
        // has just closed. MakeCurrent then brings the first one back without reopening anything.
        Assert.Null(ShopManager.instance);
        _stage.Engine.MakeCurrent();
        Assert.Same(mine.GetComponent<ShopManager>(), ShopManager.instance);
    }

    [Fact]
    public void The_coin_video_is_paid_even_after_its_shop_closed_and_two_taps_start_one()
    {
        SceneObject shop = EconomyPopups.Open(_stage.Engine, EconomyPopupNames.CoinShopMap)!;
        _stage.Host.RunFor(0.6f);
        Assert.Same(shop.GetComponent<ShopManager>(), ShopManager.instance);
        int coins = _stage.Data.playerCoin;

        SceneObject video = _stage.Child(shop, "Panel/CoinVideo");
        _stage.Host.TapObject(video);
        _stage.Host.TapObject(video);
        _stage.Host.RunFor(0.2f);
        Assert.Single(_stage.Videos.Shown);

        // Closed while the video is still showing, so the payment cannot rely on the shop: the
        // reward has to reach the balance through the engine.
        shop.GetComponent<Pelloria.Game.Shell.Popups.Popup>()!.Close();
        _stage.Host.RunFor(0.6f);
        Assert.Null(ShopManager.instance);

        _stage.Videos.Complete(RewardedVideoResult.Finished);
        Assert.Equal(coins + 30, _stage.Data.playerCoin);

        // A skipped video pays nothing.
        _stage.Host.RunFor(1.1f);
        // The handler is called directly with its engine, as there is no open shop left to start
        // another video from.
        ShopManager.HandleShowResult(_stage.Engine, RewardedVideoResult.Skipped);
        Assert.Equal(coins + 30, _stage.Data.playerCoin);
    }

    [Fact]
    public void A_coin_video_watched_in_play_brings_the_open_lose_popup_up_to_date()
    {
        // The result popups are registered before the lose popup is opened by its path.
        Pelloria.Game.Screens.Results.ResultPopups.Register(_stage.Engine);
        SceneObject lose = EconomyPopups.OpenerFor(_stage.Engine, Pelloria.Game.Shell.Popups.PopupNames.Path(Pelloria.Game.Shell.Popups.PopupNames.LosePopup)).OpenPopup()!;
        SceneObject shop = EconomyPopups.Open(_stage.Engine, EconomyPopupNames.CoinShopPlay)!;
        _stage.Host.RunFor(0.6f);
        int coins = _stage.Data.playerCoin;

        _stage.Tap(_stage.Child(shop, "Panel/CoinVideo"));
        _stage.Videos.Complete(RewardedVideoResult.Finished);

        // The test runs no host step after the video completes, so the payout itself has to
        // refresh the label. This label shows plain digits, without the thousands separators of
        // the wheel popup.
        Assert.Equal((coins + 30).ToString(System.Globalization.CultureInfo.InvariantCulture),
            lose.GetComponent<Pelloria.Game.Screens.Results.UILosePopup>()!.coinText!.text);
    }

    [Fact]
    public void Credits_stop_at_the_largest_balance_instead_of_wrapping()
    {
        // Leaves room for 10 more coins. A larger reward added as a plain int would wrap to a
        // negative balance; the sum has to stop at 2,147,483,647 instead.
        _stage.Data.SavePlayerCoin(int.MaxValue - 10);
        ShopManager.PayLoginReward(_stage.Engine);
        Assert.Equal(int.MaxValue, _stage.Data.playerCoin);
    }

    /// <summary>
    /// The German row expects English texts: a language without its own wording falls back to them.
    /// </summary>
    [Theory]
    [InlineData("tr", "+5 hamle", "Başlangıçta +5 hamle ekler", "3'lü Al", "10'lu Al")]
    [InlineData("de", "+5 moves", "+5 moves at the beginning", "Buy 3", "Buy 10")]
    public void Purchase_texts_follow_the_language(string language, string name, string description, string small, string large)
    {
        Configure.language = language;
        UIBoosterPopup popup = OpenBooster(BOOSTER_TYPE.BEGIN_FIVE_MOVES);
        Assert.Equal(name, popup.boosterName!.text);
        Assert.Equal(description, popup.boosterDescription!.text);
        Assert.Equal(small, popup.cost1Text!.text);
        Assert.Equal(large, popup.cost2Text!.text);
    }
}
