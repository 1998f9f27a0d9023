
namespace Pelloria.Game.Levels;

/// <summary>
/// One level file, read and checked: the four cell layers in node order (row × column + column,
/// row 0 at the top) and the level's rules. Never changes once read; <see cref="LevelLoader"/>
/// copies it into its shared fields.
/// </summary>
public sealed record LevelDefinition
{
    public required int level { get; init; }
    public required int column { get; init; }
    public required int row { get; init; }
    public required int moves { get; init; }
    public required IReadOnlyList<TILE_TYPE> tileLayerData { get; init; }
    public required IReadOnlyList<WAFFLE_TYPE> waffleLayerData { get; init; }
    public required IReadOnlyList<ITEM_TYPE> itemLayerData { get; init; }
    public required IReadOnlyList<CAGE_TYPE> cageLayerData { get; init; }

    /// <summary>The basic cookies of the colours in play, in colour order.</summary>
    public required IReadOnlyList<ITEM_TYPE> usingCookies { get; init; }

    /// <summary>The colour numbers (1–6) in play, same order as <see cref="usingCookies"/>.</summary>
    public required IReadOnlyList<int> usingColors { get; init; }

    /// <summary>Relative frequency of each entry of <see cref="usingCookies"/> among new items.</summary>
    public required IReadOnlyList<int> cookieWeight { get; init; }

    public required IReadOnlyList<ITEM_TYPE> usingGingerbreads { get; init; }
    public required IReadOnlyList<int> gingerbreadWeight { get; init; }
    public required IReadOnlyList<int> gingerbreadMarkers { get; init; }
    public required int maxGingerbread { get; init; }

    /// <summary>The four target slots in order; an unused slot is <see cref="LevelTarget.Empty"/>.</summary>
    public required IReadOnlyList<LevelTarget> targets { get; init; }

    public required int score1Star { get; init; }
    public required int score2Star { get; init; }
    public required int score3Star { get; init; }
    public required string targetText { get; init; }
    public required IReadOnlyList<int> collectibleCollectColumnMarkers { get; init; }
    public required IReadOnlyList<int> collectibleCollectNodeMarkers { get; init; }
    public required IReadOnlyList<int> collectibleGenerateMarkers { get; init; }
    public required int collectibleMaxOnBoard { get; init; }
    public required int marshmallowMoreThanTarget { get; init; }
    public required int cake { get; init; }

    /// <summary>The file's own tileset: local tile id (decimal text) → tile name, in file order.</summary>
    public required IReadOnlyList<KeyValuePair<string, string>> tileset { get; init; }

    /// <summary>Target slots (1–4) whose type number is none of the target kinds, with that number; such a slot reads as empty.</summary>
    public IReadOnlyList<(int slot, int type)> unknownTargetTypes { get; init; } = [];

    /// <summary>Every weight the file gives, also of colours not in play, with its key.</summary>
    public IReadOnlyList<(string key, int weight)> allWeights { get; init; } = [];

    /// <summary>Tiles drawn on a layer that gives their name no meaning (they read as nothing there).</summary>
    public required IReadOnlyList<IgnoredTile> ignoredTiles { get; init; }
}
