/*
 * Returns resource paths as plain strings; nothing here loads an asset or checks that it exists,
 * so a misspelt path still compiles and shows up only where it is used. The numbered colour
 * families must keep one order across items, breakers and effects, or an item would be paired with
 * another colour's effect. Cake and LoadingImage are the ones that compute their result: the first
 * appends a name, the second reads the language at each call, so its answer follows a change of
 * language.
 */
namespace Pelloria.Game.Progress;

// The resource catalogue: every template, effect and picture the game loads, one accessor per path,
// so that no other code spells a path. Colour numbers 1–6 are blue, green, orange, purple, red, yellow.
public sealed partial class Configure
{
    // Board cell and floor tiles.
    public static string NodePrefab() => "Prefabs/PlayScene/Node";
    /// <summary>
    /// The three floor tiles are complete template paths, unlike the border accessors below, which
    /// are unusable until a piece name is added.
    /// </summary>
    public static string LightTilePrefab() => "Prefabs/PlayScene/TileLayer/LightTile";
    public static string DarkTilePrefab() => "Prefabs/PlayScene/TileLayer/DarkTile";
    public static string NoneTilePrefab() => "Prefabs/PlayScene/TileLayer/NoneTile";

    // Folders of the floor's border pieces; the board appends the piece name.
    public static string TileBorderTop() => "Prefabs/PlayScene/TileLayer/Top/";
    /// <summary>
    /// The closing slash is part of the value, because the piece name is appended directly:
    /// "Corner" would give "Prefabs/PlayScene/TileLayer/Bottom/Corner".
    /// </summary>
    public static string TileBorderBottom() => "Prefabs/PlayScene/TileLayer/Bottom/";
    public static string TileBorderLeft() => "Prefabs/PlayScene/TileLayer/Left/";
    public static string TileBorderRight() => "Prefabs/PlayScene/TileLayer/Right/";

    // Basic items.
    public static string Cookie1() => "Prefabs/Cookies/blue";
    /// <summary>
    /// The accessor carries the number and the path the colour, so number 2 turns into green here,
    /// as it does in the breakers and explosions below.
    /// </summary>
    public static string Cookie2() => "Prefabs/Cookies/green";
    public static string Cookie3() => "Prefabs/Cookies/orange";
    public static string Cookie4() => "Prefabs/Cookies/purple";
    public static string Cookie5() => "Prefabs/Cookies/red";
    public static string Cookie6() => "Prefabs/Cookies/yellow";

    // Column breakers.
    public static string Cookie1ColumnBreaker() => "Prefabs/Cookies/blue_column_breaker";
    /// <summary>
    /// The path is the basic item's plus a suffix: "Prefabs/Cookies/green" becomes
    /// "Prefabs/Cookies/green_column_breaker". Each one is written out in full, so renaming a
    /// colour's assets means editing every family that uses it.
    /// </summary>
    public static string Cookie2ColumnBreaker() => "Prefabs/Cookies/green_column_breaker";
    public static string Cookie3ColumnBreaker() => "Prefabs/Cookies/orange_column_breaker";
    public static string Cookie4ColumnBreaker() => "Prefabs/Cookies/purple_column_breaker";
    public static string Cookie5ColumnBreaker() => "Prefabs/Cookies/red_column_breaker";
    public static string Cookie6ColumnBreaker() => "Prefabs/Cookies/yellow_column_breaker";

    // Row breakers.
    public static string Cookie1RowBreaker() => "Prefabs/Cookies/blue_row_breaker";
    /// <summary>
    /// Only the suffix separates this family from the column breakers. A line copied with the wrong
    /// suffix would still return an existing path, but for the other direction.
    /// </summary>
    public static string Cookie2RowBreaker() => "Prefabs/Cookies/green_row_breaker";
    public static string Cookie3RowBreaker() => "Prefabs/Cookies/orange_row_breaker";
    public static string Cookie4RowBreaker() => "Prefabs/Cookies/purple_row_breaker";
    public static string Cookie5RowBreaker() => "Prefabs/Cookies/red_row_breaker";
    public static string Cookie6RowBreaker() => "Prefabs/Cookies/yellow_row_breaker";

