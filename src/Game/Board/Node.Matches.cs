namespace Pelloria.Game.Match3;

/// <summary>The run search through one cell, under its familiar names (see <see cref="Runs"/>).</summary>
public sealed partial class Node
{
    public List<Item>? FindMatches(FIND_DIRECTION direction, int matches) => Runs.Through(this, direction, matches);

    public Dictionary<int, Item> FindMoreMatches(int color, Dictionary<int, Item> countedNodes, FIND_DIRECTION direction) =>
        Runs.Extend(this, color, countedNodes, direction);
}
