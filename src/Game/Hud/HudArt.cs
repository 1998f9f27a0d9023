using System.Globalization;

namespace Pelloria.Game.Hud;

/// <summary>The pictures of the heads-up display under art/UI and art/Cakes.</summary>
public static class HudArt
{
    public const string Tick = "UI/icon_tick";
    public const string BarTrack = "UI/progress_track";
    public const string BarFill = "UI/progress_fill";
    public const string MovesBadge = "UI/moves_badge";
    public const string Ring = "Effects/Parts/ring";

    /// <summary>Pictures of one cake, from bare to finished.</summary>
    public const int CakePictures = 4;

    /// <summary>The key prefix of every picture of cake <paramref name="cake"/>.</summary>
    public static string CakePrefix(int cake) => "Cakes/cake_" + cake.ToString(CultureInfo.InvariantCulture) + "_";

    /// <summary>Cake <paramref name="cake"/> at <paramref name="picture"/> 1 (bare) to 4 (finished).</summary>
    public static string Cake(int cake, int picture) =>
        CakePrefix(cake) + picture.ToString(CultureInfo.InvariantCulture);
}