    // Bomb breakers.
    public static string Cookie1BombBreaker() => "Prefabs/Cookies/blue_bomb_breaker";
    /// <summary>
    /// Bomb breakers share the folder of the basic items, so the suffix alone keeps
    /// "green_bomb_breaker" apart from "green".
    /// </summary>
    public static string Cookie2BombBreaker() => "Prefabs/Cookies/green_bomb_breaker";
    public static string Cookie3BombBreaker() => "Prefabs/Cookies/orange_bomb_breaker";
    public static string Cookie4BombBreaker() => "Prefabs/Cookies/purple_bomb_breaker";
    public static string Cookie5BombBreaker() => "Prefabs/Cookies/red_bomb_breaker";
    public static string Cookie6BombBreaker() => "Prefabs/Cookies/yellow_bomb_breaker";

    // Cross (X) breakers.
    public static string Cookie1XBreaker() => "Prefabs/Cookies/blue_x_breaker";
    /// <summary>
    /// The X of the accessor is a small letter in the path, as in "green_x_breaker".
    /// </summary>
    public static string Cookie2XBreaker() => "Prefabs/Cookies/green_x_breaker";
    public static string Cookie3XBreaker() => "Prefabs/Cookies/orange_x_breaker";
    public static string Cookie4XBreaker() => "Prefabs/Cookies/purple_x_breaker";
    public static string Cookie5XBreaker() => "Prefabs/Cookies/red_x_breaker";
    public static string Cookie6XBreaker() => "Prefabs/Cookies/yellow_x_breaker";

    // Rainbow item and marshmallow.
    public static string CookieRainbow() => "Prefabs/Cookies/rainbow";
    /// <summary>
    /// This one comes from the Items folder, while the rainbow item above sits in Cookies with the
    /// coloured items; neither has a number.
    /// </summary>
    public static string Marshmallow() => "Prefabs/Items/marshmallow";

    // Gingerbread men.
    public static string Gingerbread1() => "Prefabs/Items/gingerbread_1";
    /// <summary>
    /// From here the path repeats the number and names no colour, so the string itself gives no
    /// hint when two entries are swapped.
    /// </summary>
    public static string Gingerbread2() => "Prefabs/Items/gingerbread_2";
    public static string Gingerbread3() => "Prefabs/Items/gingerbread_3";
    public static string Gingerbread4() => "Prefabs/Items/gingerbread_4";
    public static string Gingerbread5() => "Prefabs/Items/gingerbread_5";
    public static string Gingerbread6() => "Prefabs/Items/gingerbread_6";
    /// <summary>
    /// Stands outside the numbered six, so code that turns a number into an accessor has to handle
    /// it separately.
    /// </summary>
    public static string GingerbreadGeneric() => "Prefabs/Items/gingerbread_generic";

    // Chocolate, by number of layers.
    public static string Chocolate1() => "Prefabs/Items/chocolate_1";
    /// <summary>
    /// The number counts layers, not colours: chocolate_2 is the piece with two layers, and the
    /// blue-to-yellow order does not apply.
    /// </summary>
    public static string Chocolate2() => "Prefabs/Items/chocolate_2";
    public static string Chocolate3() => "Prefabs/Items/chocolate_3";
    public static string Chocolate4() => "Prefabs/Items/chocolate_4";
    public static string Chocolate5() => "Prefabs/Items/chocolate_5";
    public static string Chocolate6() => "Prefabs/Items/chocolate_6";

    // Rock candy.
    public static string RockCandy1() => "Prefabs/Items/rock_candy_1";
    /// <summary>
    /// Six numbered entries and a generic one, the same shape as the gingerbread men; these numbers
    /// are not layer counts as they are for chocolate.
    /// </summary>
    public static string RockCandy2() => "Prefabs/Items/rock_candy_2";
    public static string RockCandy3() => "Prefabs/Items/rock_candy_3";
    public static string RockCandy4() => "Prefabs/Items/rock_candy_4";
    public static string RockCandy5() => "Prefabs/Items/rock_candy_5";
    public static string RockCandy6() => "Prefabs/Items/rock_candy_6";
    public static string RockCandyGeneric() => "Prefabs/Items/rock_candy_generic";

