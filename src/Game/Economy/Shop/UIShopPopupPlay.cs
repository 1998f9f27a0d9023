using System.Numerics;
using Pelloria.Game.Shell.UiKit;
using Pelloria.Platform.Core;

namespace Pelloria.Game.Economy.Shop;

/// <summary>The coin shop in play: the balance and the coin video.</summary>
public static class UIShopPopupPlay
{
    public static void Build(SceneObject root)
    {
        PopupBuilder p = PopupBuilder.Create(root, new Vector2(620f, 720f));
        p.Title(ShopTexts.CoinShop);
        p.CloseButton();
        CoinShopContent.Build(p, inPlay: true, top: 220f);
        p.ClosingButton(ShopTexts.BackToPlay, ButtonColor.Blue, -270f, name: "BackToPlay");
    }
}
