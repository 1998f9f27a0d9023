using Pelloria.Game.Match3;
using Pelloria.Game.Tests.Testing;

namespace Pelloria.Game.Tests.Turn;

/// <summary>Which of the board's items a move destroys, by the cells they stood in before it.</summary>
internal static class Waves
{
    /// <summary>Every item on the board now, by its cell.</summary>
    public static Dictionary<(int i, int j), Item> Snapshot(BoardHost game) =>
        game.Board.nodes.Where(n => n.item is not null).ToDictionary(n => (n.i, n.j), n => n.item!);

    /// <summary>
    /// Makes the swap and runs until the first destruction it causes has run its course (before
    /// anything falls); returns the cells whose items are gone.
    /// </summary>
    public static SortedSet<(int i, int j)> FirstWave(BoardHost game, int i, int j, SWAP_DIRECTION direction)
    {
        Dictionary<(int i, int j), Item> before = Snapshot(game);
        game.Swap(i, j, direction);
        game.Host.RunUntil(() => game.Board.destroyingItems > 0, 5f, "the first destruction");
        game.Host.RunUntil(() => game.Board.destroyingItems == 0, 5f, "the first wave to end");
        return Gone(before);
    }

    public static SortedSet<(int i, int j)> Gone(Dictionary<(int i, int j), Item> before) =>
        [.. before.Where(p => !p.Value.Exists).Select(p => p.Key)];

    public static SortedSet<(int i, int j)> Cells(params (int i, int j)[] cells) => [.. cells];

    public static IEnumerable<(int i, int j)> Row(int i, int columns) => Enumerable.Range(0, columns).Select(j => (i, j));

    public static IEnumerable<(int i, int j)> Column(int j, int rows) => Enumerable.Range(0, rows).Select(i => (i, j));

    /// <summary>Both diagonals through (i, j), edge to edge, on a board of the given size.</summary>
    public static IEnumerable<(int i, int j)> Diagonals(int i, int j, int rows, int columns)
    {
        for (int r = 0; r < rows; r++)
        {
            int d = Math.Abs(r - i);
            foreach (int c in (int[])[j - d, j + d])
                if (c >= 0 && c < columns)
                    yield return (r, c);
        }
    }

    public static IEnumerable<(int i, int j)> Block(int i, int j, int rows, int columns) =>
        from r in Enumerable.Range(i - 1, 3)
        from c in Enumerable.Range(j - 1, 3)
        where r >= 0 && r < rows && c >= 0 && c < columns
        select (r, c);

    public static string Show(IEnumerable<(int i, int j)> cells) => string.Join(" ", cells.Select(c => $"{c.i}{c.j}"));
}
