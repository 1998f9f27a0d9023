using Pelloria.Platform.Core;

namespace Pelloria.Game.Match3;

/// <summary>A cage over the cell's item: the item cannot be moved until the cage is broken.</summary>
public sealed partial class Cage : Component
{
    public CAGE_TYPE type;
    public Node node = null!;
}
