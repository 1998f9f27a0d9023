/*
 * Gives the economy's screens the asset names they pass to the sprite loader. Booster joins the
 * same prefix to a word chosen by type, so OVEN_BREAKER becomes "UI/Economy/booster_oven". A type
 * without its own word gets the single-breaker picture instead of an exception, unlike
 * EconomyPopupNames.BoosterPopup, which throws.
 */
using Pelloria.Game.Match3;

namespace Pelloria.Game.Economy;

/// <summary>The economy's pictures under art/UI/Economy.</summary>
public static class EconomyArt
{
    /// <summary>
    /// Ends in a slash because the names below are joined to it directly; being constants, they are
    /// put together at compile time.
    /// </summary>
    public const string Folder = "UI/Economy/";
    public const string CoinPile = Folder + "coin_pile";
    public const string Check = Folder + "check";
    public const string DayTile = Folder + "day_tile";
    public const string Wheel = Folder + "wheel";
    public const string WheelPointer = Folder + "wheel_pointer";
    public const string WheelHub = Folder + "wheel_hub";
    public const string Badge = Folder + "badge";
    public const string VideoReady = Folder + "video_ready";
    public const string VideoNotReady = Folder + "video_not_ready";
    public const string FollowPage = Folder + "follow_page";
    public const string FollowPhoto = Folder + "follow_photo";
    public const string Gift = Folder + "gift";
    public const string SponsorBackdrop = Folder + "sponsor_backdrop";

    /// <summary>The picture of a booster type.</summary>
    public static string Booster(BOOSTER_TYPE type) => Folder + "booster_" + type switch
    {
        BOOSTER_TYPE.SINGLE_BREAKER => "single",
        BOOSTER_TYPE.COLUMN_BREAKER => "column",
        BOOSTER_TYPE.ROW_BREAKER => "row",
        BOOSTER_TYPE.RAINBOW_BREAKER => "rainbow",
        BOOSTER_TYPE.OVEN_BREAKER => "oven",
        BOOSTER_TYPE.BEGIN_FIVE_MOVES => "five_moves",
        BOOSTER_TYPE.BEGIN_RAINBOW_BREAKER => "magic_candy",
        BOOSTER_TYPE.BEGIN_BOMB_BREAKER => "magic_bomb",
        _ => "single",
    };
}
