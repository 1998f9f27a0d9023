using Pelloria.Game.Levels;

namespace Pelloria.Game.Match3;

/// <summary>
/// Counting what the play destroys against the level's four targets: each destroyed item, waffle
/// layer or cage counts once, against the first open target of its kind. The flight of a marker to
/// the target display is the display's own business and starts from here.
/// </summary>
public sealed partial class Board
{
    /// <summary>Counts a destroyed item against the first open target of its kind, if any.</summary>
    public void CollectItem(Item item)
    {
        TARGET_TYPE kind =
            item.IsCookie() ? TARGET_TYPE.COOKIE
            : item.IsGingerbread() ? TARGET_TYPE.GINGERBREAD
            : item.IsMarshmallow() ? TARGET_TYPE.MARSHMALLOW
            : item.IsChocolate() ? TARGET_TYPE.CHOCOLATE
            : Item.IsColumnBreaker(item.type) || Item.IsRowBreaker(item.type) ? TARGET_TYPE.COLUMN_ROW_BREAKER
            : Item.IsBombBreaker(item.type) ? TARGET_TYPE.BOMB_BREAKER
            : Item.IsXBreaker(item.type) ? TARGET_TYPE.X_BREAKER
            : item.type == ITEM_TYPE.COOKIE_RAINBOW ? TARGET_TYPE.RAINBOW
            : item.IsRockCandy() ? TARGET_TYPE.ROCK_CANDY
            : TARGET_TYPE.NONE;
        if (kind != TARGET_TYPE.NONE)
            LevelEnd.TargetMarkers.Launch(this, kind, CountTarget(kind, kind == TARGET_TYPE.COOKIE ? item.color : null), item.SceneObject.Position, item.color);
    }

    public void CollectWaffle(Waffle waffle) => LevelEnd.TargetMarkers.Launch(this, TARGET_TYPE.WAFFLE, CountTarget(TARGET_TYPE.WAFFLE, null), waffle.SceneObject.Position, 0);

    public void CollectCage(Cage cage) => LevelEnd.TargetMarkers.Launch(this, TARGET_TYPE.CAGE, CountTarget(TARGET_TYPE.CAGE, null), cage.SceneObject.Position, 0);

    /// <summary>Takes one off the first target (1 to 4) of <paramref name="kind"/> with something left; its slot, or 0 for none.</summary>
    public int CountTarget(TARGET_TYPE kind, int? color)
    {
        if (LevelLoader.instance is not { } level)
            return 0;
        for (int slot = 1; slot <= 4; slot++)
        {
            (TARGET_TYPE type, int targetColor) = slot switch
            {
                1 => (level.target1Type, level.target1Color),
                2 => (level.target2Type, level.target2Color),
                3 => (level.target3Type, level.target3Color),
                _ => (level.target4Type, level.target4Color),
            };
            if (type != kind || TargetLeft(slot) < 1 || (color is int c && targetColor != c))
                continue;
            SetTargetLeft(slot, TargetLeft(slot) - 1);
            return slot;
        }
        return 0;
    }

    public int TargetLeft(int slot) => slot switch
    {
        1 => target1Left,
        2 => target2Left,
        3 => target3Left,
        _ => target4Left,
    };

    private void SetTargetLeft(int slot, int value)
    {
        switch (slot)
        {
            case 1: target1Left = value; break;
            case 2: target2Left = value; break;
            case 3: target3Left = value; break;
            default: target4Left = value; break;
        }
    }
}
