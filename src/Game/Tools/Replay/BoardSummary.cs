using System.Globalization;
using System.Text;
using Pelloria.Game.Match3;
using Pelloria.Platform.Core;

namespace Pelloria.Game.Tools.Replay;

/// <summary>
/// The open board in a few lines of text, so two runs (a game and its replay) can be compared by
/// what they print: score, moves left, state, and every cell's item row by row.
/// </summary>
public static class BoardSummary
{
    /// <summary>The summary of the active board, or null when no board is open.</summary>
    public static string? Describe(Engine engine)
    {
        if (engine.Find("Board")?.GetComponent<Board>() is not { } board)
            return null;
        var text = new StringBuilder(string.Create(CultureInfo.InvariantCulture,
            $"Board: score {board.score}, {board.moveLeft} moves left, state {board.state}; items by row (item type numbers, 0 for none):"));
        int columns = Math.Max(1, board.column);
        List<Node> nodes = board.nodes;
        for (int k = 0; k < nodes.Count; k++)
        {
            text.Append(k % columns == 0 ? "\n  " : " ");
            text.Append(((int)(nodes[k].item?.type ?? ITEM_TYPE.NONE)).ToString(CultureInfo.InvariantCulture));
        }
        return text.ToString();
    }
}
