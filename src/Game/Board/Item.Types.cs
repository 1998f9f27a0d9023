using System.Numerics;

namespace Pelloria.Game.Match3;

/// <summary>
/// Tests and conversions on item types. The cookie family of colour n (plain cookie, column, row,
/// bomb and X breaker) keeps its colour through every conversion; anything outside that family
/// converts to <c>NONE</c>.
/// </summary>
public sealed partial class Item
{
    public static bool IsCookie(ITEM_TYPE check) =>
        check is >= ITEM_TYPE.COOKIE_1 and <= ITEM_TYPE.COOKIE_6_BOMB_BREAKER && ((int)check - 3) % 4 == 0;

    public static bool IsColumnBreaker(ITEM_TYPE check) =>
        check is >= ITEM_TYPE.COOKIE_1 and <= ITEM_TYPE.COOKIE_6_BOMB_BREAKER && ((int)check - 3) % 4 == 1;

    public static bool IsRowBreaker(ITEM_TYPE check) =>
        check is >= ITEM_TYPE.COOKIE_1 and <= ITEM_TYPE.COOKIE_6_BOMB_BREAKER && ((int)check - 3) % 4 == 2;

    public static bool IsBombBreaker(ITEM_TYPE check) =>
        check is >= ITEM_TYPE.COOKIE_1 and <= ITEM_TYPE.COOKIE_6_BOMB_BREAKER && ((int)check - 3) % 4 == 3;

    public static bool IsXBreaker(ITEM_TYPE check) => check is >= ITEM_TYPE.COOKIE_1_X_BREAKER and <= ITEM_TYPE.COOKIE_6_X_BREAKER;

    /// <summary>Column, row, bomb or X breaker; the rainbow item is not a breaker.</summary>
    public static bool IsBreaker(ITEM_TYPE check) =>
        IsColumnBreaker(check) || IsRowBreaker(check) || IsBombBreaker(check) || IsXBreaker(check);

    public static ITEM_TYPE GetCookie(ITEM_TYPE check) => FamilyMember(check, 0);

    public static ITEM_TYPE GetColumnBreaker(ITEM_TYPE check) => FamilyMember(check, 1);

    public static ITEM_TYPE GetRowBreaker(ITEM_TYPE check) => FamilyMember(check, 2);

    public static ITEM_TYPE GetBombBreaker(ITEM_TYPE check) => FamilyMember(check, 3);

    public static ITEM_TYPE GetXBreaker(ITEM_TYPE check)
    {
        int n = CookieFamilyColor(check);
        return n == 0 ? ITEM_TYPE.NONE : (ITEM_TYPE)(47 + n);
    }

    /// <summary>
    /// The line breaker a swap of <paramref name="direction"/> makes: a column breaker when the swap is
    /// at least as vertical as it is horizontal, otherwise a row breaker.
    /// </summary>
    public static ITEM_TYPE GetColRowBreaker(ITEM_TYPE check, Vector3 direction) =>
        MathF.Abs(direction.X) <= MathF.Abs(direction.Y) ? GetColumnBreaker(check) : GetRowBreaker(check);

    /// <summary>Two specials, or a rainbow item with a plain cookie: the pair combines instead of matching.</summary>
    public static bool IsSpecialSwap(Item dragged, Item other) => Combinations.Of(dragged.type, other.type) is not null;

    /// <summary>The plain cookie of colour 1-6.</summary>
    public static ITEM_TYPE CookieOfColor(int color) => (ITEM_TYPE)(3 + (4 * (color - 1)));

    /// <summary>
    /// The colour an item of this type carries: n for the cookie family, gingerbread men and rock candy
    /// of colour n, m for collectible m, 0 for everything else (rainbow, marshmallow, chocolate).
    /// </summary>
    public static int ColorOf(ITEM_TYPE check)
    {
        int n = CookieFamilyColor(check);
        if (n != 0)
            return n;
        int v = (int)check;
        return check switch
        {
            >= ITEM_TYPE.GINGERBREAD_1 and <= ITEM_TYPE.GINGERBREAD_6 => v - 28,
            >= ITEM_TYPE.ROCK_CANDY_1 and <= ITEM_TYPE.ROCK_CANDY_6 => v - 41,
            >= ITEM_TYPE.COLLECTIBLE_1 and <= ITEM_TYPE.COLLECTIBLE_20 => v - 53,
            _ => 0,
        };
    }

    /// <summary>Colour 1-6 of a cookie-family type (values 3-26 and 48-53), else 0.</summary>
    private static int CookieFamilyColor(ITEM_TYPE check)
    {
        int v = (int)check;
        if (check is >= ITEM_TYPE.COOKIE_1 and <= ITEM_TYPE.COOKIE_6_BOMB_BREAKER)
            return ((v - 3) / 4) + 1;
        if (check is >= ITEM_TYPE.COOKIE_1_X_BREAKER and <= ITEM_TYPE.COOKIE_6_X_BREAKER)
            return v - 47;
        return 0;
    }

    /// <summary>Member 0-3 (plain, column, row, bomb) of the family of colour n.</summary>
    private static ITEM_TYPE FamilyMember(ITEM_TYPE check, int member)
    {
        int n = CookieFamilyColor(check);
        return n == 0 ? ITEM_TYPE.NONE : (ITEM_TYPE)(3 + (4 * (n - 1)) + member);
    }
}
