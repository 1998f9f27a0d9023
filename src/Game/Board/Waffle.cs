using Pelloria.Platform.Core;

namespace Pelloria.Game.Match3;

/// <summary>A waffle under the cell's item; each blast next to or on it removes one layer.</summary>
public sealed partial class Waffle : Component
{
    public WAFFLE_TYPE type;
    public Node node = null!;
}
