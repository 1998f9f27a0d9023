namespace Pelloria.Platform.Graphics;

/// <summary>
/// Named sorting layers, drawn in the order they were declared; within a layer lower orders are
/// drawn first. The layers the game uses are declared here so every name has one meaning.
/// </summary>
public sealed class SortingLayers
{
    public const string Default = "Default";

    private readonly List<string> _order = [Default, "Board", "Item", "Effect", "On Top UI"];

    public IReadOnlyList<string> Names => _order;

    /// <summary>Position of the layer in drawing order; unknown names draw with "Default".</summary>
    public int IndexOf(string layer)
    {
        int i = _order.IndexOf(layer);
        return i < 0 ? 0 : i;
    }

    /// <summary>Adds a layer above all others (or does nothing if it exists).</summary>
    public void Add(string layer)
    {
        if (!_order.Contains(layer))
            _order.Add(layer);
    }
}
