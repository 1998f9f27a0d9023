using System.Globalization;

namespace Pelloria.Game.Hud;

/// <summary>
/// The texts of small counts (moves, target amounts), made once: the counters change many times a
/// level, and a new string for each change would be garbage in the middle of play.
/// </summary>
public static class CountText
{
    public const int Cached = 1000;

    private static readonly string[] Texts = Enumerable.Range(0, Cached).Select(n => n.ToString(CultureInfo.InvariantCulture)).ToArray();

    public static string Of(int n) => n is >= 0 and < Cached ? Texts[n] : n.ToString(CultureInfo.InvariantCulture);
}
