/*
 * Turns popup names into the template paths under which EconomyPopups registers and opens them.
 * Registration and opening must use the same string, so both sides read it from here. BoosterPopup
 * covers the eight types listed in its switch and throws for others, so a type added to
 * BoosterStock.All needs a case here or registration fails.
 */
using Pelloria.Game.Match3;
using Pelloria.Game.Shell.Popups;

namespace Pelloria.Game.Economy;

/// <summary>Template paths of the economy's popups; each opens as its name plus "(Clone)".</summary>
public static class EconomyPopupNames
{
    /// <summary>
    /// Bare names, not paths; the fields below pass them through PopupNames.Path before use.
    /// </summary>
    public const string ShopPopupPlay = "ShopPopupPlay";
    public const string VideoLifePopup = "VideoLifePopup";
    public const string Video5MovePopup = "Video5MovePopup";

    /// <summary>
    /// Read-only fields rather than constants, since Path is a method call. EconomyPopups.Register
    /// also takes this template's presence as the sign that the whole set is registered.
    /// </summary>
    public static readonly string DailyRewards = PopupNames.Path(PopupNames.DailyRewardsPopup);
    public static readonly string LuckySpin = PopupNames.Path(PopupNames.LuckySpinPopup);
    public static readonly string CoinShopMap = PopupNames.Path(PopupNames.ShopPopupMap);
    public static readonly string CoinShopPlay = PopupNames.Path(ShopPopupPlay);
    public static readonly string BoosterShop = PopupNames.Path(PopupNames.PackagePopup);
    public static readonly string VideoWatch = PopupNames.Path(PopupNames.VideoWatchPopup);
    public static readonly string VideoLuckySpin = PopupNames.Path(PopupNames.VideoLuckySpinPopup);
    public static readonly string VideoLife = PopupNames.Path(VideoLifePopup);
    public static readonly string Video5Move = PopupNames.Path(Video5MovePopup);

    /// <summary>The purchase popup of one booster type.</summary>
    public static string BoosterPopup(BOOSTER_TYPE type) => PopupNames.Path(type switch
    {
        BOOSTER_TYPE.SINGLE_BREAKER => PopupNames.SingleBoosterPopup,
        BOOSTER_TYPE.COLUMN_BREAKER => PopupNames.ColumnBoosterPopup,
        BOOSTER_TYPE.ROW_BREAKER => PopupNames.RowBoosterPopup,
        BOOSTER_TYPE.RAINBOW_BREAKER => PopupNames.RainbowBoosterPopup,
        BOOSTER_TYPE.OVEN_BREAKER => PopupNames.OvenBoosterPopup,
        BOOSTER_TYPE.BEGIN_FIVE_MOVES => PopupNames.BeginBooster1Popup,
        BOOSTER_TYPE.BEGIN_RAINBOW_BREAKER => PopupNames.BeginBooster2Popup,
        BOOSTER_TYPE.BEGIN_BOMB_BREAKER => PopupNames.BeginBooster3Popup,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Not a booster the shop sells."),
    });
}
