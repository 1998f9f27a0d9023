using System.Numerics;
using Pelloria.Game.Shell.Localization;
using Pelloria.Game.Shell.UiKit;
using Pelloria.Platform.Core;

namespace Pelloria.Game.Economy.Shop;

/// <summary>The coin shop in play: the balance and the coin video.</summary>
public static class UIShopPopupPlay
{
    public static void Build(SceneObject root)
    {
        PopupBuilder p = PopupBuilder.Create(root, new Vector2(620f, 720f));
        p.Title(LocalizedText.Choose("Coin Shop", "Altın Dükkanı", "Münzladen"));
        p.CloseButton();
        CoinShopContent.Build(p, inPlay: true, top: 220f);
        p.ClosingButton(LocalizedText.Choose("Back to play", "Oyuna dön", "Weiterspielen"), ButtonColor.Blue, -270f, name: "BackToPlay");
    }
}
