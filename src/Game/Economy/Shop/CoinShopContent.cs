using System.Numerics;
using Pelloria.Game.Progress;
using Pelloria.Game.Shell.UiKit;
using Pelloria.Game.Videos;
using Pelloria.Platform.Core;

namespace Pelloria.Game.Economy.Shop;

/// <summary>
/// What both coin shops show: the balance, a plain word that coins are earned in play (the game
/// sells nothing), and the coin video with its "video ready" mark.
/// </summary>
internal static class CoinShopContent
{
    public static ShopManager Build(PopupBuilder p, bool inPlay, float top)
    {
        ShopManager shop = p.Root.AddComponent<ShopManager>();
        shop.inPlay = inPlay;
        IconCounter coins = p.IconCount(UiArt.Coin, "", new Vector2(0f, top), "Coins");
        coins.Count.SceneObject.AddComponent<CoinLabel>();
        p.Text(ShopTexts.Earned, top - 120f, 140f, UiStyle.CaptionFontSize, "Earned");

        int reward = Configure.instance?.watchVideoCoin ?? EconomySettings.Current.watchVideoCoin;
        var button = p.Button(ShopTexts.WatchForCoins(reward), ButtonColor.Green, top - 270f, shop.WatchVideoForCoinButtonClick, 440f, "CoinVideo");
        // The caption keeps the middle; the marks sit at the ends.
        if (button.SceneObject.Find("Text") is { } caption)
            caption.Size = new Vector2(250f, caption.Size.Y);
        VideoPlayButton.Attach(button.SceneObject, new Vector2(-168f, 6f), 60f);
        UiFactory.Icon(button.SceneObject, UiArt.Coin, new Vector2(168f, 6f), 56f, "Coin");
        return shop;
    }
}
