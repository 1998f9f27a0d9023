namespace Pelloria.Game.Boosters;

/// <summary>The booster bar's pictures under art/UI/Boosters and the oven's cell marker.</summary>
public static class BoosterArt
{
    public const string Folder = "UI/Boosters/";
    public const string Shelf = Folder + "shelf";
    public const string Tray = Folder + "tray";
    public const string Armed = Folder + "armed";
    public const string CountBadge = Folder + "badge_count";
    public const string BuyBadge = Folder + "badge_buy";

    /// <summary>The frame over a cell chosen with the oven: one cell (128 px) in world units.</summary>
    public const string OvenMarker = "Effects/oven_marker";

    /// <summary>The slice border of the shelf picture.</summary>
    public const float ShelfSlice = 48f;
}
