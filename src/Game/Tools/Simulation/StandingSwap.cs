using Pelloria.Game.Match3;

namespace Pelloria.Game.Tools.Simulation;

/// <summary>A swap the board would keep: the item of <paramref name="from"/> dragged towards <paramref name="direction"/> onto <paramref name="to"/>.</summary>
public readonly record struct StandingSwap(Node from, Node to, SWAP_DIRECTION direction);
