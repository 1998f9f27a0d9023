using Pelloria.Game.Levels;

namespace Pelloria.Game.Tools.Lab;

/// <summary>
/// Targets the board cannot meet yet because the rules behind them are still to be built: bringing
/// collectibles out, gingerbread men being born, marshmallows coming back, a score target counted
/// as met. A level that asks for one
/// is reported as waiting for those rules, not as unwinnable. Remove a line here when its rule lands.
/// </summary>
public static class PendingObstacleRules
{
    /// <summary>What the level needs that the board does not do yet; empty when every target can be met today.</summary>
    public static IReadOnlyList<string> Of(LevelDefinition level)
    {
        var needs = new List<string>();
        foreach (LevelTarget target in level.targets)
        {
            string? need = target.type switch
            {
                TARGET_TYPE.SCORE => "the score target counted",
                TARGET_TYPE.COLLECTIBLE => "collectibles brought out",
                TARGET_TYPE.GINGERBREAD when target.amount > Placed(level, IsGingerbread) => "new gingerbread men",
                TARGET_TYPE.MARSHMALLOW when target.amount > Placed(level, t => t == ITEM_TYPE.MARSHMALLOW) => "new marshmallows",
                _ => null,
            };
            if (need is not null && !needs.Contains(need))
                needs.Add(need);
        }
        return needs;
    }

    private static bool IsGingerbread(ITEM_TYPE t) => t is >= ITEM_TYPE.GINGERBREAD_RANDOM and <= ITEM_TYPE.GINGERBREAD_6;

    private static int Placed(LevelDefinition level, Func<ITEM_TYPE, bool> what) => level.itemLayerData.Count(what);
}
