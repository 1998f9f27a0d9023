namespace Pelloria.Game.Progress.SaveFile;

/// <summary>The ten whole-number members of the save document, in the order they are written.</summary>
internal static class SaveMembers
{
    public static readonly string[] Counters =
    [
        Configure.player_coin,
        Configure.opened_level,
        Configure.single_breaker,
        Configure.row_breaker,
        Configure.column_breaker,
        Configure.rainbow_breaker,
        Configure.oven_breaker,
        Configure.begin_five_moves,
        Configure.begin_rainbow,
        Configure.begin_bomb_breaker,
    ];

    /// <summary>Counters plus the level record list.</summary>
    public static int Count => Counters.Length + 1;
}