    // Collectibles and the box that collects them.
    public static string Collectible1() => "Prefabs/Items/collectible_1";
    /// <summary>
    /// These numbers run to 20, past the six colours, so they cannot be taken for colour numbers.
    /// </summary>
    public static string Collectible2() => "Prefabs/Items/collectible_2";
    public static string Collectible3() => "Prefabs/Items/collectible_3";
    public static string Collectible4() => "Prefabs/Items/collectible_4";
    public static string Collectible5() => "Prefabs/Items/collectible_5";
    public static string Collectible6() => "Prefabs/Items/collectible_6";
    public static string Collectible7() => "Prefabs/Items/collectible_7";
    public static string Collectible8() => "Prefabs/Items/collectible_8";
    public static string Collectible9() => "Prefabs/Items/collectible_9";
    public static string Collectible10() => "Prefabs/Items/collectible_10";
    public static string Collectible11() => "Prefabs/Items/collectible_11";
    public static string Collectible12() => "Prefabs/Items/collectible_12";
    public static string Collectible13() => "Prefabs/Items/collectible_13";
    public static string Collectible14() => "Prefabs/Items/collectible_14";
    public static string Collectible15() => "Prefabs/Items/collectible_15";
    public static string Collectible16() => "Prefabs/Items/collectible_16";
    public static string Collectible17() => "Prefabs/Items/collectible_17";
    public static string Collectible18() => "Prefabs/Items/collectible_18";
    public static string Collectible19() => "Prefabs/Items/collectible_19";
    public static string Collectible20() => "Prefabs/Items/collectible_20";
    /// <summary>
    /// The box receives collectibles and is not a twenty-first kind, hence no number.
    /// </summary>
    public static string CollectibleBox() => "Prefabs/Items/collectible_box";

    // Waffle layers and the cage.
    public static string Waffle1() => "Prefabs/Items/waffle_1";
    /// <summary>
    /// The number is again a layer count, ending at three where chocolate goes up to six.
    /// </summary>
    public static string Waffle2() => "Prefabs/Items/waffle_2";
    public static string Waffle3() => "Prefabs/Items/waffle_3";
    /// <summary>
    /// The only cage, yet its path ends in a number that must be kept.
    /// </summary>
    public static string Cage1() => "Prefabs/Items/cage_1";

    // Pictures of the breaker targets.
    public static string ColumnRowBreaker() => "Prefabs/Items/column_row_breaker";
    /// <summary>
    /// Neither direction nor colour is in the path, so one picture covers column and row breakers
    /// of all colours.
    /// </summary>
    public static string GenericBombBreaker() => "Prefabs/Items/generic_bomb_breaker";
    public static string GenericXBreaker() => "Prefabs/Items/generic_x_breaker";

    // Item explosions.
    public static string BlueCookieExplosion() => "Effects/Cookie Explosion (Blue)";
    /// <summary>
    /// This family is named by colour instead of number, so a caller holding number 2 must choose
    /// the green accessor itself. The spaces and brackets belong to the path.
    /// </summary>
    public static string GreenCookieExplosion() => "Effects/Cookie Explosion (Green)";
    public static string OrangeCookieExplosion() => "Effects/Cookie Explosion (Orange)";
    public static string PurpleCookieExplosion() => "Effects/Cookie Explosion (Purple)";
    public static string RedCookieExplosion() => "Effects/Cookie Explosion (Red)";
    public static string YellowCookieExplosion() => "Effects/Cookie Explosion (Yellow)";

