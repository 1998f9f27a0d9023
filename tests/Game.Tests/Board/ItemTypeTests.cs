/*
 * Pins the numeric layout of ITEM_TYPE and the conversions built on it. The first test walks the
 * whole enum and compares the predicates with ranges written out as numbers, so moving or
 * inserting an enum value shows up here. The other two check conversions within a cookie colour,
 * including the choice between row and column breaker from a swap vector. No board is needed,
 * since the items are created directly.
 */
using System.Numerics;
using Pelloria.Game.Match3;

namespace Pelloria.Game.Tests.Match3;

/// <summary>What each item type counts as, and the conversions that keep a cookie's colour.</summary>
public sealed class ItemTypeTests
{
    [Fact]
    public void Every_type_answers_the_predicates_of_its_family()
    {
        foreach (ITEM_TYPE type in Enum.GetValues<ITEM_TYPE>())
        {
            int v = (int)type;
            // Values 3 to 26 are six colours of four consecutive types, and the remainder of (v -
            // 3) / 4 tells them apart: 0 plain, 1 column, 2 row, 3 bomb. Value 9 gives 6 % 4 = 2,
            // a row breaker.
            bool family = v is >= 3 and <= 26;
            var item = new Item { type = type };
            string at = $"{type} ({v})";

            Assert.True(Item.IsCookie(type) == (family && (v - 3) % 4 == 0), at);
            Assert.True(Item.IsColumnBreaker(type) == (family && (v - 3) % 4 == 1), at);
            Assert.True(Item.IsRowBreaker(type) == (family && (v - 3) % 4 == 2), at);
            Assert.True(Item.IsBombBreaker(type) == (family && (v - 3) % 4 == 3), at);
            // The pattern test binds tighter than ==, so the predicate is compared with the result
            // of the whole range check. X breakers lie outside the block of four, in a range of
            // their own.
            Assert.True(Item.IsXBreaker(type) == v is >= 48 and <= 53, at);
            Assert.True(Item.IsBreaker(type) == ((family && (v - 3) % 4 != 0) || v is >= 48 and <= 53), at);
            Assert.True(item.IsGingerbread() == v is >= 29 and <= 34, at);
            Assert.True(item.IsChocolate() == v is >= 35 and <= 40, at);
            Assert.True(item.IsRockCandy() == v is >= 42 and <= 47, at);
            Assert.True(item.IsCollectible() == v is >= 54 and <= 73, at);
            Assert.True(item.IsMarshmallow() == (v == 27), at);
            Assert.True(item.Movable() == !(v is >= 35 and <= 40 or >= 42 and <= 47), at);
            Assert.True(item.Matchable() == !(v is 2 or 27 or >= 35 and <= 40 or >= 42 and <= 47 or >= 54), at);
            Assert.True(item.Destroyable() == v is < 54, at);
        }
    }

    [Theory]
    [InlineData(ITEM_TYPE.COOKIE_1, 1, ITEM_TYPE.COOKIE_1, ITEM_TYPE.COOKIE_1_X_BREAKER)]
    [InlineData(ITEM_TYPE.COOKIE_3_ROW_BREAKER, 3, ITEM_TYPE.COOKIE_3, ITEM_TYPE.COOKIE_3_X_BREAKER)]
    [InlineData(ITEM_TYPE.COOKIE_6_BOMB_BREAKER, 6, ITEM_TYPE.COOKIE_6, ITEM_TYPE.COOKIE_6_X_BREAKER)]
    [InlineData(ITEM_TYPE.COOKIE_5_X_BREAKER, 5, ITEM_TYPE.COOKIE_5, ITEM_TYPE.COOKIE_5_X_BREAKER)]
    [InlineData(ITEM_TYPE.GINGERBREAD_2, 2, ITEM_TYPE.NONE, ITEM_TYPE.NONE)]
    [InlineData(ITEM_TYPE.ROCK_CANDY_4, 4, ITEM_TYPE.NONE, ITEM_TYPE.NONE)]
    [InlineData(ITEM_TYPE.COLLECTIBLE_20, 20, ITEM_TYPE.NONE, ITEM_TYPE.NONE)]
    [InlineData(ITEM_TYPE.COOKIE_RAINBOW, 0, ITEM_TYPE.NONE, ITEM_TYPE.NONE)]
    [InlineData(ITEM_TYPE.CHOCOLATE_3_LAYER, 0, ITEM_TYPE.NONE, ITEM_TYPE.NONE)]
    public void Conversions_keep_the_colour_of_the_cookie_family_and_give_nothing_outside_it(ITEM_TYPE type, int color, ITEM_TYPE cookie, ITEM_TYPE x)
    {
        Assert.Equal(color, Item.ColorOf(type));
        Assert.Equal(cookie, Item.GetCookie(type));
        Assert.Equal(x, Item.GetXBreaker(type));
        // A colour alone does not make a type convertible: GINGERBREAD_2 has colour 2 but converts
        // to NONE. The expected cookie therefore decides.
        bool family = cookie != ITEM_TYPE.NONE;
        // The offsets 1, 2 and 3 rely on each colour's types being consecutive.
        // COOKIE_3_ROW_BREAKER goes back to COOKIE_3, and adding 1 gives that colour's column
        // breaker.
        Assert.Equal(family ? cookie + 1 : ITEM_TYPE.NONE, Item.GetColumnBreaker(type));
        Assert.Equal(family ? cookie + 2 : ITEM_TYPE.NONE, Item.GetRowBreaker(type));
        Assert.Equal(family ? cookie + 3 : ITEM_TYPE.NONE, Item.GetBombBreaker(type));
    }

    [Theory]
    [InlineData(0.96f, 0f, ITEM_TYPE.COOKIE_2_ROW_BREAKER)]
    [InlineData(-0.96f, 0f, ITEM_TYPE.COOKIE_2_ROW_BREAKER)]
    [InlineData(0f, 0.96f, ITEM_TYPE.COOKIE_2_COLUMN_BREAKER)]
    [InlineData(0.5f, 0.5f, ITEM_TYPE.COOKIE_2_COLUMN_BREAKER)] // a tie makes a column breaker
    [InlineData(0f, 0f, ITEM_TYPE.COOKIE_2_COLUMN_BREAKER)]
    public void A_swap_direction_picks_a_row_breaker_only_when_it_is_more_horizontal(float x, float y, ITEM_TYPE expected)
    {
        // Starting from a bomb breaker shows that only the colour is taken from the input type,
        // while the vector picks the direction.
        Assert.Equal(expected, Item.GetColRowBreaker(ITEM_TYPE.COOKIE_2_BOMB_BREAKER, new Vector3(x, y, 0)));
        Assert.Equal(ITEM_TYPE.NONE, Item.GetColRowBreaker(ITEM_TYPE.MARSHMALLOW, new Vector3(x, y, 0)));
    }
}