    // Breaker explosions.
    public static string BreakerExplosion1() => "Effects/Explosion (Blue)";
    /// <summary>
    /// Numbered again, with the colour only in the path. "Effects/Explosion (Green)" is a different
    /// effect from the item's "Effects/Cookie Explosion (Green)", so the two families are not
    /// interchangeable.
    /// </summary>
    public static string BreakerExplosion2() => "Effects/Explosion (Green)";
    public static string BreakerExplosion3() => "Effects/Explosion (Orange)";
    public static string BreakerExplosion4() => "Effects/Explosion (Purple)";
    public static string BreakerExplosion5() => "Effects/Explosion (Red)";
    public static string BreakerExplosion6() => "Effects/Explosion (Yellow)";

    // Stripe effects.
    public static string ColRowBreaker1() => "Effects/Striped (Blue)";
    /// <summary>
    /// There is one striped effect per colour and no direction in the path, so column and row
    /// breakers share it.
    /// </summary>
    public static string ColRowBreaker2() => "Effects/Striped (Green)";
    public static string ColRowBreaker3() => "Effects/Striped (Orange)";
    public static string ColRowBreaker4() => "Effects/Striped (Purple)";
    public static string ColRowBreaker5() => "Effects/Striped (Red)";
    public static string ColRowBreaker6() => "Effects/Striped (Yellow)";

    // Other effects.
    public static string RainbowExplosion() => "Effects/Rainbow";
    /// <summary>
    /// Accessor and asset names differ here: RingExplosion returns "Effects/Moves Ring". Search for
    /// the path, not the method name, when tracing this effect from its asset.
    /// </summary>
    public static string RingExplosion() => "Effects/Moves Ring";
    public static string MarshmallowExplosion() => "Effects/Marshmallow Explosion";
    public static string ChocolateExplosion() => "Effects/Chocolate Explosion";
    public static string BoosterActive() => "Effects/Booster Active";
    public static string StarExplode() => "Effects/StarExplode";

    // Stripe animations.
    public static string ColumnBreakerAnimation1() => "StripeAnim/StripeAnim1";
    /// <summary>
    /// These paths end in the bare number, so the colour order has to hold in the assets
    /// themselves.
    /// </summary>
    public static string ColumnBreakerAnimation2() => "StripeAnim/StripeAnim2";
    public static string ColumnBreakerAnimation3() => "StripeAnim/StripeAnim3";
    public static string ColumnBreakerAnimation4() => "StripeAnim/StripeAnim4";
    public static string ColumnBreakerAnimation5() => "StripeAnim/StripeAnim5";
    public static string ColumnBreakerAnimation6() => "StripeAnim/StripeAnim6";

    // Big stripe animations.
    public static string BigColumnBreakerAnimation1() => "StripeAnim/BigStripeAnim1";
    /// <summary>
    /// The numbers match the smaller set above; only "Big" in the path tells them apart, so 2 gives
    /// "BigStripeAnim2" here and "StripeAnim2" there.
    /// </summary>
    public static string BigColumnBreakerAnimation2() => "StripeAnim/BigStripeAnim2";
    public static string BigColumnBreakerAnimation3() => "StripeAnim/BigStripeAnim3";
    public static string BigColumnBreakerAnimation4() => "StripeAnim/BigStripeAnim4";
    public static string BigColumnBreakerAnimation5() => "StripeAnim/BigStripeAnim5";
    public static string BigColumnBreakerAnimation6() => "StripeAnim/BigStripeAnim6";

    // Play-screen stars (one picture serves both).
    public static string StarGold() => "Prefabs/PlayScene/UI/StarGold";
    /// <summary>
    /// Spelt out a second time instead of calling StarGold, so moving the picture means changing
    /// both lines.
    /// </summary>
    public static string ProgressGoldStar() => "Prefabs/PlayScene/UI/StarGold";

    // Tutorial mask.
    public static string Mask() => "Prefabs/PlayScene/Mask";

    /// <summary>A cake picture by name (cake_3_2 is the second picture of cake set 3).</summary>
    public static string Cake(string name) => "Cakes/" + name;

    /// <summary>The map's loading picture: the Turkish one for "tr", the default one for every other language.</summary>
    public static string LoadingImage() =>
        language == "tr" ? "Prefabs/MapScene/tr/Loading Image" : "Prefabs/MapScene/Loading Image";
}
